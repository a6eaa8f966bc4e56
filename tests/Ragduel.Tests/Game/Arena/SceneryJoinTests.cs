using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Tests.Game.Arena;

/// <summary>
/// Where two boxes of an arena's ground meet, a limb pushed into the join comes out again: neither box may push it
/// back into the other, so that it is not held inside the ground between them.
/// </summary>
public class SceneryJoinTests
{
    public static TheoryData<int, float, float> Joins() => new()
    {
        // map, a limb's centre just inside a join
        { 10, 0.75f, 0.05f },   // the mound's foot, inside the mound just over the bank's top
        { 10, -0.63f, -0.02f }, // the bank's top just under the mound
        { 10, 1.8f, -0.02f },   // the bank's top just under the mound's right slope
        { 10, -1.8f, -0.02f },  // and under its left slope
        { 30, 2.45f, 0.1f },    // the crown's right edge, beside the foot of the right ramp
        { 30, -2.41f, 0.32f },  // the crown's left edge
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void ALimbInAJoinOfTheGround_ComesOut(int map, float x, float y)
    {
        var world = TestWorlds.Create();
        ProjectLayers.Apply(world);
        world.Spawn(ArenaRegistry.Game.Build(map)!);
        var limb = new GameObject("Tibia 1") { Layer = ProjectLayers.BlueFighter };
        limb.Transform.Position = new Vector3(x, y, 0f);
        limb.Transform.Rotation = 90f;
        var body = limb.AddComponent<Rigidbody2D>();
        body.Mass = 1.4f;
        limb.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.17f, 0.75f);
        world.Spawn(limb);

        for (int i = 0; i < 30; i++) world.StepFrame();

        var inside = world.Physics.OverlapPoint(body.WorldCenterOfMass, 1 << ProjectLayers.Ground);
        Assert.True(inside is null, $"the limb rests inside \"{inside?.GameObject.Name}\" at {body.WorldCenterOfMass}");
    }

    [Theory]
    [InlineData(0f)]   // a flat mound
    [InlineData(30f)]  // a slope
    public void Footing_ReachesDeeper_AndKeepsTheSurfaceAndTheDrawing(float turn)
    {
        var root = new GameObject("arena");
        var look = new SlabLook(Color.White, Color.White, Color.Black);
        var solid = ArenaGround.Platform(root.Transform, "Butte", new Vector2(0f, 1f), new Vector2(2f, 1f), look);
        solid.Transform.LocalRotation = turn;
        var drawn = solid.GetComponent<SpriteRenderer>()!.Size;
        ArenaGround.Footing(solid, 1.5f);
        TestWorlds.Create().Spawn(root);
        var box = solid.GetComponent<Collider2D>()!;

        Vector2 At(float along, float up) => new Vector2(solid.Transform.Position.X, solid.Transform.Position.Y)
            + Vector2.Transform(new Vector2(along, up), Matrix3x2.CreateRotation(turn * MathF.PI / 180f));
        Assert.True(box.OverlapPoint(At(0.5f, 0.45f)), "just under the walking surface");
        Assert.False(box.OverlapPoint(At(0.5f, 0.55f)), "just over the walking surface");
        Assert.True(box.OverlapPoint(At(0.5f, -1.9f)), "within the footing");
        Assert.False(box.OverlapPoint(At(0.5f, -2.1f)), "below the footing");
        Assert.False(box.OverlapPoint(At(1.1f, 0f)), "beside the solid");
        Assert.Equal(drawn, solid.GetComponent<SpriteRenderer>()!.Size);
    }
}

/*
 * Checks how a block of ink behaves when it is set across a body of the other fighter. SetThrough
 * throws the blob, moves it by hand to a known place, puts a limb halfway along the line and then
 * calls the setter directly, so the tests depend on neither flight nor contact. The block starts
 * on the Ghost layer with its InkClearance pending, and takes its real layer once the limb is
 * gone. Bars and crates go through the same checks where the rule is shared, and differ in the
 * layer they end on.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.PaintBrushes;

namespace Ragduel.Tests.Game.Weapons.Tools;

/// <summary>Ink set through a body: the block waits as a ghost until nothing overlaps it, so no body is shut inside it.</summary>
public class InkClearanceTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>A loose, weightless body of the other fighter, standing <paramref name="along"/> units along the line from the tip.</summary>
    private static Rigidbody2D Limb(WeaponOnFighter f, Vector2 at)
    {
        // Layer and tag mark the body as part of the red fighter, while the brush belongs to the
        // default blue side.
        var go = new GameObject("membre test") { Layer = ProjectLayers.RedFighter, Tag = "membre" };
        go.Transform.Position = new Vector3(at, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 1f);
        f.World.Spawn(go);
        return body;
    }

    /// <summary>Throws, then settles the blob <paramref name="reach"/> units right of the tip the way <paramref name="set"/> does.</summary>
    private static (WeaponOnFighter F, Encre E, GameObject Block, Rigidbody2D Limb) SetThrough(Action<Encre> set, float reach = 4f)
    {
        var f = new WeaponOnFighter(30);
        var brush = f.Behaviour<Pinceau>();
        var e = brush.Encre!.GetComponent<Encre>()!;
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Right);
        // The release step is the throw; it activates the blob that the next lines move.
        f.Step(Vector2.Zero, touching: false);
        var tip = e.encreOrigin!.Position.XY();
        var end = tip + new Vector2(reach, 0f);
        e.Transform.Position = new Vector3(end, 0f);
        // With the default reach of 4 the limb's centre is 2 units from the tip, and its 0.4 width
        // covers 1.8 to 2.2, well inside the block's span.
        var limb = Limb(f, tip + new Vector2(reach / 2f, 0f));
        set(e);
        // Exactly one block may be in use, which also proves that the setter took one from the
        // pool.
        var block = Assert.Single(e.Solid, b => b!.ActiveSelf)!;
        return (f, e, block, limb);
    }

    public static TheoryData<string> Kinds() => new() { "bar", "crate" };

    private static Action<Encre> Setter(string kind) => kind == "bar" ? e => e.SetIntoBar() : e => e.SetIntoCrate();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ABlockSetThroughABody_LeavesItWhereItIs_WhileItOverlaps(string kind)
    {
        var (f, _, block, limb) = SetThrough(Setter(kind));
        var start = limb.Position;
        if (kind == "crate") block.GetComponent<Rigidbody2D>()!.GravityScale = 0f; // keep the crate across the limb
        // The layer is checked after each step, since a block that turned solid for a moment would
        // already shove the limb.
        for (int i = 0; i < 20; i++)
        {
            f.Step(Vector2.Zero, touching: false);
            Assert.Equal(ProjectLayers.Ghost, block.Layer);
        }
        Assert.True(Vector2.Distance(start, limb.Position) < 0.05f, $"the limb was shoved from {start} to {limb.Position}");
        Assert.True(block.GetComponent<InkClearance>()!.Pending);
    }

    [Theory]
    [InlineData("bar", ProjectLayers.Ground)]
    [InlineData("crate", ProjectLayers.BlueWeapon)]
    public void OnceTheBodyHasLeft_TheBlockTakesItsOwnLayer(string kind, int layer)
    {
        var (f, _, block, limb) = SetThrough(Setter(kind));
        if (kind == "crate") block.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        // Lets the block wait with the limb inside it first, so that the change of layer follows
        // from the limb leaving.
        f.Steps(3, Vector2.Zero, touching: false);
        limb.Position = new Vector2(30f, 10f);
        // Stops at the first step on another layer. After 30 steps without a change, the assertion
        // below fails instead of the loop running on.
        for (int i = 0; i < 30 && block.Layer == ProjectLayers.Ghost; i++) f.Step(Vector2.Zero, touching: false);
        Assert.Equal(layer, block.Layer);
        Assert.False(block.GetComponent<InkClearance>()!.Pending);
        Assert.False(block.GetComponent<InkClearance>()!.Sensor!.Enabled);
    }

    [Fact]
    public void ASolidBar_HoldsABodyThatFallsOnIt()
    {
        var (f, _, bar, limb) = SetThrough(e => e.SetIntoBar());
        // Clears the bar first: it must be on the Ground layer before it can hold anything up.
        limb.Position = new Vector2(30f, 10f);
        f.Steps(5, Vector2.Zero, touching: false);
        Assert.Equal(ProjectLayers.Ground, bar.Layer);
        var above = bar.Transform.Position.XY() + new Vector2(0f, 1.5f);
        // The limb is weightless until now; gravity is what brings it down onto the bar from 1.5
        // units above the centre.
        limb.GravityScale = 1f;
        limb.Position = above;
        f.Steps(60, Vector2.Zero, touching: false);
        Assert.True(limb.Position.Y > bar.Transform.Position.Y, $"the limb fell through the bar to {limb.Position}");
    }

    [Fact]
    public void ABlockPutAwayWhileWaiting_StartsItsNextUseAfresh()
    {
        var (f, e, block, _) = SetThrough(e => e.SetIntoBar());
        // No step follows, so putting the block away must itself clear the wait and switch the
        // sensor off. Otherwise the next use would begin with the old state.
        block.SetActive(false);
        var clearance = block.GetComponent<InkClearance>()!;
        Assert.False(clearance.Pending);
        Assert.False(clearance.Sensor!.Enabled);
    }
}

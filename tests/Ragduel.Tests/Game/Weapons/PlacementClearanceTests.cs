using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.PaintBrushes;
using Ragduel.Game.Weapons.Scepters;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>Ink set through a body: the block waits as a ghost until nothing overlaps it, so no body is shut inside it.</summary>
public class PlacementClearanceTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>A loose, weightless body of the other fighter, standing <paramref name="along"/> units along the line from the tip.</summary>
    private static Rigidbody2D Limb(WeaponOnFighter f, Vector2 at)
    {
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
        f.Step(Vector2.Zero, touching: false);
        var tip = e.encreOrigin!.Position.XY();
        var end = tip + new Vector2(reach, 0f);
        e.Transform.Position = new Vector3(end, 0f);
        var limb = Limb(f, tip + new Vector2(reach / 2f, 0f));
        set(e);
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
        for (int i = 0; i < 20; i++)
        {
            f.Step(Vector2.Zero, touching: false);
            Assert.Equal(ProjectLayers.Ghost, block.Layer);
        }
        Assert.True(Vector2.Distance(start, limb.Position) < 0.05f, $"the limb was shoved from {start} to {limb.Position}");
        Assert.True(block.GetComponent<PlacementClearance>()!.Pending);
    }

    [Theory]
    [InlineData("bar", ProjectLayers.Ground)]
    [InlineData("crate", ProjectLayers.BlueWeapon)]
    public void OnceTheBodyHasLeft_TheBlockTakesItsOwnLayer(string kind, int layer)
    {
        var (f, _, block, limb) = SetThrough(Setter(kind));
        if (kind == "crate") block.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        f.Steps(3, Vector2.Zero, touching: false);
        limb.Position = new Vector2(30f, 10f);
        for (int i = 0; i < 30 && block.Layer == ProjectLayers.Ghost; i++) f.Step(Vector2.Zero, touching: false);
        Assert.Equal(layer, block.Layer);
        Assert.False(block.GetComponent<PlacementClearance>()!.Pending);
        Assert.False(block.GetComponent<PlacementClearance>()!.Sensor!.Enabled);
    }

    [Fact]
    public void ASolidBar_HoldsABodyThatFallsOnIt()
    {
        var (f, _, bar, limb) = SetThrough(e => e.SetIntoBar());
        limb.Position = new Vector2(30f, 10f);
        f.Steps(5, Vector2.Zero, touching: false);
        Assert.Equal(ProjectLayers.Ground, bar.Layer);
        var above = bar.Transform.Position.XY() + new Vector2(0f, 1.5f);
        limb.GravityScale = 1f;
        limb.Position = above;
        f.Steps(60, Vector2.Zero, touching: false);
        Assert.True(limb.Position.Y > bar.Transform.Position.Y, $"the limb fell through the bar to {limb.Position}");
    }

    [Fact]
    public void ABlockPutAwayWhileWaiting_StartsItsNextUseAfresh()
    {
        var (f, e, block, _) = SetThrough(e => e.SetIntoBar());
        var look = block.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).First(s => s.Enabled && s.GameObject.ActiveSelf);
        Assert.True(look.Color.A < 1f); // faded while it waits
        block.SetActive(false);
        var clearance = block.GetComponent<PlacementClearance>()!;
        Assert.False(clearance.Pending);
        Assert.False(clearance.Sensor!.Enabled);
        Assert.Equal(ProjectLayers.Ground, block.Layer); // back on its own layer, in its own colours, for its next use
        Assert.Equal(1f, look.Color.A);
    }

    [Fact]
    public void ABlockSetAgainWhileItWaits_EndsInItsOwnColours_NotInTheFadedOnes()
    {
        var (f, _, block, limb) = SetThrough(e => e.SetIntoBar());
        var clearance = block.GetComponent<PlacementClearance>()!;
        var looks = block.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        clearance.Begin(ProjectLayers.Ground); // set again before it was clear
        limb.Position = new Vector2(30f, 10f);
        for (int i = 0; i < 10 && clearance.Pending; i++) f.Step(Vector2.Zero, touching: false);
        Assert.False(clearance.Pending);
        Assert.All(looks, s => Assert.Equal(1f, s.Color.A));
    }
}

/// <summary>Blocks set by the real builders across a real fighter: they wait as faded ghosts drawn behind the fighters.</summary>
public class SetBlocksAcrossFightersTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>The red fighter, built by the game's builder, standing with its chest at <paramref name="x"/>.</summary>
    private static FighterRig RedFighterAt(WeaponOnFighter f, float x)
    {
        var rig = FighterBuilder.Build(true, f.Sticks);
        rig.Root.Transform.Position = new Vector3(x, 0f, 0f);
        f.World.Spawn(rig.Root);
        return rig;
    }

    private static int FrontmostOf(GameObject root) =>
        root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(s => s.SortingLayer == Sorting.Fighters).Max(s => s.SortingOrder);

    private static int BackmostOf(FighterRig rig) =>
        rig.Root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(s => s.SortingLayer == Sorting.Fighters && s.GetComponentInParent<Weapon>() is null
                && s.GetComponentInParent<PlacementClearance>() is null).Min(s => s.SortingOrder);

    [Fact]
    public void AScepterCrateThrownAcrossAFighter_WaitsFadedUntilTheFighterHasLeft()
    {
        var f = new WeaponOnFighter(5);
        var wand = f.Behaviour<Baguette>();
        f.Steps(150, Right);
        wand.StatePower = Baguette.Shield;
        f.Step(Vector2.Zero, touching: false);
        var crate = wand.caisse[0]!;
        var flight = crate.GetComponent<Rigidbody2D>()!;
        flight.Velocity = Vector2.Zero; // keep the crate across the fighter: thrown, it would fly clear of it
        flight.GravityScale = 0f;
        var red = RedFighterAt(f, crate.Transform.Position.X); // its chest where the crate stands
        var look = crate.GetComponent<SpriteRenderer>()!;
        for (int i = 0; i < 10; i++)
        {
            f.Step(Vector2.Zero, touching: false);
            Assert.Equal(ProjectLayers.Ghost, crate.Layer);
        }
        Assert.Equal(PlacementClearance.WaitingAlpha, look.Color.A, 3);
        Assert.True(FrontmostOf(crate) < BackmostOf(red), "the crate is drawn over the fighter");

        red.Root.SetActive(false); // the fighter has gone: the crate stands as the barrier it is
        for (int i = 0; i < 5 && crate.Layer == ProjectLayers.Ghost; i++) f.Step(Vector2.Zero, touching: false);
        Assert.Equal(ProjectLayers.BlueWeapon, crate.Layer);
        Assert.Equal(1f, look.Color.A, 3);
    }

    [Theory]
    [InlineData(5)] // the scepter's crates
    [InlineData(30)] // the paintbrush's ink blocks
    public void SetBlocks_AreDrawnBehindTheFighters(int weapon)
    {
        var f = new WeaponOnFighter(weapon);
        var blocks = f.Parts.Leftovers.Where(l => l.GetComponent<PlacementClearance>() is not null).ToList();
        Assert.NotEmpty(blocks);
        Assert.All(blocks, b => Assert.True(FrontmostOf(b) < BackmostOf(f.Rig), $"{b.Name} is drawn over the fighter"));
    }
}

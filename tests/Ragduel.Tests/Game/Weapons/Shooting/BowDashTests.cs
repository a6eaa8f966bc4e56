using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Bows;

namespace Ragduel.Tests.Game.Weapons.Shooting;

/// <summary>The bow's dash: a ghost for 60 steps, thrown along the last aim, each object back on its own layer after.</summary>
public class BowDashTests
{
    private static readonly Vector2 Up = new(0f, 0.25f);

    private static IEnumerable<SpriteRenderer> Sprites(WeaponOnFighter f) => f.Rig.Root.GetComponentsInChildren<SpriteRenderer>();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)] // two-player survival: the red side's objects were moved to the blue layers at match start
    public void Dash_MakesAGhostFor60Steps_ThenPutsEveryObjectBackOnItsOwnLayer(bool red, bool twoPlayerSurvival)
    {
        var f = new WeaponOnFighter(7, red);
        f.World.Find("GameManager")!.GetComponent<GameManager>()!.TwoPlayerSurvival = twoPlayerSurvival;
        if (twoPlayerSurvival)
            foreach (var s in Sprites(f))
                s.GameObject.Layer = s.GameObject.Layer == ProjectLayers.RedWeapon ? ProjectLayers.BlueWeapon : ProjectLayers.BlueFighter;
        var before = Sprites(f).ToDictionary(s => s.GameObject, s => s.GameObject.Layer);
        var alphas = Sprites(f).ToDictionary(s => s, s => s.Color.A);
        var bow = f.Behaviour<Arc>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Up);
        var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!;

        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(Arc.DashCooldown, bow.CooldownUlt);
        Assert.True(torso.Velocity.Y > 3f, $"the dash throws the torso up, at {torso.Velocity.Y}");
        Assert.All(before.Keys, go => Assert.Equal(ProjectLayers.Ghost, go.Layer));
        Assert.All(Sprites(f), s => Assert.Equal(GhostState.GhostAlpha, s.Color.A));

        f.Steps(Arc.DashCooldown - Arc.GhostEndsAt - 1, Vector2.Zero, touching: false);
        Assert.Equal(ProjectLayers.Ghost, f.Rig.Torso.Layer);
        f.Step(Vector2.Zero, touching: false);
        // The bow's own parts go back to the weapon layer, never onto the fighter's.
        Assert.All(before, kv => Assert.Equal(kv.Value, kv.Key.Layer));
        Assert.Contains(before.Values, l => l is ProjectLayers.BlueWeapon or ProjectLayers.RedWeapon);
        // Each sprite gets its own alpha back (the hidden charge bar stays hidden).
        Assert.All(alphas, kv => Assert.Equal(kv.Value, kv.Key.Color.A));
        Assert.Contains(alphas.Values, a => a == 1f);
    }

    [Fact]
    public void Dash_RearmsOnly201StepsAfterThePreviousOne_WhileArrowsKeepFlying()
    {
        var f = new WeaponOnFighter(7);
        var bow = f.Behaviour<Arc>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Up);
        f.Step(Vector2.Zero, touching: false);
        // Held and released again before the cooldown is over: nothing arms.
        f.Steps(Arc.DashCooldown - 10, Up);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(bow.CooldownUlt > 0);
        Assert.False(bow.PowerhitReady);
        // Arrows left while the dash was cooling down.
        Assert.Contains(bow.SuperBullet, a => a!.ActiveSelf || a.GetComponent<Arrow>()!.FlightSteps > 0);
        f.Steps(15, Up);
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(Arc.DashCooldown, bow.CooldownUlt);
    }

    [Fact]
    public void String_IsDrawnBackToTheHandWhileAiming_AndStraightForTheRestAfterAShot()
    {
        var f = new WeaponOnFighter(7);
        var bow = f.Behaviour<Arc>();
        f.Steps(WeaponTrigger.WarmUpSteps + 40, new Vector2(0.25f, 0f));
        // A shot left at the end of the warm-up; its pose rest is over: drawn.
        Assert.Equal(bow.Bras!.Transform.Position.XY(), bow.ArcFil!.GetPosition(1).XY());
        f.Steps(Arc.Pace - 39, new Vector2(0.25f, 0f));
        Assert.Equal(Arc.PoseRest, bow.Cooldown);
        f.Step(new Vector2(0.25f, 0f));
        Assert.Equal(bow.AttachFil1!.Position.XY(), bow.ArcFil.GetPosition(1).XY());
    }
}

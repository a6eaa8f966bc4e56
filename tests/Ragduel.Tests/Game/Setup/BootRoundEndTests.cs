/*
 * Hands boot parts directly to the judging methods of a lethal object, without running physics,
 * and reads the score afterwards. WeaponOnFighter supplies the real parts and RoundEndFixture the
 * lethal object and the GameManager.
 */
using Ragduel.Tests.Game.Weapons;

namespace Ragduel.Tests.Game.Setup;

/// <summary>A lethal touch of a boot (the weapon worn on the feet) or of its explosion, with the real objects.</summary>
public class BootRoundEndTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ABootTouchingALethalObject_LosesTheRoundForItsWearerOnly(bool red, bool trigger)
    {
        var boots = new WeaponOnFighter(11, red);
        // Both boots are tried, with a new fixture for each, because the first verdict ends the
        // round and would hide the second.
        foreach (var boot in new[] { boots.Parts.Main, boots.Parts.Second! })
        {
            var f = new RoundEndFixture();
            if (trigger) f.Lava.JudgeOverlap(boot);
            else f.Lava.JudgeContact(boot);
            Assert.Equal(1, f.Gm.nombreParty);
            // The point goes to the wearer's opponent: a red wearer raises GaucheVictory, a blue
            // one DroiteVictory.
            Assert.Equal(red ? 1 : 0, f.Gm.GaucheVictory);
            Assert.Equal(red ? 0 : 1, f.Gm.DroiteVictory);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBootsExplosionTouchingALethalObject_EndsNothing(bool trigger)
    {
        var boots = new WeaponOnFighter(11);
        var f = new RoundEndFixture();
        // Inactive colliders are included, so the explosion's parts are judged even while they are
        // switched off.
        foreach (var part in boots.Parts.Leftovers[0].GetComponentsInChildren<Ragduel.Engine.Collider2D>(includeInactive: true))
        {
            if (trigger) f.Lava.JudgeOverlap(part.GameObject);
            else f.Lava.JudgeContact(part.GameObject);
        }
        Assert.Equal(0, f.Gm.nombreParty);
        Assert.False(f.Lava.STOP);
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Game.Weapons.Blades;

public sealed class BladeSoundTests
{
    [Theory]
    [InlineData(14, "katana_rush", 1)]
    [InlineData(18, "saw_stretch", 1)]
    [InlineData(24, "spear_throw", 1)]
    [InlineData(25, "saber_switch", 1)] // the main saber goes double and puts the second away before it sees the release
    public void TheRelease_PlaysTheAbilitysSound_AndNothingBefore(int weapon, string clip, int plays)
    {
        var f = new WeaponOnFighter(weapon);
        var audio = (NullAudioOutput)f.World.Audio.Output;
        f.Steps(110, new Vector2(0.25f, 0.05f));
        int before = audio.PlayCount;
        f.Step(Vector2.Zero, false);
        Assert.Equal(before + plays, audio.PlayCount);
        Assert.Equal(clip, audio.LastClip);
    }
}

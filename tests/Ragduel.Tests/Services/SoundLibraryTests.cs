/*
 * Checks the game's sound library by name: the list is complete, and each clip is short, audible,
 * free of clicks and the same on each build. The theories take their cases from
 * SoundLibrary.Names, while the first test compares that list with a written one. Get serves
 * cached clips and Build makes a clip anew, so the caching and repeatability tests use different
 * calls.
 */
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Tests.Services;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// Read from the library itself, so a newly added sound gets the clip checks without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Names() => new(SoundLibrary.Names);

    [Fact]
    public void Names_CoverTheGameSounds()
    {
        string[] expected =
        {
            "click", "button", "wrong", "success", "hit_light", "hit_medium", "hit_heavy", "clash_1", "clash_2", "clash_3",
            "whoosh", "jump", "shield", "explosion", "dash", "spark", "victory", "ding",
            "gunshot", "gun_fan", "rocket", "bow_draw", "sniper_shot",
            "boomerang", "grapnel", "portal_1", "portal_2", "portal_pass",
            "bomb_throw", "bomb_blast", "yoyo_burst", "time_bomb_tick",
            "katana_rush", "lance_thrust", "spear_throw", "saw_stretch", "saber_switch", "saber_lightning", "saber_punch",
            "axe_throw", "axe_shock", "axe_punch", "axe_wind", "shield_charge", "shield_wave", "rocket_punch",
            "pickaxe_use", "ink_throw", "ink_link", "ink_solid", "ink_crate", "iron_fire", "iron_fly", "iron_laser",
            "sickle", "ice_cream", "hammer_spin", "shuriken_throw", "shuriken_dash",
            "boot_blast", "axe_slam", "guitar_laser", "guitar_blast", "guitar_notes",
            "knife_throw", "scepter_attack", "scepter_shield", "scepter_teleport", "gauntlet_power",
        };
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated name
        // fails. A new sound has to be added to the list above too.
        Assert.Equal(expected.Order(), SoundLibrary.Names.Order());
    }

    /// <summary>
    /// The shortest clip allowed, 0.02 s, is 882 samples, so the last 441 samples checked at the
    /// end are at most half of a clip.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_IsShortAudibleAndClickFree(string name)
    {
        var clip = SoundLibrary.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.02f, 1.5f);
        Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(Synth.Peak(clip.Samples), 0.3f, 0.901f);
        // A clip that starts or ends away from zero makes the speaker jump, which is heard as a
        // click.
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
        // The sound dies away by itself: its last 10 ms are a fade of something already quiet, not a cut.
        Assert.True(Synth.Peak(clip.Samples[^441..]) < 0.5f * Synth.Peak(clip.Samples), $"{name} ends abruptly");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clip_IsIdentical_EveryTimeItIsBuilt(string name)
    {
        // Build is used because Get would return the same cached clip twice and the comparison
        // would prove nothing.
        Assert.Equal(SoundLibrary.Build(name).Samples, SoundLibrary.Build(name).Samples);
    }

    [Fact]
    public void Get_ReturnsTheCachedClip()
    {
        Assert.Same(SoundLibrary.Get("ding"), SoundLibrary.Get("ding"));
    }

    [Fact]
    public void Get_NamesTheMissingSound_AndTheChoices()
    {
        var ex = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("boing"));

        Assert.Contains("\"boing\"", ex.Message);
        Assert.Contains("clash_1", ex.Message);
    }

    [Fact]
    public void Clashes_DifferFromEachOther()
    {
        // Sample arrays are compared by content, so two equal sounds in separate arrays would
        // fail.
        Assert.NotEqual(SoundLibrary.Get("clash_1").Samples, SoundLibrary.Get("clash_2").Samples);
        Assert.NotEqual(SoundLibrary.Get("clash_2").Samples, SoundLibrary.Get("clash_3").Samples);
    }
}

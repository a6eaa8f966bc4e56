using Ragduel.Engine;
namespace Ragduel.Game;

/// <summary>The game's named sounds, synthesised on first use and kept.</summary>
/// <remarks>Every clip is mono at <see cref="Synth.SampleRate"/>, shorter than 1.5 s, peaks at most at 0.9 and starts and ends
/// at silence. Safe to call from any thread.</remarks>
public static class SoundLibrary
{
    // Peaks set the loudness of each sound against the others: a click sits well below a heavy hit.
    private static readonly (string Name, Func<float[]> Recipe, float Peak)[] Recipes =
    {
        ("click", GameSounds.Click, 0.5f),
        ("button", GameSounds.Button, 0.6f),
        ("wrong", GameSounds.Wrong, 0.6f),
        ("success", GameSounds.Success, 0.7f),
        ("hit_light", GameSounds.HitLight, 0.8f),
        ("hit_medium", GameSounds.HitMedium, 0.9f),
        ("hit_heavy", GameSounds.HitHeavy, 0.9f),
        ("clash_1", GameSounds.Clash1, 0.8f),
        ("clash_2", GameSounds.Clash2, 0.8f),
        ("clash_3", GameSounds.Clash3, 0.8f),
        ("whoosh", GameSounds.Whoosh, 0.6f),
        ("jump", GameSounds.Jump, 0.6f),
        ("shield", GameSounds.Shield, 0.6f),
        ("explosion", GameSounds.Explosion, 0.9f),
        ("dash", GameSounds.Dash, 0.6f),
        ("spark", GameSounds.Spark, 0.6f),
        ("victory", GameSounds.Victory, 0.7f),
        ("ding", GameSounds.Ding, 0.7f),
        ("gunshot", ShotSounds.Gunshot, 0.7f),
        ("gun_fan", ShotSounds.GunFan, 0.8f),
        ("rocket", ShotSounds.Rocket, 0.8f),
        ("bow_draw", ShotSounds.BowDraw, 0.5f),
        ("sniper_shot", ShotSounds.SniperShot, 0.85f),
        ("boomerang", WeaponSounds.Boomerang, 0.6f),
        ("grapnel", WeaponSounds.Grapnel, 0.6f),
        ("portal_1", WeaponSounds.Portal1, 0.6f),
        ("portal_2", WeaponSounds.Portal2, 0.6f),
        ("portal_pass", WeaponSounds.PortalPass, 0.6f),
        ("knife_throw", MagicWeaponSounds.KnifeThrow, 0.6f),
        ("scepter_attack", MagicWeaponSounds.ScepterAttack, 0.7f),
        ("scepter_shield", MagicWeaponSounds.ScepterShield, 0.6f),
        ("scepter_teleport", MagicWeaponSounds.ScepterTeleport, 0.6f),
        ("gauntlet_power", MagicWeaponSounds.GauntletPower, 0.7f),
    };

    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);
    private static readonly Lock CacheLock = new();

    /// <summary>Every sound name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Recipes, r => r.Name);

    /// <summary>The clip named <paramref name="name"/>, made the first time it is asked for.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static AudioClip Get(string name)
    {
        lock (CacheLock)
        {
            if (Cache.TryGetValue(name, out var clip)) return clip;
            clip = Build(name);
            Cache[name] = clip;
            return clip;
        }
    }

    /// <summary>Makes the clip afresh, bypassing the cache (tests and the benchmark).</summary>
    internal static AudioClip Build(string name)
    {
        foreach (var (n, recipe, peak) in Recipes)
            if (n == name) return Finish(name, recipe(), peak);
        throw new KeyNotFoundException($"No sound named \"{name}\"; the library has {string.Join(", ", Names)}.");
    }

    private static AudioClip Finish(string name, float[] samples, float peak) =>
        // Short linear fades at both ends remove the click a sound would make by starting or stopping away from zero.
        new(name, Synth.Normalize(Synth.FadeEdges(samples, 0.002f, 0.01f), peak), Synth.SampleRate);
}

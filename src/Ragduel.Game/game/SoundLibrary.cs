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
        ("bomb_throw", FlailBombSounds.BombThrow, 0.6f),
        ("bomb_blast", FlailBombSounds.BombBlast, 0.9f),
        ("yoyo_burst", FlailBombSounds.YoyoBurst, 0.7f),
        ("time_bomb_tick", FlailBombSounds.TimeBombTick, 0.4f),
        ("katana_rush", BladeSounds.KatanaRush, 0.7f),
        ("lance_thrust", BladeSounds.LanceThrust, 0.6f),
        ("spear_throw", BladeSounds.SpearThrow, 0.7f),
        ("saw_stretch", BladeSounds.SawStretch, 0.7f),
        ("saber_switch", BladeSounds.SaberSwitch, 0.6f),
        ("saber_lightning", BladeSounds.SaberLightning, 0.8f),
        ("saber_punch", BladeSounds.SaberPunch, 0.8f),
        ("axe_throw", BrawlSounds.AxeThrow, 0.7f),
        ("axe_shock", BrawlSounds.AxeShock, 0.7f),
        ("axe_punch", BrawlSounds.AxePunch, 0.8f),
        ("axe_wind", BrawlSounds.AxeWind, 0.5f),
        ("shield_charge", BrawlSounds.ShieldCharge, 0.7f),
        ("shield_wave", BrawlSounds.ShieldWave, 0.7f),
        ("rocket_punch", BrawlSounds.RocketPunch, 0.7f),
        ("pickaxe_use", ToolSounds.PickaxeUse, 0.7f),
        ("ink_throw", ToolSounds.InkThrow, 0.6f),
        ("ink_link", ToolSounds.InkLink, 0.6f),
        ("ink_solid", ToolSounds.InkSolid, 0.7f),
        ("ink_crate", ToolSounds.InkCrate, 0.7f),
        ("iron_fire", ToolSounds.IronFire, 0.7f),
        ("iron_fly", ToolSounds.IronFly, 0.6f),
        ("iron_laser", ToolSounds.IronLaser, 0.6f),
        ("sickle", ThrowAndSwingSounds.Sickle, 0.6f),
        ("ice_cream", ThrowAndSwingSounds.IceCream, 0.6f),
        ("hammer_spin", ThrowAndSwingSounds.HammerSpin, 0.7f),
        ("shuriken_throw", ThrowAndSwingSounds.ShurikenThrow, 0.55f),
        ("shuriken_dash", ThrowAndSwingSounds.ShurikenDash, 0.7f),
        ("boot_blast", StompStrumSounds.BootBlast, 0.9f),
        ("axe_slam", StompStrumSounds.AxeSlam, 0.9f),
        ("guitar_laser", StompStrumSounds.GuitarLaser, 0.6f),
        ("guitar_blast", StompStrumSounds.GuitarBlast, 0.7f),
        ("guitar_notes", StompStrumSounds.GuitarNotes, 0.6f),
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

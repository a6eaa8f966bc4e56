using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Keeps every effect the world plays at the effects volume setting, so a change in the settings panel is heard at once.</summary>
public sealed class EffectsVolumeSetting : Behaviour
{
    // From the first frame on: a sound played by another behaviour's start must already hear a setting of 0 %.
    protected override void Awake() => Update();

    protected override void Update() => World.Audio.EffectsVolume = Level(World.Prefs);

    /// <summary>The effects volume setting, 0 to 1.</summary>
    public static float Level(PreferenceStore prefs) =>
        Math.Clamp(prefs.GetFloat(SettingKeys.EffectsVolume, SettingKeys.DefaultEffectsVolume), 0f, 1f);
}

using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Keeps a music source at the game's sound volume divided by <see cref="VolumexD"/> (music plays under the effects),
/// and loops its <see cref="music"/>: the sound toggle mutes it with everything else, and the music volume setting
/// scales it.
/// </summary>
/// <remarks>
/// The loop belongs to the world, not to this object: a scene that asks for the loop already playing (the fight scene
/// reloading after each round) lets it carry on where it is instead of starting it again.
/// </remarks>
public sealed class SoundMusic : Behaviour
{
    /// <summary>The source that follows the volume (its own object's when left empty).</summary>
    public AudioSource? source;
    public GameManager? gManag;
    /// <summary>The object "GameManager".</summary>
    public GameObject? Manager;
    /// <summary>Divisor of the music volume.</summary>
    public float VolumexD = 3f;
    /// <summary>The loop this scene plays, made when first played; none leaves the music as it is.</summary>
    /// <remarks>Without a sound device (headless runs) the loop is never made: nothing would hear it.</remarks>
    public Func<AudioClip>? music;

    protected override void Start()
    {
        source ??= GetComponent<AudioSource>();
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
        // The loop starts at the volume it is meant to have, not at the last one set, so that 0 % is silent at once.
        if (gManag is not null) World.Audio.MusicVolume = gManag.Volume / VolumexD * MusicSetting(World.Prefs);
        if (music is not null && World.Audio.Output.Available) World.Audio.PlayMusic(music());
    }

    protected override void Update()
    {
        if (gManag is null) return;
        float volume = gManag.Volume / VolumexD;
        if (source is not null) source.Volume = volume;
        if (World.Audio.Music is not null) World.Audio.MusicVolume = volume * MusicSetting(World.Prefs);
    }

    /// <summary>The music volume setting, 0 to 1.</summary>
    public static float MusicSetting(PreferenceStore prefs) =>
        Math.Clamp(prefs.GetFloat(SettingKeys.MusicVolume, SettingKeys.DefaultMusicVolume), 0f, 1f);
}

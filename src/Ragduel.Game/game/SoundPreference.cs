using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Applies the stored sound toggle (key <see cref="GameManager.SoundKey"/>) to the game's volume when the menu starts.</summary>
public sealed class SoundPreference : Behaviour
{
    protected override void Start()
    {
        var gm = World.FindComponent<GameManager>("GameManager");
        if (gm is null || !World.Prefs.HasKey(GameManager.SoundKey)) return;
        bool on = World.Prefs.GetInt(GameManager.SoundKey, 1) != 0;
        gm.Volume = on ? gm.VolumeMax : 0f;
        gm.SoundStop?.SetActive(!on);
    }
}

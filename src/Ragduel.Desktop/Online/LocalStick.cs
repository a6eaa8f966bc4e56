using Ragduel.Engine;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Desktop.Online;

/// <summary>
/// This machine's player in an online match, read from its devices into one stick word: as in one-player play, the
/// person may steer with either key set (as bound in this machine's settings) or either of the first two pads.
/// </summary>
/// <remarks>
/// A pad's stick travels as one of eight directions, like the keys: the word has no room for a partial deflection,
/// and full deflection is what the keys give too. Its South button lets go, as the release key does.
/// </remarks>
public sealed class LocalStick
{
    /// <summary>A pad's stick this far off an axis (sin 22.5°, as a share of its length) counts toward that axis too: eight even sectors.</summary>
    public const float Diagonal = 0.3827f;

    private readonly StickKeys _first, _second;
    private readonly float _padDeadZone;

    public LocalStick(StickKeys first, StickKeys second, float padDeadZone = 0.2f)
    {
        _first = first;
        _second = second;
        _padDeadZone = padDeadZone;
    }

    /// <summary>The player's keys as bound in <paramref name="prefs"/> (this machine's settings, only read).</summary>
    public static LocalStick Bound(PreferenceStore prefs) => new(StickKeys.Bound(prefs, red: false), StickKeys.Bound(prefs, red: true));

    /// <summary>The stick word of <paramref name="devices"/>.</summary>
    public byte Read(InputSnapshot devices)
    {
        byte word = (byte)(StickWord.Read(devices, _first) | StickWord.Read(devices, _second));
        for (int slot = 0; slot < 2; slot++) word |= Pad(devices.Pads[slot]);
        return word;
    }

    private byte Pad(PadSnapshot pad)
    {
        if (!pad.Connected) return 0;
        byte word = pad.IsDown(PadButton.South) ? StickWord.Release : (byte)0;
        var stick = DesktopJoystickInput.PadStick(pad, _padDeadZone);
        float length = stick.Length();
        if (length <= 0f) return word;
        if (stick.X > Diagonal * length) word |= StickWord.Right;
        if (stick.X < -Diagonal * length) word |= StickWord.Left;
        if (stick.Y > Diagonal * length) word |= StickWord.Up;
        if (stick.Y < -Diagonal * length) word |= StickWord.Down;
        return word;
    }
}

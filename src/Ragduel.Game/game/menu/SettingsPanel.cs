using Ragduel.Engine;

namespace Ragduel.Game.Menu;

/// <summary>
/// The desktop settings panel, opened from the title screen: music and effects volume, full screen, the frame-rate
/// cap, anti-aliasing, the screen shake and the keys of both keyboard players. Every choice is stored at once under
/// the game's own keys, where the game and the window read it (so it takes effect at once); Esc closes the panel.
/// </summary>
/// <remarks>
/// The panel takes its own presses: a touch that begins on one of its buttons runs the choice named after it. A key
/// button waits for the next key pressed and binds it (<see cref="KeyBindings"/>); the panel's labels are rewritten
/// from the stored values after every change.
/// </remarks>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>One step of the volume buttons.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>What a key button shows while it waits for a key.</summary>
    public const string Waiting = "PRESS A KEY";

    public TextLabel? musicValue, effectsValue, fullscreenValue, frameCapValue, antiAliasingValue, shakeValue;
    /// <summary>The key buttons' captions, in <see cref="KeyBindings.Actions"/> order: blue's, then red's.</summary>
    public TextLabel?[] blueKeys = new TextLabel?[5], redKeys = new TextLabel?[5];

    private (bool Red, KeyAction Action)? _waiting;

    /// <summary>The binding waiting for its key, if any.</summary>
    public (bool Red, KeyAction Action)? WaitingFor => _waiting;

    /// <summary>True while an open settings panel in <paramref name="world"/> waits for a key to bind.</summary>
    public static bool AnyWaiting(World world) => world.FindObjectOfType<SettingsPanel>() is { WaitingFor: not null };

    /// <summary>Stops an open panel's wait for a key, leaving the binding as it was; false when none was waiting.</summary>
    public static bool CancelWaiting(World world) => world.FindObjectOfType<SettingsPanel>() is { } panel && panel.CancelWaiting();

    /// <summary>Stops this panel's wait for a key (Esc does), leaving the binding as it was; false when it was not waiting.</summary>
    public bool CancelWaiting()
    {
        if (_waiting is null) return false;
        _waiting = null;
        Refresh();
        return true;
    }

    protected override void OnEnable()
    {
        _waiting = null;
        Refresh();
    }

    protected override void OnDisable() => _waiting = null;

    protected override void Update()
    {
        var input = World.Input;
        if (_waiting is { } wait)
        {
            for (var key = Key.None + 1; key < Key.Count; key++)
            {
                if (!input.GetKeyDown(key) || !KeyBindings.Bindable(key)) continue;
                KeyBindings.Bind(World.Prefs, wait.Red, wait.Action, key);
                _waiting = null;
                Refresh();
                return;
            }
        }
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var hit = MenuPointer.ObjectAt(World, touch.Position);
            if (hit is not null && hit.Transform.IsChildOf(Transform)) Press(hit.Name);
        }
    }

    /// <summary>Runs the choice of the button named <paramref name="button"/>; other names do nothing.</summary>
    public void Press(string button)
    {
        var prefs = World.Prefs;
        switch (button)
        {
            case "Music -": StepVolume(SettingKeys.MusicVolume, SettingKeys.DefaultMusicVolume, -1); break;
            case "Music +": StepVolume(SettingKeys.MusicVolume, SettingKeys.DefaultMusicVolume, +1); break;
            case "Effects -": StepVolume(SettingKeys.EffectsVolume, SettingKeys.DefaultEffectsVolume, -1); break;
            case "Effects +": StepVolume(SettingKeys.EffectsVolume, SettingKeys.DefaultEffectsVolume, +1); break;
            case "Fullscreen": Flip(SettingKeys.Fullscreen, 0); break;
            case "Frame Cap":
                prefs.SetInt(SettingKeys.FrameRateCap,
                    FrameRateCap.Next(FrameRateCap.Sanitise(prefs.GetInt(SettingKeys.FrameRateCap, SettingKeys.DefaultFrameRateCap))));
                break;
            case "Anti-aliasing": NextAntiAliasing(); break;
            case "Screen Shake": Flip(SettingKeys.ScreenShake, 1); break;
            case "Settings Close": GameObject.SetActive(false); return;
            default:
                if (!TryKeyButton(button, out var red, out var action)) return;
                _waiting = (red, action);
                break;
        }
        Refresh();
    }

    /// <summary>The name of the key button of one binding.</summary>
    public static string KeyButtonName(bool red, KeyAction action) => "Key " + (red ? "red " : "blue ") + action;

    private static bool TryKeyButton(string name, out bool red, out KeyAction action)
    {
        red = false;
        action = KeyAction.Up;
        foreach (bool side in new[] { false, true })
            foreach (var a in KeyBindings.Actions)
                if (name == KeyButtonName(side, a)) { red = side; action = a; return true; }
        return false;
    }

    private void StepVolume(string key, float fallback, int direction)
    {
        float now = World.Prefs.GetFloat(key, fallback);
        // Kept on whole tenths, so that steps up and down meet again.
        float next = MathF.Round(Math.Clamp(now + direction * VolumeStep, 0f, 1f) * 10f) / 10f;
        World.Prefs.SetFloat(key, next);
    }

    // Automatic (the window chooses by its renderer), then on, then off, then automatic again.
    private void NextAntiAliasing()
    {
        var prefs = World.Prefs;
        if (!prefs.HasKey(SettingKeys.AntiAliasing)) prefs.SetInt(SettingKeys.AntiAliasing, 1);
        else if (prefs.GetInt(SettingKeys.AntiAliasing, 0) == 1) prefs.SetInt(SettingKeys.AntiAliasing, 0);
        else prefs.DeleteKey(SettingKeys.AntiAliasing);
    }

    /// <summary>How the panel shows the anti-aliasing choice; it takes effect when the window next opens.</summary>
    public static string AntiAliasingCaption(PreferenceStore prefs) =>
        !prefs.HasKey(SettingKeys.AntiAliasing) ? "AUTO" : prefs.GetInt(SettingKeys.AntiAliasing, 0) == 1 ? "ON" : "OFF";

    private void Flip(string key, int fallback) => World.Prefs.SetInt(key, World.Prefs.GetInt(key, fallback) != 0 ? 0 : 1);

    /// <summary>Writes every label from the stored values.</summary>
    public void Refresh()
    {
        var prefs = World.Prefs;
        Write(musicValue, Percent(SoundMusic.MusicSetting(prefs)));
        Write(effectsValue, Percent(EffectsVolumeSetting.Level(prefs)));
        Write(fullscreenValue, OnOff(prefs.GetInt(SettingKeys.Fullscreen, 0)));
        Write(frameCapValue, FrameRateCap.Caption(FrameRateCap.Sanitise(prefs.GetInt(SettingKeys.FrameRateCap, SettingKeys.DefaultFrameRateCap))));
        Write(antiAliasingValue, AntiAliasingCaption(prefs));
        Write(shakeValue, OnOff(prefs.GetInt(SettingKeys.ScreenShake, 1)));
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var action = KeyBindings.Actions[i];
            Write(blueKeys[i], _waiting == (false, action) ? Waiting : KeyBindings.Caption(KeyBindings.Get(prefs, false, action)));
            Write(redKeys[i], _waiting == (true, action) ? Waiting : KeyBindings.Caption(KeyBindings.Get(prefs, true, action)));
        }
    }

    private static string Percent(float level) => (int)MathF.Round(level * 100f) + "%";

    private static string OnOff(int value) => value != 0 ? "ON" : "OFF";

    private static void Write(TextLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

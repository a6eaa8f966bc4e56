using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;
using Ragduel.Game.Services;

namespace Ragduel.Game.Menu;

/// <summary>
/// Keyboard and pad navigation of the buttons on screen: the arrows, Tab, a pad's stick or D-pad move a gold focus
/// ring between them, Enter, Space or the pad's A press the one in focus, and the pad's B goes back as Esc does.
/// </summary>
/// <remarks>
/// The buttons are the ones that light up under the mouse (<see cref="HoverGlow"/>) and take a click: active, with an
/// enabled collider, and inside the nearest open dialog while one is open. A press is a click at the button's centre
/// (<see cref="InputState.PressAt"/>), so that every button answers the keys exactly as it answers the mouse. The ring
/// shows from the first key or pad movement on; until then the screen looks as the mouse left it. Once shown, each new
/// screen (a dialog, the pause panel, the end of a survival run) puts it on its first choice.
/// </remarks>
public sealed class MenuFocus : Behaviour
{
    /// <summary>How far a pad's stick must lean to move the focus.</summary>
    public const float StickThreshold = 0.5f;

    private readonly List<HoverGlow> _all = new();
    private readonly List<HoverGlow> _candidates = new();
    private GameManager? _state;
    private HoverGlow? _focus;
    private bool _shownHere;
    private Vector2 _lastStick;

    /// <summary>The button in focus, or null while the ring is not shown.</summary>
    public HoverGlow? Focus => Shown ? _focus : null;

    // Kept by the state holder, so that a player who took to the keys in the menu finds the focus on the next screen,
    // the pause panel of the fight included.
    private bool Shown
    {
        get => _state?.KeyboardFocusShown ?? _shownHere;
        set { if (_state is not null) _state.KeyboardFocusShown = value; _shownHere = value; }
    }

    protected override void Start() => _state = World.FindComponent<GameManager>("GameManager");

    protected override void Update()
    {
        if (RewardedIntermission.IsShowing(World) || SettingsPanel.AnyWaiting(World)) return;
        var input = World.Input;
        Vector2 move = Direction(input, out int tab);
        // Space is also a fighter's key: in a fight only Enter and the pad's A press, so that firing never replays a run.
        bool inMenu = World.Scenes.ActiveSceneName == SceneNames.Menu;
        bool press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || (inMenu && input.GetKeyDown(Key.Space))
            || AnyPad(input, PadButton.South);
        if (AnyPad(input, PadButton.East) && _state?.GetComponent<MenuTouchController>() is { } menu) menu.Back();
        bool asked = move != Vector2.Zero || tab != 0 || press;
        if (!Shown && !asked) return;

        Collect();
        if (_focus is not null && !_candidates.Contains(_focus)) SetFocus(null);
        if (_candidates.Count == 0) return;
        if (!Shown || _focus is null)
        {
            // The first key shows where the focus is, and a new screen puts it on its first choice: neither moves or presses.
            Shown = true;
            SetFocus(Preferred());
            return;
        }
        if (!asked) return;
        if (press) { World.Input.PressAt(ScreenOf(_focus)); return; }
        var next = tab != 0 ? InReadingOrder(tab) : Nearest(move);
        if (next is not null) SetFocus(next);
    }

    /// <summary>Puts the focus on <paramref name="button"/> (shown at once), as a key would move it there.</summary>
    public void FocusOn(HoverGlow button)
    {
        Shown = true;
        SetFocus(button);
    }

    protected override void OnDisable() => SetFocus(null);

    private void SetFocus(HoverGlow? next)
    {
        if (_focus is { GameObject.IsDestroyed: false }) _focus.SetFocused(false);
        _focus = next;
        if (Shown) _focus?.SetFocused(true);
    }

    // The arrows and a pad's stick or D-pad give a direction on screen (y up); Tab steps through in reading order.
    private Vector2 Direction(InputState input, out int tab)
    {
        tab = input.GetKeyDown(Key.Tab) ? (input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1) : 0;
        if (input.GetKeyDown(Key.Up)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.Down)) return -Vector2.UnitY;
        if (input.GetKeyDown(Key.Left)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.Right)) return Vector2.UnitX;
        if (AnyPad(input, PadButton.DpadUp)) return Vector2.UnitY;
        if (AnyPad(input, PadButton.DpadDown)) return -Vector2.UnitY;
        if (AnyPad(input, PadButton.DpadLeft)) return -Vector2.UnitX;
        if (AnyPad(input, PadButton.DpadRight)) return Vector2.UnitX;
        // The stick moves the focus once each time it leans out past the threshold, not every frame it stays there.
        var stick = Vector2.Zero;
        for (int slot = 0; slot < InputSnapshot.MaxPads; slot++)
        {
            var pad = input.GetPad(slot);
            if (!pad.Connected) continue;
            var lean = new Vector2(pad.LeftX, pad.LeftY);
            if (lean.Length() > stick.Length()) stick = lean;
        }
        var step = StickStep(stick);
        bool fresh = step != StickStep(_lastStick);
        _lastStick = stick;
        return fresh ? step : Vector2.Zero;
    }

    private static Vector2 StickStep(Vector2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    private static bool AnyPad(InputState input, PadButton button)
    {
        for (int slot = 0; slot < InputSnapshot.MaxPads; slot++)
            if (input.GetPadButtonDown(slot, button)) return true;
        return false;
    }

    /// <summary>The buttons a click could press now: inside the nearest open dialog while one is open.</summary>
    private void Collect()
    {
        _all.Clear();
        _candidates.Clear();
        World.FindObjectsOfType(_all);
        ModalDialog? nearest = null;
        foreach (var button in _all)
        {
            if (!Pressable(button)) continue;
            var dialog = button.GetComponentInParent<ModalDialog>();
            if (dialog is not null && (nearest is null || dialog.Transform.Position.Z < nearest.Transform.Position.Z)) nearest = dialog;
        }
        foreach (var button in _all)
            if (Pressable(button) && (nearest is null || button.GetComponentInParent<ModalDialog>() == nearest)) _candidates.Add(button);
    }

    private static bool Pressable(HoverGlow button) =>
        button.IsActiveAndEnabled && button.GetComponent<Collider2D>() is { Enabled: true };

    private HoverGlow Preferred()
    {
        foreach (var button in _candidates)
            if (button.preferred) return button;
        return InReadingOrder(1) ?? _candidates[0];
    }

    /// <summary>The next (or previous) button top to bottom, left to right, wrapping; the first one with no focus.</summary>
    private HoverGlow? InReadingOrder(int step)
    {
        var ordered = _candidates.OrderBy(b => -MathF.Round(ScreenOf(b).Y / RowHeight)).ThenBy(b => ScreenOf(b).X).ToList();
        if (ordered.Count == 0) return null;
        int at = _focus is null ? -1 : ordered.IndexOf(_focus);
        if (at < 0) return ordered[0];
        return ordered[((at + step) % ordered.Count + ordered.Count) % ordered.Count];
    }

    // Buttons whose centres lie within this many pixels of height share a row for Tab.
    private const float RowHeight = 24f;

    /// <summary>
    /// The button nearest the focus in the direction <paramref name="direction"/>: within 45 degrees of it, favouring the
    /// ones in line. None when nothing lies that way, so that Right at the end of a row does not jump to another row.
    /// </summary>
    private HoverGlow? Nearest(Vector2 direction)
    {
        var from = ScreenOf(_focus!);
        HoverGlow? best = null;
        float bestScore = float.MaxValue;
        foreach (var button in _candidates)
        {
            if (button == _focus) continue;
            var offset = ScreenOf(button) - from;
            float ahead = Vector2.Dot(offset, direction);
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (ahead <= 1f || aside > ahead) continue;
            float score = ahead + aside * 2f;
            if (score < bestScore) { bestScore = score; best = button; }
        }
        return best;
    }

    private Vector2 ScreenOf(HoverGlow button)
    {
        var camera = World.MainCamera;
        var centre = button.GetComponent<Collider2D>() is BoxCollider2D box ? button.Transform.Position + new Vector3(box.Offset, 0f) : button.Transform.Position;
        return camera is null ? new Vector2(centre.X, centre.Y) : camera.WorldToScreenPoint(centre);
    }
}

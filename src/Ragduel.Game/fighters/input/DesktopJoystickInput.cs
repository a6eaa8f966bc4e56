using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>
/// Lets the keyboard and gamepads steer the fighters, so two people can fight at one desktop. Each player's keys and
/// pad write the steering of that player's side; a real finger or mouse press on the joystick serving a side always has
/// priority while it is down.
/// </summary>
/// <remarks>
/// Direction keys hold the stick at full deflection (0.25) toward the keys, diagonals included, with the finger
/// considered down. Letting the direction keys go brings the stick back to the centre with the finger still down, which
/// does not fire an ability; the finger lifts only on the player's release key (or the pad's South button), which gives
/// the weapons one step of "aim zero, finger lifted". There is no lift after idling: an idle lift would fire an armed
/// ability the player never asked for. Pad 0 is the blue fighter's player, pad 1 the red one's; a pad's left stick is
/// read with a radial dead zone and rescaled, and its D-pad counts as full deflection. Which side a player steers is
/// <see cref="StickLayout"/>'s rule. A side takes keys and pads only while the joystick serving it is in play (the
/// rate-us prompt puts the joysticks away, and the fighters with them). The joystick images stay hidden until a mouse or
/// touch has been used.
/// </remarks>
public sealed class DesktopJoystickInput : Behaviour
{
    private const int Blue = 0, Red = 1;

    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    /// <summary>The fight's steering states; found at start when not set.</summary>
    public SteeringInputs? Steering;
    /// <summary>The settings holder (one-player and left-handed choices); looked up at start when not set.</summary>
    public GameManager? SkinChoose;
    /// <summary>Radial dead zone of a pad's left stick, as a fraction of its full throw.</summary>
    public float padDeadZone = 0.2f;

    private readonly Vector2[] _keyDirection = new Vector2[2];
    private readonly Vector2[] _padDirection = new Vector2[2];
    private readonly bool[] _release = new bool[2];
    private readonly bool[] _fingerDown = new bool[2];
    private readonly bool[] _southWasDown = new bool[InputSnapshot.MaxPads];
    private readonly List<UiImage> _hiddenUntilPointer = new();
    private readonly List<UiImage> _scratch = new();
    private bool _pointerSeen;
    private StickKeys _blueKeys = StickKeys.Blue, _redKeys = StickKeys.Red;
    private int _bindingsRead = -1;

    protected override void Start()
    {
        SkinChoose ??= World.FindComponent<GameManager>("GameManager");
        Steering ??= World.FindObjectOfType<SteeringInputs>();
    }

    protected override void FixedUpdate()
    {
        Array.Clear(_keyDirection);
        Array.Clear(_padDirection);
        Array.Clear(_release);
        // The settings panel may rebind a key at any time; the sets are read again only after a change.
        if (_bindingsRead != KeyBindings.Version)
        {
            _bindingsRead = KeyBindings.Version;
            _blueKeys = StickKeys.Bound(World.Prefs, red: false);
            _redKeys = StickKeys.Bound(World.Prefs, red: true);
        }
        ReadPlayer(_blueKeys, 0, Blue);
        ReadPlayer(_redKeys, 1, StickLayout.PlayerTwoSteersRed(SkinChoose) ? Red : Blue);
        Drive(red: false);
        Drive(red: true);
    }

    private void ReadPlayer(StickKeys keys, int padSlot, int side)
    {
        var input = World.Input;
        _keyDirection[side] += keys.Direction(input);
        if (keys.ReleasePressed(input)) _release[side] = true;

        // Pads are read every step, so one plugged in during the fight takes part at once.
        var pad = input.GetPad(padSlot);
        bool south = pad.Connected && pad.IsDown(PadButton.South);
        if (south && !_southWasDown[padSlot]) _release[side] = true;
        _southWasDown[padSlot] = south;
        if (pad.Connected) _padDirection[side] += PadStick(pad, padDeadZone);
    }

    private void Drive(bool red)
    {
        int index = red ? Red : Blue;
        var steering = Steering?.Side(red);
        if (steering is null || !ServingStickInPlay(red) || steering.PointerHeld)
        {
            _fingerDown[index] = false;
            return;
        }
        if (_release[index])
        {
            steering.Lift();
            _fingerDown[index] = false;
            return;
        }
        var pad = _padDirection[index];
        var direction = pad != Vector2.Zero ? (pad.Length() > 1f ? Vector2.Normalize(pad) : pad) : Mathf.Normalized(_keyDirection[index]);
        if (direction != Vector2.Zero)
        {
            steering.Hold(SteeringState.Clamp(direction * SteeringState.MaxInput));
            _fingerDown[index] = true;
        }
        else if (_fingerDown[index])
        {
            steering.Hold(Vector2.Zero);
        }
    }

    private bool ServingStickInPlay(bool red)
    {
        Behaviour? stick = StickLayout.UsesLeftStick(red, SkinChoose) ? leftJoystick : rightJoystick;
        return stick is { IsActiveAndEnabled: true };
    }

    /// <summary>
    /// A pad's steering as a vector at most 1 long: the left stick outside the radial dead zone, rescaled so that the
    /// edge of the dead zone reads 0 and the full throw 1; else the D-pad at full deflection; else zero.
    /// </summary>
    public static Vector2 PadStick(PadSnapshot pad, float deadZone)
    {
        deadZone = Mathf.Clamp(deadZone, 0f, 0.95f);
        var stick = new Vector2(pad.LeftX, pad.LeftY);
        float length = stick.Length();
        if (length > deadZone)
            return stick / length * MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        var dpad = new Vector2(
            (pad.IsDown(PadButton.DpadRight) ? 1 : 0) - (pad.IsDown(PadButton.DpadLeft) ? 1 : 0),
            (pad.IsDown(PadButton.DpadUp) ? 1 : 0) - (pad.IsDown(PadButton.DpadDown) ? 1 : 0));
        return Mathf.Normalized(dpad);
    }

    protected override void LateUpdate()
    {
        if (_pointerSeen) return;
        if (World.Input.PointerUsed)
        {
            // Hand the images back to the touch controller as it had set them.
            _pointerSeen = true;
            foreach (var image in _hiddenUntilPointer) image.Enabled = true;
            _hiddenUntilPointer.Clear();
            MatchKnob(leftJoystick?.bgImage, leftJoystick?.joystickKnobImage);
            MatchKnob(rightJoystick?.bgImage, rightJoystick?.joystickKnobImage);
            return;
        }
        Hide(leftJoystick);
        Hide(rightJoystick);
    }

    private void Hide(Behaviour? stick)
    {
        if (stick is null) return;
        _scratch.Clear();
        stick.GameObject.GetComponentsInChildren(_scratch, includeInactive: true);
        foreach (var image in _scratch)
        {
            if (!image.Enabled) continue;
            image.Enabled = false;
            _hiddenUntilPointer.Add(image);
        }
    }

    private static void MatchKnob(UiImage? background, UiImage? knob)
    {
        if (background is not null && knob is not null) knob.Enabled = background.Enabled;
    }
}

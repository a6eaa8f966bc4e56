using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Computer control of the duel's fighters beyond the menu's choice: which sides the computer drives and at which
/// level each one fights. It sits on the "GameManager" object, so it survives the reload after every round.
/// </summary>
/// <remarks>
/// Used by the program's AI-versus-AI mode and its per-side levels. <see cref="PlayerDirection"/> reads it when it
/// starts: a driven side gets <see cref="PlayerDirection.AiMaster"/>, and a side's level replaces
/// <see cref="GameManager.AiLevel"/>. The computer's weapon aim is read by the weapons from the red driver only, so for
/// a computer-driven blue fighter this behaviour hands the blue driver's steering to the blue joystick each step, at a
/// joystick's scale and with no finger down, exactly as the red weapons read the red driver. Without this behaviour
/// nothing changes; in survival it is ignored. It switches itself off when the menu loads: from there on the menu's
/// choices are the player's.
/// </remarks>
public sealed class DuelComputer : Behaviour
{
    /// <summary>The computer drives the blue fighter.</summary>
    public bool BlueComputer;
    /// <summary>The computer drives the red fighter (in one-player play it does anyway).</summary>
    public bool RedComputer;
    /// <summary>The blue computer's level 1..9; 0 takes the menu's <see cref="GameManager.AiLevel"/>.</summary>
    public int BlueLevel;
    /// <summary>The red computer's level 1..9; 0 takes the menu's <see cref="GameManager.AiLevel"/>.</summary>
    public int RedLevel;

    private PlayerDirection? _blueDriver;
    private GameManager? _settings;
    private readonly List<PlayerDirection> _drivers = new(2);

    /// <summary>The control on the state holder <paramref name="settings"/>, or null (none, or a survival run).</summary>
    public static DuelComputer? Of(GameManager? settings) =>
        settings is { Survival: false } && settings.GetComponent<DuelComputer>() is { Enabled: true } control ? control : null;

    /// <summary>True when the computer drives the red (<paramref name="red"/> true) or blue fighter because of this control.</summary>
    public bool Drives(bool red) => red ? RedComputer : BlueComputer;

    /// <summary>The level of one side's computer: its own level when set, else <paramref name="menuLevel"/>.</summary>
    public int LevelFor(bool red, int menuLevel)
    {
        int own = red ? RedLevel : BlueLevel;
        return own > 0 ? own : menuLevel;
    }

    protected override void Start() => _settings = GetComponent<GameManager>();

    protected override void FixedUpdate()
    {
        if (World.Scenes.ActiveSceneName == SceneNames.Menu)
        {
            Enabled = false;
            return;
        }
        if (!BlueComputer) return;
        if (_blueDriver is null || _blueDriver.GameObject.IsDestroyed) _blueDriver = FindBlueDriver();
        if (_blueDriver is not { AI: true } driver) return;
        // The value of the driver's last step: the blue weapon sees it one step later than the red weapon sees its own.
        var aim = new Vector3(driver.direction / WeaponAim.ComputerAimScale, 0f);
        if (WeaponAim.UsesLeftJoystick(red: false, _settings))
        {
            if (driver.leftJoystick is { } left) left.inputVector = aim;
        }
        else if (driver.rightJoystick is { } right) right.inputVector = aim;
    }

    private PlayerDirection? FindBlueDriver()
    {
        _drivers.Clear();
        World.FindObjectsOfType(_drivers);
        foreach (var driver in _drivers)
            if (!driver.PlayerOneOrTwo) return driver;
        return null;
    }
}

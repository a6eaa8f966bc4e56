using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Weapons;

/// <summary>
/// What every weapon behaviour shares: its side, the steering and settings it reads, the aim of the step, the
/// handling push and the charge-and-release gesture. Each weapon composes these in its own physics step, in its
/// own order (prompt or lagged push, where it counts its warm-up, what frees its ability).
/// </summary>
/// <remarks>
/// Start finds the shared sound player, the settings and, for the red side, the red driver "bout2", takes the
/// weapon's own body when none is set, then runs the weapon's <see cref="SetUp"/>. A missing reference is reported
/// once; if the weapon cannot work without it, it stays idle instead of failing every step.
/// </remarks>
public abstract class Weapon : Behaviour, IAbilityState
{
    /// <summary>Side of the owner: false = blue fighter (player 1), true = red fighter (player 2).</summary>
    public bool PlayerOneOrTwo;
    /// <summary>The side's steering, which a person, a pad or the computer writes. Found at start when not set.</summary>
    public SteeringState? Steering;
    /// <summary>The red fighter's body driver (red side only).</summary>
    public PlayerDirection? DirPlayer;
    public GameManager? SkinChoose;
    public GameManager? gManag;
    /// <summary>The "GameManager" object itself.</summary>
    public GameObject? Manager;
    /// <summary>The shared sound-effect player.</summary>
    public AudioSource? source;
    /// <summary>The weapon's own body.</summary>
    public Rigidbody2D? rb;
    /// <summary>This step's aim: unit length or zero.</summary>
    public Vector2 direction;
    /// <summary>Strength of the handling push.</summary>
    public float maniment;
    /// <summary>Physics steps since start; nothing arms until it passes the warm-up.</summary>
    public int timeFirsAtt;
    /// <summary>The stick has been held off-centre: a release will fire.</summary>
    public bool PowerhitReady;
    /// <summary>A release was seen this step.</summary>
    public bool directionChosen;
    /// <summary>A finger is on the side's steering (its last read touching flag).</summary>
    public bool JoystickOnZero;

    private readonly List<string> _missing = new();
    private bool _idleWhenMissing;
    // The step at which the weapon's own condition for its ability last held; −1 before it ever did.
    private long _freeAtStep = -1;

    /// <summary>
    /// True while the ability can fire: past the warm-up, the weapon's own condition held at its trigger test of the
    /// latest step. This is what the one ready sign above the fighter's head shows, for every weapon.
    /// </summary>
    /// <remarks>A test a step skips (a thrown weapon, a move under way) counts as not free.</remarks>
    public virtual bool AbilityReady =>
        _freeAtStep >= 0 && timeFirsAtt > WeaponTrigger.WarmUpSteps && Time.StepCount - _freeAtStep <= 1;

    protected override void Start()
    {
        source ??= World.FindComponent<AudioSource>("SoundEffect");
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
        SkinChoose = gManag;
        rb ??= GetComponent<Rigidbody2D>();
        Steering ??= SteeringInputs.In(World, PlayerOneOrTwo);
        if (PlayerOneOrTwo) DirPlayer = World.FindComponent<PlayerDirection>("bout2");

        Expect(source, "the sound player of \"SoundEffect\"");
        Require(gManag, "the GameManager of \"GameManager\"");
        if (PlayerOneOrTwo) Require(DirPlayer, "the PlayerDirection of \"bout2\"");
        Require(Steering, "the side's steering");

        SetUp();
        ReportMissing();
    }

    /// <summary>The weapon's own set-up, after the shared lookups (random variant, schedules, references...).</summary>
    protected virtual void SetUp() { }

    /// <summary>Notes a reference the weapon cannot work without; a missing one leaves the weapon idle.</summary>
    protected void Require(object? reference, string what)
    {
        if (reference is not null) return;
        _missing.Add(what);
        _idleWhenMissing = true;
    }

    /// <summary>Notes a reference whose absence is reported but only loses a detail (a sound, a look).</summary>
    protected void Expect(object? reference, string what)
    {
        if (reference is null) _missing.Add(what);
    }

    private void ReportMissing()
    {
        if (_missing.Count == 0) return;
        string consequence = _idleWhenMissing ? "the weapon stays idle" : "the weapon works without it";
        World.Log.Error($"{GetType().Name} on \"{Name}\" is missing {string.Join(", ", _missing)}: {consequence}.");
        _missing.Clear();
        if (!_idleWhenMissing) return;
        CancelInvoke();
        Enabled = false;
    }

    /// <summary>The side's raw aim this step (at most 0.25 long), refreshing <see cref="JoystickOnZero"/> from a joystick.</summary>
    protected Vector2 ReadRawAim() => WeaponAim.ReadRaw(Steering, ref JoystickOnZero);

    /// <summary>Reads this step's aim into <see cref="direction"/> (normalised) and returns the raw aim.</summary>
    protected Vector2 ReadAim()
    {
        var raw = ReadRawAim();
        direction = Mathf.Normalized(raw);
        return raw;
    }

    /// <summary>Drags <paramref name="body"/> toward the aim: a force of direction × maniment × step length.</summary>
    protected void HandlingPush(Rigidbody2D? body) =>
        body?.AddForce(direction * maniment * GameTime.FixedDeltaTime, ForceMode2D.Force);

    /// <summary>
    /// Reads the aim and pushes <paramref name="body"/> in the weapon's order: a lagged push uses the aim of the
    /// previous step. Pass no body while an ability moves the weapon by other means. Returns the raw aim.
    /// </summary>
    protected Vector2 AimAndPush(HandlingOrder order, Rigidbody2D? body)
    {
        if (order == HandlingOrder.Lagged) HandlingPush(body);
        var raw = ReadAim();
        if (order == HandlingOrder.Prompt) HandlingPush(body);
        return raw;
    }

    /// <summary>
    /// The charge-and-release test, run only while <paramref name="free"/> (the weapon's own condition, such as a
    /// finished cooldown). Returns <paramref name="free"/>, so the caller can show its ready colour in that branch.
    /// </summary>
    protected bool WatchTrigger(bool free)
    {
        if (free) WeaponTrigger.Watch(direction, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
        NoteFree(free);
        return free;
    }

    /// <summary>
    /// Notes, after this step's trigger test, whether the ability is still free, for <see cref="AbilityReady"/>: a
    /// release seen this step spends it. Returns <paramref name="free"/>.
    /// </summary>
    /// <remarks>Every weapon's trigger test passes through here, through <see cref="WatchTrigger"/> or directly.</remarks>
    protected bool NoteFree(bool free)
    {
        if (free && !directionChosen) _freeAtStep = Time.StepCount;
        return free;
    }

    /// <summary>Plays <paramref name="clip"/> once on the shared sound player.</summary>
    protected void PlayOnce(AudioClip? clip) => source?.PlayOneShot(clip);
}

using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Weapons.Katanas;

/// <summary>
/// The katana: a blade pulled toward the aim (lagged push) whose release starts a burning rush: for 148 steps a fire
/// burns on the blade and the pull is ten times stronger, so the blade whips round the aim; the weapon is free again
/// 375 steps after the release.
/// </summary>
/// <remarks>
/// The rush ends by putting back the very pull it started from, not by dividing the stronger one by ten, so no rounding
/// is left behind; and a katana put away during a rush (the round ending, the scene reloading) ends its rush then.
/// </remarks>
public sealed class katana : CooldownWeapon
{
    public const int RushCooldown = 375;
    /// <summary>The rush's counter on the release; the rush ends when it reaches <see cref="RushEndsAt"/>, 148 steps later.</summary>
    public const int RushSteps = 150, RushEndsAt = 2;
    public const float RushBoost = 10f;

    /// <summary>Red side's indicator before the weapon is first free.</summary>
    public static readonly Color RedStart = new(1, 0, 0);
    public static readonly Color RushColour = new(1, 1, 1, 0.3f);

    /// <summary>The fire shown during the rush.</summary>
    public GameObject? fire;
    /// <summary>Steps of rush left; 0 when no rush runs.</summary>
    public int FireCooldown;
    public AudioClip? PowerAbility;

    /// <summary>The handling strength the running rush started from.</summary>
    private float _manimentBeforeRush;

    /// <summary>True while the rush runs.</summary>
    public bool Rushing => FireCooldown > RushEndsAt;

    protected override void SetUp() => Indicate(PlayerOneOrTwo ? RedStart : WeaponColors.SideBlue);

    protected override void FixedUpdate()
    {
        CountStep();
        AimLagged(rb);
        WatchWhenFree(WeaponColors.Side(PlayerOneOrTwo));
        if (FireCooldown >= 1 && --FireCooldown == RushEndsAt) EndRush();
        if (directionChosen) StartRush();
    }

    private void StartRush()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = RushCooldown;
        fire?.SetActive(true);
        // A release during a rush (only possible with a cooldown shorter than the rush) keeps the rush's own base.
        if (!Rushing) _manimentBeforeRush = maniment;
        FireCooldown = RushSteps;
        maniment = _manimentBeforeRush * RushBoost;
        Indicate(RushColour);
    }

    private void EndRush()
    {
        Indicate(WeaponColors.UsedWhite);
        maniment = _manimentBeforeRush;
        fire?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (!Rushing) return;
        FireCooldown = 0;
        EndRush();
    }
}

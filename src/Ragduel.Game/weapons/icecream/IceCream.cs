using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.IceCreams;

/// <summary>
/// The ice cream: a cone swung like a club, whose release throws its scoop out of the cone along the cone's own axis,
/// whatever the stick last pointed at.
/// </summary>
public sealed class IceCream : Weapon
{
    public const int AbilityCooldown = 150;
    /// <summary>The scoop's launch in its own axes: turned round first, it leaves along the cone's up.</summary>
    public static readonly Vector2 LaunchImpulse = new(0f, -30f);
    public const float TurnRound = 180f;

    /// <summary>The scoop thrown out of the cone: one object, taken back for each throw.</summary>
    public GameObject? Montagne;
    /// <summary>The top of the pile drawn on the cone: it is the scoop thrown, so it is gone while the scoop flies.</summary>
    public GameObject? TopScoop;
    /// <summary>Where the scoop leaves from, in the scoop's own axes once turned (the top of the cone).</summary>
    public Vector2 LaunchOffset;
    /// <summary>The last non-zero aim.</summary>
    public Vector2 Power;
    public int Cooldown;
    /// <summary>The ability indicator: the side colour when ready, white when used.</summary>
    public SpriteRenderer? symboleUlt;
    public bool isBlue;
    public AudioClip? PowerAbility;

    /// <summary>The side colour of this weapon's indicator: cyan for blue, red for red.</summary>
    public static Color Ready(bool blue) => blue ? WeaponColors.SideBlue : WeaponColors.ShooterReadyRed;

    protected override void SetUp()
    {
        Require(Montagne, nameof(Montagne));
        if (symboleUlt is not null) symboleUlt.Color = Ready(isBlue);
    }

    protected override void FixedUpdate()
    {
        timeFirsAtt++;
        Cooldown--;
        AimAndPush(HandlingOrder.Lagged, rb);
        if (direction != Vector2.Zero) Power = direction;
        if (WatchTrigger(Cooldown <= 0) && symboleUlt is not null) symboleUlt.Color = Ready(isBlue);
        if (directionChosen) Throw();
        ShowTopScoop();
    }

    private void ShowTopScoop()
    {
        bool onTheCone = Montagne is not { ActiveSelf: true };
        if (TopScoop is not null && TopScoop.ActiveSelf != onTheCone) TopScoop.SetActive(onTheCone);
    }

    private void Throw()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = AbilityCooldown;
        ProjectilePool.Restart(Montagne!, Transform, LaunchImpulse, TurnRound, LaunchOffset);
        if (symboleUlt is not null) symboleUlt.Color = WeaponColors.UsedWhite;
    }
}

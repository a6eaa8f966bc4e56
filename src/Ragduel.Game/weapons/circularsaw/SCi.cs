using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;

#pragma warning disable CS8981 // the game's own class name

namespace Ragduel.Game.Weapons.CircularSaws;

/// <summary>
/// The circular saw, swung by pushing the fighter's arm (lagged push on <see cref="Bras"/>); a release stretches every
/// part below the saw's own object to five times its height for 85 steps, and the saw is free again 220 steps after it.
/// </summary>
/// <remarks>
/// Each part is stretched on its own, so a part under another stretched part is stretched by both; the saw's own
/// object keeps its scale. The stretch ends by putting back the very scales it found, not by dividing by five, so no
/// rounding is left behind and a part never shrinks below its own size; a saw put away while stretched (the round
/// ending, the scene reloading) ends the stretch then.
/// </remarks>
public sealed class SCi : CooldownWeapon
{
    public const int StretchCooldown = 220;
    /// <summary>The stretch ends when the cooldown reaches this, 85 steps after the release.</summary>
    public const int StretchEndsAt = 135;
    public const float Stretch = 5f;

    /// <summary>The fighter's arm, which receives the handling push.</summary>
    public Rigidbody2D? Bras;
    public AudioClip? PowerAbility;

    // Each stretched part with the scale it had before; empty while nothing is stretched.
    private readonly List<(Transform Part, Vector3 Scale)> _stretched = new(FighterPieces.Bodies);
    // Each part moved out with the stretch instead, with the place it had before.
    private readonly List<(Transform Part, Vector3 Place)> _moved = new(FighterPieces.Bodies);

    /// <summary>Drawn parts (the teeth) that keep their shape: the stretch moves them out with the rim instead of
    /// stretching them, so the long saw keeps its teeth. They carry no collider, so the fight is the same.</summary>
    public Transform[] KeepShape = Array.Empty<Transform>();

    /// <summary>True while the parts are stretched.</summary>
    public bool Stretched => _stretched.Count > 0;

    protected override void SetUp()
    {
        Indicate(WeaponColors.Side(PlayerOneOrTwo));
        Require(Bras, "the arm Bras");
    }

    protected override void FixedUpdate()
    {
        CountStep();
        AimLagged(Bras);
        WatchWhenFree(WeaponColors.Side(PlayerOneOrTwo));
        if (directionChosen) Release();
        if (Cooldown == StretchEndsAt) Unstretch();
    }

    private void Release()
    {
        PlayOnce(PowerAbility);
        directionChosen = false;
        Cooldown = StretchCooldown;
        Indicate(WeaponColors.UsedBlack);
        Unstretch(); // a release while stretched (a cooldown shorter than the stretch) starts again from the true sizes
        StretchBelow(Transform);
    }

    private void StretchBelow(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // The ready sign keeps its own place and length above the head.
            if (child.GameObject.GetComponent<GaugeFollower>() is not null) continue;
            if (Array.IndexOf(KeepShape, child) >= 0)
            {
                var place = child.LocalPosition;
                _moved.Add((child, place));
                child.LocalPosition = place with { Y = place.Y * Stretch };
                continue;
            }
            if (child.GameObject.GetComponent<SCi>() is null)
            {
                var scale = child.LocalScale;
                _stretched.Add((child, scale));
                child.LocalScale = scale with { Y = scale.Y * Stretch };
            }
            StretchBelow(child);
        }
    }

    private void Unstretch()
    {
        foreach (var (part, scale) in _stretched) part.LocalScale = scale;
        _stretched.Clear();
        foreach (var (part, place) in _moved) part.LocalPosition = place;
        _moved.Clear();
    }

    protected override void OnDisable() => Unstretch();
}

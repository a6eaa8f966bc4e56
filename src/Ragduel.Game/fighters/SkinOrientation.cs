using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Turns a fighter's sprite to face the way the fighter last moved: every 0.4 s (from 0.7 s) the sprite is mirrored
/// when the last non-zero steering points against <see cref="orientation"/>, and left as drawn when it points along it.
/// </summary>
public sealed class SkinOrientation : Behaviour
{
    /// <summary>The fighter's body driver, whose steering gives the facing.</summary>
    public PlayerDirection? dir;
    /// <summary>The sprite turned.</summary>
    public SpriteRenderer? skin;
    /// <summary>+1 for a sprite drawn facing +x, −1 for one drawn facing −x.</summary>
    public float orientation = 1f;
    /// <summary>The last non-zero steering; the builder starts it at the fighter's facing.</summary>
    public Vector2 direction;

    /// <summary>A steering x (times <see cref="orientation"/>) above this faces the drawn way; below it, mirrored.</summary>
    public const float Threshold = 0.1f;

    protected override void Start()
    {
        skin = GetComponent<SpriteRenderer>();
        InvokeRepeating(nameof(inclineTime), 0.7f, 0.4f);
    }

    /// <summary>Remembers a non-zero steering and mirrors the sprite to match it; a released stick keeps the last facing.</summary>
    public void inclineTime()
    {
        if (dir is not null && dir.direction != Vector2.Zero) direction = dir.direction;
        float v = direction.X * orientation;
        if (skin is null) return;
        if (v > Threshold) skin.FlipX = false;
        else if (v < Threshold) skin.FlipX = true;
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Throwing;

/// <summary>
/// Draws the last metres of a catch: the weapon's body is put back in the hand in one step, but its drawings start
/// where it was caught and glide into the hand over <see cref="GlideSeconds"/>, so the player sees it fly in instead
/// of jumping. It moves drawings only (children without colliders), so it never changes the fight.
/// </summary>
public sealed class CatchGlide : Behaviour
{
    /// <summary>How long the drawings take to reach the hand, in seconds of game time.</summary>
    public const float GlideSeconds = 0.16f;

    /// <summary>The drawn parts that glide: children of the weapon holding sprites only.</summary>
    public Transform[] Drawings = Array.Empty<Transform>();

    private Vector3[] _rest = Array.Empty<Vector3>();
    private Vector2 _offset;
    private float _left;

    /// <summary>The drawings' current world offset from where the weapon really is; zero once they have arrived.</summary>
    public Vector2 Offset => _left > 0f ? _offset * Ease(_left / GlideSeconds) : Vector2.Zero;

    /// <summary>Starts a glide from <paramref name="offset"/> (where the weapon was caught, less where it is held now).</summary>
    public void Begin(Vector2 offset)
    {
        if (_rest.Length != Drawings.Length)
        {
            _rest = new Vector3[Drawings.Length];
            for (int i = 0; i < Drawings.Length; i++) _rest[i] = Drawings[i].LocalPosition;
        }
        _offset = offset;
        _left = GlideSeconds;
        Place();
    }

    protected override void LateUpdate()
    {
        if (_left <= 0f) return;
        _left = MathF.Max(0f, _left - Time.DeltaTime);
        Place();
    }

    protected override void OnDisable()
    {
        _left = 0f;
        Place();
    }

    // Each drawing sits at its rest place in the weapon, moved by the offset in the world.
    private void Place()
    {
        var offset = Offset;
        for (int i = 0; i < Drawings.Length && i < _rest.Length; i++)
        {
            var d = Drawings[i];
            d.LocalPosition = _rest[i];
            if (offset != Vector2.Zero) d.Position += new Vector3(offset, 0f);
        }
    }

    // Quick at first, gentle at the hand: the remaining share of the offset after a share t of the glide is left.
    private static float Ease(float left) => left * left;
}

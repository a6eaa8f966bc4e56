using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

#pragma warning disable CS8981 // the game's own lower-case class name
/// <summary>
/// A block that vanishes once touched: it jumps to <see cref="StartScale"/> and shrinks to nothing over 272 steps, then
/// is gone. A touch while it shrinks does not restart it.
/// </summary>
/// <remarks>
/// Its count is cleared and its size restored when it is deactivated, so a block that is used again (a new round's
/// arena, a reactivated block) vanishes again when touched; without that its count would stay below zero and no touch
/// would ever start it again.
/// </remarks>
public sealed class chutebloc : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The scale it jumps to when touched, and its count then.</summary>
    public const float StartScale = 5.48f;
    /// <summary>Scale lost per step.</summary>
    public const float Shrink = 0.02f;
    /// <summary>Below this scale it is gone.</summary>
    public const float Gone = 0.05f;

    /// <summary>The shrinking count: 0 before it is touched.</summary>
    public float time;

    private Vector3 _placedScale;
    private bool _placed;

    protected override void Awake()
    {
        _placedScale = Transform.LocalScale;
        _placed = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (time == 0f) time = StartScale;
    }

    protected override void FixedUpdate()
    {
        if (time <= 0f) return;
        Transform.LocalScale = new Vector3(time, time, time);
        time -= Shrink;
        if (time < Gone) GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        time = 0f;
        if (_placed) Transform.LocalScale = _placedScale;
    }
}

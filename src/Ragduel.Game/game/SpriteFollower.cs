using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// One piece of a drawing made of several shapes: it is shown exactly while the drawing's leading sprite is, and can
/// take its colour too, so code that shows, hides or tints the leader reaches the whole drawing.
/// </summary>
public sealed class SpriteFollower : Behaviour
{
    /// <summary>The sprite this piece follows.</summary>
    public SpriteRenderer? leader;
    /// <summary>Take the leader's colour as well.</summary>
    public bool copyColour;

    private SpriteRenderer? _sprite;
    private TextLabel? _label;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        _label = GetComponent<TextLabel>();
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (leader is null) return;
        bool shown = leader.Enabled;
        if (_sprite is not null)
        {
            _sprite.Enabled = shown;
            if (copyColour) _sprite.Color = leader.Color;
        }
        if (_label is not null) _label.Enabled = shown;
    }
}

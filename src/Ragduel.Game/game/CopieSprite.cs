using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Shows its own sprite exactly while <see cref="SpriteCopie"/> is shown, so a drawing made of several pieces appears
/// and disappears with its main piece. A caption on the same object follows the same way.
/// </summary>
public sealed class CopieSprite : Behaviour
{
    /// <summary>The sprite whose enabled state is mirrored.</summary>
    public SpriteRenderer? SpriteCopie;

    private SpriteRenderer? _own;
    private TextLabel? _caption;

    protected override void Start()
    {
        _own = GetComponent<SpriteRenderer>();
        _caption = GetComponent<TextLabel>();
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (SpriteCopie is null) return;
        bool shown = SpriteCopie.Enabled;
        if (_own is not null) _own.Enabled = shown;
        if (_caption is not null) _caption.Enabled = shown;
    }
}

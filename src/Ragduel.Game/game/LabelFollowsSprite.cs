using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Shows a caption exactly while a sprite is shown, so a banner that code switches on by its sprite brings its text along.</summary>
public sealed class LabelFollowsSprite : Behaviour
{
    public SpriteRenderer? sprite;
    public TextLabel? label;

    protected override void LateUpdate()
    {
        if (label is null) return;
        bool shown = sprite is { Enabled: true, GameObject.ActiveInHierarchy: true };
        if (label.Enabled != shown) label.Enabled = shown;
    }
}

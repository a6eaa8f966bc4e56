using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Each frame, lights up the menu button under the mouse and puts the previous one back.</summary>
public sealed class MenuHover : Behaviour
{
    private HoverGlow? _current;

    protected override void Update()
    {
        HoverGlow? next = null;
        if (World.Input.MousePosition is { } mouse)
            next = MenuPointer.ObjectAt(World, mouse)?.GetComponent<HoverGlow>();
        if (next == _current) return;
        if (_current is { GameObject.IsDestroyed: false }) _current.SetHovered(false);
        _current = next;
        _current?.SetHovered(true);
    }
}

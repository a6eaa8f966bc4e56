using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Puts a fade overlay away once it has faded to clear, so that activating it again (as "Go" does) runs its enable
/// step and fades it to black.
/// </summary>
public sealed class OverlayAutoHide : Behaviour
{
    public TransisionScene? fade;

    protected override void LateUpdate()
    {
        if (fade is { Transition: false, Transparent: <= 0f }) fade.GameObject.SetActive(false);
    }
}

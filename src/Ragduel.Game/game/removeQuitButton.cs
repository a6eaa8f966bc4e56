using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>Puts its own object away for good once <see cref="IndiCQuit"/> is no longer shown.</summary>
public sealed class removeQuitButton : Behaviour
{
    /// <summary>The object whose visibility it follows.</summary>
    public GameObject? IndiCQuit;

    protected override void Update()
    {
        if (IndiCQuit is not null && !IndiCQuit.ActiveInHierarchy) GameObject.SetActive(false);
    }
}

using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>Hides its object a tenth of a second after any contact begins.</summary>
public sealed class DestroyOnHit : Behaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision) => Invoke(nameof(desactivate), 0.1f);

    /// <summary>Hides the object (scheduled once per contact; the first call does the work).</summary>
    public void desactivate() => GameObject.SetActive(false);
}

using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>Switches its knock-back zone on each time the blast carrying it is enabled.</summary>
public sealed class explsionActiveKnockBack : Behaviour
{
    /// <summary>The knock-back zone, typically an object with a point effector.</summary>
    public GameObject? KnockBack;

    protected override void OnEnable() => KnockBack?.SetActive(true);
}

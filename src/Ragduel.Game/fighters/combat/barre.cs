using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>A fighter's health bar (shell: the health bar behaviour replaces it).</summary>
public sealed class barre : Behaviour
{
    /// <summary>Health, 1 = full.</summary>
    public float Hp = 1f;
    /// <summary>Survival score: enemies knocked out, with bonuses.</summary>
    public float TimeRecord;
}

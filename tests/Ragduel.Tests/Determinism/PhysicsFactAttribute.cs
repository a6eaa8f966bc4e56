namespace Ragduel.Tests.Determinism;

/// <summary>A fact that needs the physics facade's transform hash; it is skipped (not passed) while the facade cannot compute one.</summary>
public sealed class PhysicsFactAttribute : FactAttribute
{
    public PhysicsFactAttribute()
    {
        if (!PhysicsProbe.CanHash) Skip = "the physics facade does not compute a transform hash yet";
    }
}

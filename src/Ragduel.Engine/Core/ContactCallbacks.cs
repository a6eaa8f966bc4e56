namespace Ragduel.Engine;

/// <summary>The contact and overlap callbacks a behaviour type overrides, so the physics calls only those that do something.</summary>
[Flags]
internal enum ContactCallbacks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

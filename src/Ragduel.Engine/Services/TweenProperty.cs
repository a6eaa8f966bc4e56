namespace Ragduel.Engine;

/// <summary>The transform value a tween drives.</summary>
internal enum TweenProperty { Scale, Rotation, Position }

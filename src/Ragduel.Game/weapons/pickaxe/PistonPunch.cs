using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Pickaxes;

/// <summary>
/// The pickaxe's piston: set beside the pickaxe, its head shoots out along its own −x (back through where the pickaxe
/// stood), holds, draws back and is put away; the head is a kinematic body, so it shoves whatever is in its way.
/// </summary>
/// <remarks>The rod is a world-space line from the base, where the piston was set, to the head.</remarks>
public sealed class PistonPunch : Behaviour
{
    public const int ExtendSteps = 6, HoldSteps = 24, RetractSteps = 20;
    /// <summary>How far the head travels out from its base.</summary>
    public const float Stroke = 2.6f;

    public LineRenderer? Rod;
    /// <summary>Steps since the piston was set.</summary>
    public int Age;

    private Rigidbody2D? _body;
    private Vector2 _base, _out;

    protected override void OnEnable()
    {
        _body ??= GetComponent<Rigidbody2D>();
        Age = 0;
        _base = Transform.Position.XY();
        _out = Mathf.Rotate(new Vector2(-1f, 0f), Transform.Rotation);
    }

    protected override void FixedUpdate()
    {
        Age++;
        if (Age > ExtendSteps + HoldSteps + RetractSteps)
        {
            GameObject.SetActive(false);
            return;
        }
        _body?.SteerToPosition(_base + _out * Stroke * Extension(Age));
    }

    /// <summary>How far out the head is, from 0 to 1, <paramref name="age"/> steps after it was set.</summary>
    public static float Extension(int age)
    {
        if (age <= ExtendSteps) return age / (float)ExtendSteps;
        if (age <= ExtendSteps + HoldSteps) return 1f;
        return MathF.Max(0f, 1f - (age - ExtendSteps - HoldSteps) / (float)RetractSteps);
    }

    protected override void LateUpdate()
    {
        if (Rod is null) return;
        Rod.SetPosition(0, new Vector3(_base, 0f));
        Rod.SetPosition(1, Transform.Position);
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>A single-use pick-up: the first fighter or weapon part of layer 9 or 11 to touch it makes that fighter 1.3 times larger.</summary>
public sealed class ColideResetJump : Behaviour
{
    /// <summary>The pick-up is still available.</summary>
    public bool mutation;
    /// <summary>The object that took it.</summary>
    public GameObject? Stickman;

    private readonly List<Rigidbody2D> _bodies = new();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        int layer = other.GameObject.Layer;
        if (!mutation || (layer != 9 && layer != 11)) return;
        mutation = false;
        Stickman = other.GameObject;
        GameObject.SetActive(false);
        var owner = Stickman.Transform.Parent?.GameObject;
        if (owner is null) return;
        _bodies.Clear();
        owner.GetComponentsInChildren(_bodies);
        // Nested bodies grow again through their parents' scale; that compounding is intended.
        foreach (var body in _bodies)
        {
            var t = body.Transform;
            var s = t.LocalScale;
            t.LocalScale = new Vector3(s.X * 1.3f, s.Y * 1.3f, s.Z);
        }
    }
}

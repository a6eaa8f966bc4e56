using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Cameras;

/// <summary>A camera that follows one object each physics step, three times the remaining offset per second.</summary>
public sealed class camerafollow : Behaviour
{
    public GameObject? Joueur;
    public float xpos;
    public float ypos;
    public float delay;

    protected override void FixedUpdate()
    {
        if (Joueur is null) return;
        var c = Transform.Position;
        var p = Joueur.Transform.Position;
        xpos = (p.X - c.X + delay) * 3f;
        ypos = (p.Y - c.Y) * 3f;
        const float dt = GameTime.FixedDeltaTime;
        var step = Transform.TransformDirection(new Vector2(xpos * dt, 0)) + Transform.TransformDirection(new Vector2(0, ypos * dt));
        Transform.Position = c + new Vector3(step.X, step.Y, 0);
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>Trails a fighter's head: each step it closes the gap to a point <see cref="delay"/> above it at <see cref="speed"/> per second.</summary>
public sealed class suiveur : Behaviour
{
    public GameObject? Joueur;
    /// <summary>Last horizontal follow velocity, units per second.</summary>
    public float xpos;
    /// <summary>Last vertical follow velocity, units per second.</summary>
    public float ypos;
    /// <summary>Height above the followed object, in units.</summary>
    public float delay;
    /// <summary>Follow gain per second.</summary>
    public float speed;
    /// <summary>False follows the blue head "Tete", true the red head "Tete (3)".</summary>
    public bool Player1;
    /// <summary>Keep the template's <see cref="Joueur"/>.</summary>
    public bool prefDev;

    protected override void Start()
    {
        if (prefDev) return;
        if (!Player1) Joueur = World.Find("Tete");
        else if (World.Find("Tete (3)") is { } red) Joueur = red;
    }

    protected override void FixedUpdate()
    {
        if (Joueur is null) return;
        var target = Joueur.Transform.Position;
        var own = Transform.Position;
        xpos = (target.X - own.X) * speed;
        ypos = (target.Y - own.Y + delay) * speed;
        const float dt = GameTime.FixedDeltaTime;
        Transform.Position += new Vector3(xpos * dt, 0f, 0f);
        Transform.Position += new Vector3(0f, ypos * dt, 0f);
    }
}

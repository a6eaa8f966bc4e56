using System.Numerics;
using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// An object that turns into another one: on its 30th active step, or at once when something hits it, it goes and
/// <see cref="ObjectApparaitre"/> appears (restarted) where it was.
/// </summary>
public sealed class appTimeOrCol : Behaviour
{
    /// <summary>Steps it lasts before it is replaced.</summary>
    public const int Lifetime = 30;

    public GameObject? ObjectApparaitre;
    public int time;

    protected override void FixedUpdate()
    {
        time++;
        if (time > Lifetime - 1) Replace();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Replace();
        time = 0;
    }

    protected override void OnDisable() => time = 0;

    private void Replace()
    {
        GameObject.SetActive(false);
        if (ObjectApparaitre is null) return;
        var at = Transform.Position;
        ObjectApparaitre.Transform.Position = new Vector3(at.X, at.Y, ObjectApparaitre.Transform.Position.Z);
        // Off first, so that it starts over even if it was showing already.
        ObjectApparaitre.SetActive(false);
        ObjectApparaitre.SetActive(true);
    }
}

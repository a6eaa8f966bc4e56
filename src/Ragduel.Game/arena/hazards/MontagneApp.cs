using Ragduel.Engine;

namespace Ragduel.Game.Arena.Hazards;

/// <summary>
/// The seed of a mountain: the first touch makes the <see cref="Montagne"/> grow again from nothing where the seed
/// lies, puts its collision there too, and uses the seed up.
/// </summary>
public sealed class MontagneApp : Behaviour
{
    public GameObject? Montagne;
    public GameObject? MontagneCollision;

    protected override void OnCollisionEnter2D(Collision2D collision) => Sprout();

    protected override void OnTriggerEnter2D(Collider2D other) => Sprout();

    private void Sprout()
    {
        var at = Transform.Position;
        if (Montagne is not null)
        {
            Montagne.SetActive(false);
            MoveTo(Montagne, at);
            Montagne.SetActive(true);
        }
        if (MontagneCollision is not null)
        {
            MontagneCollision.SetActive(false);
            MoveTo(MontagneCollision, at);
            if (Montagne is not null) MontagneCollision.Transform.Rotation = Montagne.Transform.Rotation;
            MontagneCollision.SetActive(true);
        }
        GameObject.SetActive(false);
    }

    private static void MoveTo(GameObject go, System.Numerics.Vector3 at) =>
        go.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, go.Transform.Position.Z);
}

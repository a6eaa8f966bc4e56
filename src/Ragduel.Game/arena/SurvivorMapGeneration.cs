using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena;

/// <summary>
/// Builds a new survival course when the run starts: a ground track repeating stairs up, flat (with a booster five
/// times in six), stairs down and a gap, from x = 17.66 to beyond 240, and three rows of floating platforms at heights
/// 15, 30 and 45 with boosters on two in three. Everything is cloned from the five templates; nothing is added later.
/// It also keeps how many video continues the run has left.
/// </summary>
public sealed class SurvivorMapGeneration : Behaviour, ISurvivalContinues
{
    /// <summary>Where the ground track and the rows end.</summary>
    public const float CourseEnd = 240f;
    /// <summary>Width of one ground piece, and the x of the first.</summary>
    public const float PieceWidth = 17.66f;
    /// <summary>A quarter turn about the view axis: the boosters' rotation.</summary>
    public const float BoosterTurn = 90f;

    public GameObject? EscalierMonte, EscalierStable, EscalierDescend, Propulseur, Plateform;
    /// <summary>Next ground piece (1 up, 2 flat, 3 down); in the rows, the row drawn.</summary>
    public int TypeObject = 1;
    public float profond = 6.1f;
    public float escalierHauteur = 1.5f;
    public float escalieStablerHauteur = 1.5f;
    /// <summary>x of the next ground piece.</summary>
    public float separationEntreElement = PieceWidth;
    /// <summary>x of the next platform of the rows at heights 15, 30, 45.</summary>
    public float separationEntreElement1, separationEntreElement2, separationEntreElement3;
    public float separationHauteurElement1 = 15f, separationHauteurElement2 = 30f, separationHauteurElement3 = 45f;

    /// <summary>Video continues left in this run.</summary>
    public int NumberReset { get; set; } = 1;

    /// <summary>Every clone made, in order (the course).</summary>
    public List<GameObject> Placed { get; } = new(64);

    protected override void Start() => Generate();

    /// <summary>Builds the course from the templates, then frees every survival body part.</summary>
    public void Generate()
    {
        TypeObject = 1;
        profond = 6.1f;
        escalierHauteur = 1.5f;
        escalieStablerHauteur = 1.5f;
        separationEntreElement = PieceWidth;
        separationEntreElement1 = Random.Range(-10f, PieceWidth);
        separationEntreElement2 = Random.Range(-10f, PieceWidth) + separationEntreElement1 / 2f;
        separationEntreElement3 = Random.Range(-10f, PieceWidth) + separationEntreElement2 / 2f;
        separationHauteurElement1 = 15f;
        separationHauteurElement2 = 30f;
        separationHauteurElement3 = 45f;

        while (separationEntreElement < CourseEnd || TypeObject != 2) GroundStep();
        while (separationEntreElement1 < CourseEnd || separationEntreElement2 < CourseEnd || separationEntreElement3 < CourseEnd) RowStep();

        foreach (var part in World.FindObjectsOfType<skinad>(includeInactive: true))
            if (part.GetComponent<Rigidbody2D>() is { } body) body.Constraints = RigidbodyConstraints2D.None;
    }

    private void GroundStep()
    {
        float x = separationEntreElement;
        switch (TypeObject)
        {
            case 1:
                Place(EscalierMonte, x, escalierHauteur, 0f);
                TypeObject = 2;
                separationEntreElement += PieceWidth;
                break;
            case 2:
                Place(EscalierStable, x, escalierHauteur, 0f);
                TypeObject = 3;
                if (Random.Range(0, 6) > 0) Place(Propulseur, x + Random.Range(-10f, 10f), escalierHauteur, BoosterTurn);
                separationEntreElement += PieceWidth;
                break;
            default:
                Place(EscalierDescend, x, escalierHauteur, 0f);
                separationEntreElement += Random.Range(30, 60);
                TypeObject = 1;
                break;
        }
    }

    private void RowStep()
    {
        int k = Random.Range(0, 3);
        TypeObject = Random.Range(0, 4);
        switch (TypeObject)
        {
            case 1: separationEntreElement1 = RowPiece(separationEntreElement1, separationHauteurElement1, k); break;
            case 2: separationEntreElement2 = RowPiece(separationEntreElement2, separationHauteurElement2, k); break;
            case 3: separationEntreElement3 = RowPiece(separationEntreElement3, separationHauteurElement3, k); break;
        }
    }

    /// <summary>A platform at (x, height), a booster on it unless <paramref name="k"/> is 1; returns the row's next x.</summary>
    private float RowPiece(float x, float height, int k)
    {
        if (x >= CourseEnd) return x;
        Place(Plateform, x, height, 0f);
        if (k != 1) Place(Propulseur, x + Random.Range(-10f, 10f), height, BoosterTurn);
        return x + Random.Range(30, 70);
    }

    private void Place(GameObject? template, float x, float y, float rotation)
    {
        if (template is null) return;
        var clone = World.Instantiate(template, new Vector3(x, y, profond), rotation, Transform.Parent);
        clone.SetActive(true);
        Placed.Add(clone);
    }
}

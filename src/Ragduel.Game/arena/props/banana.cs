using Ragduel.Engine;
using Ragduel.Game.Fighters;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Arena.Props;

/// <summary>
/// A banana peel: the first fighter part that touches it sends that fighter's weak points ("pointfaible") spinning
/// helplessly for 39 steps, with heavy drag and no balance; then it lets go and the peel vanishes.
/// </summary>
public sealed class banana : Behaviour
{
    /// <summary>Steps from the slip to the peel's release, counting down to 1.</summary>
    public const int SlipSteps = 40;
    /// <summary>Drag of a weak point while it spins.</summary>
    public const float SlipDrag = 100f;
    /// <summary>Spin impulse per second, either way round.</summary>
    public const float Spin = 500f;

    /// <summary>The peel has been stepped on and is working.</summary>
    public bool Etat;
    public int timeDisapear;
    /// <summary>The fighter that stepped on it.</summary>
    public GameObject? Parentstick;
    public Rigidbody2D? Corps1;
    public Rigidbody2D? Corps2;
    public float rotationSide;

    protected override void Start() => Clear();

    protected override void OnEnable() => Clear();

    protected override void OnDisable()
    {
        if (Corps1 is not null) Release();
        Clear();
    }

    private void Clear()
    {
        Etat = false;
        timeDisapear = 0;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => SteppedOnBy(collision.GameObject);

    /// <summary>A contact with <paramref name="part"/> began.</summary>
    internal void SteppedOnBy(GameObject part)
    {
        if (Etat || (part.Layer != ProjectLayers.BlueFighter && part.Layer != ProjectLayers.RedFighter)) return;
        Parentstick = part.Transform.Parent?.GameObject;
        rotationSide = Random.Range(0, 2) == 0 ? Spin : -Spin;
        if (Parentstick is not null)
            foreach (var body in Parentstick.GetComponentsInChildren<Rigidbody2D>())
            {
                if (!body.GameObject.CompareTag("pointfaible")) continue;
                if (Corps1 is null) Corps1 = body;
                else Corps2 = body;
                body.Drag = SlipDrag;
                if (body.GetComponent<Equilibre>() is { } balance) balance.Enabled = false;
            }
        timeDisapear = SlipSteps;
        Etat = true;
    }

    protected override void FixedUpdate()
    {
        if (!Etat) return;
        timeDisapear--;
        Corps1?.AddTorque(rotationSide * GameTime.FixedDeltaTime, ForceMode2D.Impulse);
        Corps2?.AddTorque(rotationSide * GameTime.FixedDeltaTime, ForceMode2D.Impulse);
        if (timeDisapear != 1) return;
        Release();
        GameObject.SetActive(false);
    }

    private void Release()
    {
        LetGo(Corps1);
        LetGo(Corps2);
        Corps1 = Corps2 = null;
    }

    private static void LetGo(Rigidbody2D? body)
    {
        if (body is null) return;
        body.Drag = 0f;
        if (body.GetComponent<Equilibre>() is { } balance) balance.Enabled = true;
    }
}

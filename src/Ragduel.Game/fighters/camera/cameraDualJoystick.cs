using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Fighters.Cameras;

/// <summary>
/// The fight camera: glides each frame toward a point between the fighters and zooms out as they move apart;
/// in single-player survival it follows the one player without zooming. A lethal surface close under the fighters is
/// kept in view (<see cref="LethalFloorFraming"/>).
/// </summary>
public sealed class cameraDualJoystick : Behaviour
{
    /// <summary>Size at which two fighters 16.9 units apart are framed.</summary>
    private const float BaseSize = 11.69f;
    private const float BaseDistance = 16.9f;

    public GameManager? SkinChoose;
    public GameObject? Joueur;
    public GameObject? Joueur2;
    public float xpos;
    public float ypos;
    public float delay;
    public float tailleCamera = 9.5f;
    public Camera? cam;
    public float TwoPlayerFocusValue = 8f;

    // The arena's solid lethal boxes, found on the first frame (the arena is built when the scene starts).
    private BoxCollider2D[]? _lethal;
    private readonly List<LethalFloorFraming.Surface> _surfaces = new();

    protected override void Start()
    {
        cam ??= GetComponent<Camera>();
        if (cam is not null) cam.OrthographicSize = tailleCamera;
        SkinChoose ??= World.FindComponent<GameManager>("GameManager");
    }

    protected override void Update()
    {
        if (Joueur is null || Joueur2 is null || SkinChoose is null) return;
        var p1 = Joueur.Transform.Position.XY();
        var p2 = Joueur2.Transform.Position.XY();
        var (aim, gain, size) = Frame(SkinChoose, p1, p2, TwoPlayerFocusValue);
        if (size is { } framed)
        {
            var (aimY, keptSize) = LethalFloorFraming.Frame(aim.Y, framed, p1, p2, LethalFloorFraming.TopUnder(LethalSurfaces(), p1, p2));
            aim.Y = aimY;
            size = keptSize;
        }
        var c = Transform.Position;
        xpos = (aim.X - c.X + delay) * gain;
        ypos = (aim.Y - c.Y) * 3f;
        float dt = World.Time.DeltaTime;
        // Along the camera's own axes, x first then y.
        var step = Transform.TransformDirection(new Vector2(xpos * dt, 0)) + Transform.TransformDirection(new Vector2(0, ypos * dt));
        Transform.Position = c + new Vector3(step.X, step.Y, 0);
        if (size is null) return;
        tailleCamera = size.Value;
        if (cam is not null) cam.OrthographicSize = tailleCamera;
    }

    private List<LethalFloorFraming.Surface> LethalSurfaces()
    {
        _lethal ??= World.FindObjectsOfType<endgame>()
            .Select(e => e.GetComponent<BoxCollider2D>())
            .OfType<BoxCollider2D>()
            .Where(box => !box.IsTrigger)  // an open kill zone is a void: nothing to show
            .ToArray();
        _surfaces.Clear();
        foreach (var box in _lethal)
        {
            if (!box.GameObject.ActiveInHierarchy) continue;  // a judged pool switches its collider off, but is still there
            var at = box.Transform.Position;
            var scale = box.Transform.LossyScale;
            float half = MathF.Abs(box.Size.X * scale.X) / 2f, x = at.X + box.Offset.X * scale.X;
            float top = at.Y + (box.Offset.Y + MathF.Abs(box.Size.Y) / 2f) * MathF.Abs(scale.Y);
            _surfaces.Add(new LethalFloorFraming.Surface(x - half, x + half, top));
        }
        return _surfaces;
    }

    /// <summary>The aimed point, the horizontal gain and the size (null: unchanged) for the mode the state holder describes.</summary>
    public static (Vector2 Aim, float Gain, float? Size) Frame(GameManager mode, Vector2 p1, Vector2 p2, float twoPlayerFocusValue)
    {
        float d = Vector2.Distance(p1, p2);
        if (mode.Survival && !mode.TwoPlayerSurvival) return (p1, 3f, null);
        if (mode.Survival) return ((p1 + p2) / 2f, 10f, MathF.Max(BaseSize + (d - BaseDistance) / 10f, twoPlayerFocusValue));
        if (mode.OnePlayer) return ((5f * p1 + p2) / 6f, 3f, BaseSize + (d - BaseDistance) / 5f);
        return ((p1 + p2) / 2f, 3f, BaseSize + (d - BaseDistance) / 4f);
    }
}

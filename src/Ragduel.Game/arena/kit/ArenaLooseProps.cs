using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Props;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// Props that act on fighters without being ground: banana peels, bursting balls and their dropper, boosters,
/// collapsing planks, flickering beams, far scenery that drifts against the camera, and sign boards.
/// </summary>
internal static class ArenaLooseProps
{
    private static readonly Color Peel = new(1f, 0.86f, 0.2f, 1f);
    private static readonly Color PeelTip = new(0.45f, 0.3f, 0.1f, 1f);
    private static readonly Color Blast = new(1f, 0.62f, 0.2f, 0.75f);

    /// <summary>A banana peel lying on the ground at <paramref name="foot"/>: a light loose body that fighters slip on.</summary>
    public static GameObject BananaPeel(Transform map, Vector2 foot)
    {
        var peel = Child(map, "Banane", foot + new Vector2(0, 0.15f));
        peel.Layer = ProjectLayers.Ground;
        var body = peel.AddComponent<Rigidbody2D>();
        body.Mass = 0.2f;
        peel.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.3f);
        Sprite(peel, ShapeKind.Capsule, new Vector2(0.9f, 0.3f), Peel, Sorting.Arena, 6);
        Decor(peel.Transform, "Bout", ShapeKind.Circle, new Vector2(0.42f, 0.02f), new Vector2(0.14f, 0.14f), PeelTip, Sorting.Arena, 7);
        Decor(peel.Transform, "Pelure", ShapeKind.Capsule, new Vector2(-0.3f, 0.14f), new Vector2(0.5f, 0.16f), Peel, Sorting.Arena, 6).Transform.LocalRotation = 25f;
        peel.AddComponent<banana>();
        return peel;
    }

    /// <summary>
    /// A dropper high at <paramref name="at"/> that lets a bursting ball of <paramref name="radius"/> fall every
    /// <paramref name="periodSteps"/> somewhere across <paramref name="spread"/>; a violet ball bursts without a blast.
    /// </summary>
    public static GameObject BallDrop(Transform map, string name, Vector2 at, float spread, int periodSteps, float radius, Color colour, bool violet)
    {
        var dropper = Child(map, name, at);
        var drops = dropper.AddComponent<BallDropper>();
        drops.periodSteps = periodSteps;
        drops.spread = spread;

        var ballObject = Child(map, name + " Balle", at);
        ballObject.Layer = ProjectLayers.Ground;
        ballObject.AddComponent<Rigidbody2D>().Mass = 1.5f;
        ballObject.AddComponent<CircleCollider2D>().Radius = radius;
        var look = Sprite(ballObject, ShapeKind.Circle, new Vector2(radius * 2f, radius * 2f), colour, Sorting.Arena, 6);
        look.OutlineWidth = 0.06f;
        look.OutlineColor = new Color(0f, 0f, 0f, 0.5f);
        var bursting = ballObject.AddComponent<ball>();
        bursting.IsViolet = violet;
        if (!violet) bursting.shootExplosion = Explosion(map, name + " Explosion", radius * 4f);
        ballObject.SetActive(false);
        drops.Ball = ballObject;
        return dropper;
    }

    /// <summary>A blast of <paramref name="radius"/>, inactive: it pushes everything near away and fades within 14 steps.</summary>
    public static GameObject Explosion(Transform map, string name, float radius)
    {
        var blast = Child(map, name, Vector2.Zero);
        blast.Layer = ProjectLayers.Ground;
        var zone = blast.AddComponent<CircleCollider2D>();
        zone.Radius = radius;
        zone.IsTrigger = true;
        var push = blast.AddComponent<PointEffector2D>();
        push.ForceMagnitude = 250f;
        Sprite(blast, ShapeKind.Circle, new Vector2(radius * 2f, radius * 2f), Blast, Sorting.Hazard, 3);
        blast.AddComponent<DestroyInTime>().timeToDesactive = 14;
        blast.SetActive(false);
        return blast;
    }

    /// <summary>
    /// A booster pad set into the ground at <paramref name="foot"/>: it climbs out onto the ground's top when the round
    /// starts, then throws whatever stands on it upwards.
    /// </summary>
    public static GameObject Booster(Transform map, Vector2 foot, float force, Color colour)
    {
        var booster = Child(map, "Propulseur", foot - new Vector2(0, 1.2f));
        booster.Layer = ProjectLayers.Ground;
        // A still, dynamic body: a body-less trigger would never overlap the (static) ground it settles out of.
        var body = booster.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        var zone = booster.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1.6f, 0.9f);
        zone.Offset = new Vector2(0, 0.45f);
        zone.IsTrigger = true;
        var lift = booster.AddComponent<AreaEffector2D>();
        lift.ForceAngle = 90f;
        lift.UseGlobalAngle = true;
        lift.ForceMagnitude = force;
        booster.AddComponent<PropulseurPosition>();
        var pad = Sprite(booster, ShapeKind.RoundedRectangle, new Vector2(1.6f, 0.3f), colour, Sorting.Arena, 6);
        pad.Offset = new Vector2(0, 0.15f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.5f + i * 0.35f;
            Polygon(booster.Transform, "Fleche", new Vector2[] { new(-0.3f, y), new(0.3f, y), new(0f, y + 0.25f) },
                colour.WithAlpha(0.55f - i * 0.15f), Sorting.Arena, 6);
        }
        return booster;
    }

    /// <summary>
    /// A plank that gives way: at once when something lands on it, or after 30 steps otherwise, it turns into its
    /// broken look (no collider) for 30 steps, then is whole again.
    /// </summary>
    public static GameObject CrumblingPlank(Transform map, string name, Vector2 topCentre, Vector2 size, SlabLook whole, Color broken)
    {
        var plank = ArenaGround.Platform(map, name, topCentre, size, whole, 3);
        var debris = Child(map, name + " Brisee", new Vector2(topCentre.X, topCentre.Y - size.Y / 2f));
        float piece = size.X / 4f;
        for (int i = 0; i < 4; i++)
            Decor(debris.Transform, "Eclat", ShapeKind.Rectangle, new Vector2(-size.X / 2f + piece * (i + 0.5f), -0.3f * (i % 2)),
                new Vector2(piece * 0.8f, size.Y * 0.7f), broken, Sorting.Arena, 3).Transform.LocalRotation = (i % 2 == 0 ? 12f : -9f);
        debris.SetActive(false);
        plank.AddComponent<appTimeOrCol>().ObjectApparaitre = debris;
        debris.AddComponent<appTimeOrCol>().ObjectApparaitre = plank;
        return plank;
    }

    /// <summary>A beam of light from <paramref name="foot"/> up <paramref name="height"/>, whose width flickers (decor only).</summary>
    public static GameObject Beam(Transform map, Vector2 foot, float height, Color colour)
    {
        var beam = Child(map, "Faisceau", foot + new Vector2(0, height / 2f), 2f);
        beam.Transform.LocalScale = new Vector3(0.04f, 1f, 1f);
        Sprite(beam, ShapeKind.Rectangle, new Vector2(10f, height), colour, Sorting.Arena, -1);
        beam.AddComponent<waveModulation>();
        return beam;
    }

    /// <summary>A holder for far scenery that drifts against the camera at <paramref name="speed"/>.</summary>
    public static GameObject Drifting(Transform map, string name, float speed, float depth = 45f)
    {
        var far = Child(map, name, Vector2.Zero, depth);
        far.AddComponent<Parralax>().Speed = speed;
        return far;
    }

    /// <summary>
    /// A board hung at <paramref name="at"/>: a title over a few lines of text (a station's departures, a market's
    /// prices), each line <paramref name="lineHeight"/> below the one before.
    /// </summary>
    public static GameObject Board(Transform map, Vector2 at, string title, IReadOnlyList<string> lines, Color plate, Color text, float lineHeight = 0.62f)
    {
        var board = Child(map, "Panneau", at, 1f);
        var size = new Vector2(6.2f, 1.1f + lines.Count * lineHeight);
        var face = Sprite(board, ShapeKind.RoundedRectangle, size, plate, Sorting.Arena, 1);
        face.OutlineWidth = 0.08f;
        face.OutlineColor = new Color(0.08f, 0.08f, 0.1f, 1f);
        float top = size.Y / 2f;
        WorldText(board.Transform, "Titre", new Vector2(0, top - 0.45f), title, 0.5f, text, Sorting.Arena).SortingOrder = 2;
        for (int i = 0; i < lines.Count; i++)
            WorldText(board.Transform, "Ligne", new Vector2(0, top - 1.05f - i * lineHeight), lines[i], 0.4f, text.WithAlpha(0.85f), Sorting.Arena).SortingOrder = 2;
        // Two chains up to the roof it hangs from.
        var chain = new Color(0.15f, 0.14f, 0.16f, 1f);
        Decor(board.Transform, "Chaine", ShapeKind.Rectangle, new Vector2(-size.X * 0.35f, top + 1.5f), new Vector2(0.08f, 3f), chain, Sorting.Arena, 0);
        Decor(board.Transform, "Chaine", ShapeKind.Rectangle, new Vector2(size.X * 0.35f, top + 1.5f), new Vector2(0.08f, 3f), chain, Sorting.Arena, 0);
        return board;
    }
}

/*
 * Assembles the demo scene in code: Definition pairs the scene's name with Build, and Build calls
 * one helper per object or group and adds the roots it gets back to the SceneBuilder. The movable
 * things (boxes, balls, capsule, gem, chain beads) start in Dynamic, which supplies the body and
 * hit sound; their helpers then add a collider and a Sprite of the same size. Children are
 * parented inside the helpers, so only roots reach the scene. The class holds no changing state:
 * what moves later is driven by attached behaviours such as ChainRope, BodyDragger and
 * ImpactSound. Positions are literals chosen to fit together, so moving one object often means
 * moving its neighbours.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Sandbox;

/// <summary>
/// A physics playground: a hanging chain, boxes and balls to drag about, an updraft and a tinting zone. It shows what the
/// engine draws, simulates and plays before the game's own scenes exist.
/// </summary>
public static class SandboxScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "sandbox";

    /// <summary>Sorting orders: zones at the back, then the rope, the bodies, the captions.</summary>
    private const int ZoneOrder = -10, EffectOrder = -5, RopeOrder = -2, BodyOrder = 0, CaptionOrder = 5;

    private static readonly Color Background = new(0.105f, 0.12f, 0.155f);
    private static readonly Color Ground = new(0.2f, 0.23f, 0.28f);
    private static readonly Color Blue = new(0.3f, 0.55f, 0.92f);
    private static readonly Color Red = new(0.92f, 0.36f, 0.36f);
    private static readonly Color Yellow = new(0.97f, 0.77f, 0.3f);
    private static readonly Color Green = new(0.4f, 0.78f, 0.52f);
    private static readonly Color Purple = new(0.62f, 0.45f, 0.88f);
    private static readonly Color Orange = new(0.98f, 0.58f, 0.28f);
    private static readonly Color Teal = new(0.3f, 0.8f, 0.8f);
    private static readonly Color Bead = new(0.84f, 0.86f, 0.9f);
    /// <summary>
    /// Shared by the zone's fill, outline, air particles and caption, each with its own alpha
    /// through WithAlpha, so one edit recolours the whole updraft. Gold does the same for the tint
    /// zone and is also the tint given to TintZone.
    /// </summary>
    private static readonly Color Updraft = new(0.4f, 0.8f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f);

    /// <summary>The build-list entry of the sandbox.</summary>
    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>Top of the ground in world units.</summary>
    public const float GroundTop = -5.7f;

    /// <summary>
    /// Creates fresh objects on each call and keeps no reference to them. The bodies start in
    /// mid-air and drop once physics runs, so their start positions also decide what they fall
    /// through.
    /// </summary>
    private static void Build(SceneBuilder scene)
    {
        scene.Add(MainCamera());
        // The centre lies half the height below GroundTop: -5.7 - 0.8 = -6.5, so a box 1.6 high
        // has its top exactly at -5.7. Change the height and the 0.8 together.
        scene.Add(GroundBox("Ground", new Vector2(0, GroundTop - 0.8f), new Vector2(40, 1.6f)));
        // Inner faces are at x = -13 and 13. Each wall spans y from -6 to 14, reaching 0.3 below
        // the ground's top so that no gap is left in the corners.
        scene.Add(GroundBox("Left Wall", new Vector2(-13.5f, 4f), new Vector2(1, 20f)));
        scene.Add(GroundBox("Right Wall", new Vector2(13.5f, 4f), new Vector2(1, 20f)));
        // The chain comes back as several roots, because its beads are separate bodies and not
        // children of one another; each must be added.
        foreach (var go in Chain(new Vector2(-7f, 4.2f), beads: 7, spacing: 0.6f)) scene.Add(go);

        scene.Add(Box("Blue Box", new Vector2(0.4f, 1.8f), 15f, new Vector2(1.1f, 1.1f), Blue));
        scene.Add(Box("Red Plank", new Vector2(2.6f, 4.2f), -20f, new Vector2(1.6f, 0.7f), Red));
        scene.Add(Box("Yellow Box", new Vector2(3.9f, 0.6f), 5f, new Vector2(0.9f, 0.9f), Yellow));
        scene.Add(Ball("Green Ball", new Vector2(1.6f, 6.2f), 0.5f, Green));
        scene.Add(Ball("Purple Ball", new Vector2(5.1f, 2.6f), 0.35f, Purple));
        // Starts straight above the updraft, which covers x 7.5 to 10.5 and y -5.6 to 1.4, so it
        // falls into the zone unaided.
        scene.Add(Ball("Orange Ball", new Vector2(9f, 4.5f), 0.45f, Orange));
        scene.Add(Pill("Teal Capsule", new Vector2(-1.8f, 0.4f), 30f, new Vector2(0.7f, 1.6f), Teal));
        scene.Add(Gem("Blue Gem", new Vector2(5.8f, 5.4f), 10f, 0.6f, Blue));

        scene.Add(UpdraftZone(new Vector2(9f, -2.1f), new Vector2(3f, 7f)));
        // Covers x 1 to 4.5 and y -5.6 to -3, under the start positions of the green ball, red
        // plank and yellow box. Its bottom, like the updraft's, is 0.1 above the ground.
        scene.Add(TintArea(new Vector2(2.75f, -4.3f), new Vector2(3.5f, 2.6f)));
        scene.Add(Caption("Title", new Vector2(0f, 5.6f), "Ragduel sandbox", 0.75f, bold: true, Color.White.WithAlpha(0.92f)));
        // World captions are placed by hand 0.3 to 0.35 above their zone's top edge (here 1.4), so
        // they must be moved along with the zone.
        scene.Add(Caption("Updraft Caption", new Vector2(9f, 1.75f), "updraft", 0.34f, bold: false, Updraft.WithAlpha(0.8f)));
        scene.Add(Caption("Tint Caption", new Vector2(2.75f, -2.7f), "tint zone", 0.34f, bold: false, Gold.WithAlpha(0.8f)));
        scene.Add(Dragger());
        scene.Add(TitlePanel());
    }

    /// <summary>
    /// Sits at z = -10, away from the z = 0 plane where the world objects are placed. BodyDragger
    /// needs World.MainCamera to turn touches into world points; without one no grab starts.
    /// </summary>
    private static GameObject MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Background;
        return go;
    }

    /// <summary>
    /// Adds no Rigidbody2D, so the box stays put and gives BodyDragger no dynamic body to pick up.
    /// </summary>
    private static GameObject GroundBox(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent(new BoxCollider2D { Size = size, Friction = 0.6f });
        go.AddComponent(new SpriteRenderer
        {
            Shape = ShapeKind.Rectangle, Size = size, Color = Ground, SortingOrder = BodyOrder,
            OutlineWidth = 0.05f, OutlineColor = new Color(0.32f, 0.36f, 0.43f),
        });
        return go;
    }

    /// <summary>
    /// Common base of the movable objects, without collider or sprite; the caller must add both.
    /// The AudioSource is required by ImpactSound, which looks it up in Awake and stays silent if
    /// there is none.
    /// </summary>
    private static GameObject Dynamic(string name, Vector2 position, float rotation, float mass, AudioClip clip)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        go.Transform.Rotation = rotation;
        go.AddComponent(new Rigidbody2D { Mass = mass, AngularDrag = 0.1f });
        go.AddComponent(new AudioSource { Volume = 0.7f });
        go.AddComponent(new ImpactSound { clip = clip });
        return go;
    }

    /// <summary>
    /// Returns a renderer not yet attached, so a caller can still adjust it, as Gem does with
    /// Points. The outline is the fill at 60% brightness: Blue (0.3, 0.55, 0.92) gets (0.18, 0.33,
    /// 0.552).
    /// </summary>
    private static SpriteRenderer Sprite(ShapeKind shape, Vector2 size, Color color) => new()
    {
        Shape = shape, Size = size, Color = color, CornerRadius = 0.1f, SortingOrder = BodyOrder,
        OutlineWidth = 0.05f, OutlineColor = ColorShade(color, 0.6f),
    };

    /// <summary>
    /// Scales red, green and blue alike, which keeps the hue, and leaves alpha unchanged.
    /// </summary>
    private static Color ColorShade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static GameObject Box(string name, Vector2 position, float rotation, Vector2 size, Color color)
    {
        // Mass equals area, a density of 1, so bigger boxes are heavier: 1.1 by 1.1 gives 1.21.
        // Ball follows the same rule with πr², about 0.79 for radius 0.5.
        var go = Dynamic(name, position, rotation, size.X * size.Y, SandboxSounds.Knock);
        go.AddComponent(new BoxCollider2D { Size = size, Friction = 0.5f, Bounciness = 0.1f });
        go.AddComponent(Sprite(ShapeKind.RoundedRectangle, size, color));
        return go;
    }

    private static GameObject Ball(string name, Vector2 position, float radius, Color color)
    {
        var go = Dynamic(name, position, 0f, MathF.PI * radius * radius, SandboxSounds.Tick);
        go.AddComponent(new CircleCollider2D { Radius = radius, Friction = 0.4f, Bounciness = 0.35f });
        go.AddComponent(Sprite(ShapeKind.Circle, new Vector2(radius * 2f), color));
        // A spot off the centre shows the ball turning.
        var spot = new GameObject(name + " Spot");
        // The spot has no collider or body, so it only decorates, turning with the ball as its
        // child.
        spot.Transform.SetParent(go.Transform, worldPositionStays: false);
        // The offset is about 0.54 of the radius and the spot's own radius 0.225, so it reaches at
        // most 0.77 of the way out and stays inside the ball.
        spot.Transform.LocalPosition = new Vector3(radius * 0.45f, radius * 0.3f, 0f);
        spot.AddComponent(new SpriteRenderer { Shape = ShapeKind.Circle, Size = new Vector2(radius * 0.45f), Color = Color.White.WithAlpha(0.45f), SortingOrder = BodyOrder + 1 });
        return go;
    }

    private static GameObject Pill(string name, Vector2 position, float rotation, Vector2 size, Color color)
    {
        // Uses the bounding rectangle's area, 0.7 × 1.6 = 1.12, a little above the capsule's true
        // area of about 1.01.
        var go = Dynamic(name, position, rotation, size.X * size.Y, SandboxSounds.Knock);
        go.AddComponent(new CapsuleCollider2D { Size = size, Direction = CapsuleDirection2D.Vertical, Friction = 0.5f });
        go.AddComponent(Sprite(ShapeKind.Capsule, size, color));
        return go;
    }

    private static GameObject Gem(string name, Vector2 position, float rotation, float radius, Color color)
    {
        var points = new Vector2[5];
        // Five corners 72° apart make a regular pentagon, the first one straight up. Collider and
        // sprite get the same points, so the drawn edge matches the one that collides.
        for (int i = 0; i < points.Length; i++) points[i] = Mathf.Rotate(new Vector2(0, radius), i * 72f);
        // A pentagon's area is about 2.38r², so at 1.2r² the gem has roughly half the density of
        // the boxes: 0.43 for radius 0.6.
        var go = Dynamic(name, position, rotation, 1.2f * radius * radius, SandboxSounds.Knock);
        go.AddComponent(new PolygonCollider2D { Points = points, Friction = 0.5f, Bounciness = 0.15f });
        var sprite = Sprite(ShapeKind.Polygon, new Vector2(radius * 2f), color);
        sprite.Points = points;
        go.AddComponent(sprite);
        return go;
    }

    /// <summary>A pin and a line of beads, each hinged at the centre of the one before (the first at the pin), starting level so it swings.</summary>
    private static List<GameObject> Chain(Vector2 pin, int beads, float spacing)
    {
        var objects = new List<GameObject>();
        var mount = new GameObject("Chain Pin");
        mount.Transform.Position = new Vector3(pin, 0);
        mount.AddComponent(new SpriteRenderer { Shape = ShapeKind.Circle, Size = new Vector2(0.34f), Color = Ground, OutlineWidth = 0.05f, OutlineColor = Bead, SortingOrder = BodyOrder + 1 });
        objects.Add(mount);

        // One more than the beads, because the rope starts at the pin: index 0 is the pin and bead
        // i goes to i + 1.
        var ropePoints = new Transform[beads + 1];
        ropePoints[0] = mount.Transform;
        Rigidbody2D? previous = null;
        for (int i = 0; i < beads; i++)
        {
            bool weight = i == beads - 1;
            float radius = weight ? 0.42f : 0.2f;
            // Bead i starts spacing × (i + 1) to the right of the pin, so with 7 beads and 0.6 the
            // weight is 4.2 away, at x = -2.8. The weight is six times as heavy as a bead, which
            // keeps the chain taut.
            var bead = Dynamic(weight ? "Chain Weight" : $"Chain Bead {i + 1}", pin + new Vector2(spacing * (i + 1), 0f), 0f, weight ? 3f : 0.5f, SandboxSounds.Tick);
            bead.AddComponent(new CircleCollider2D { Radius = radius, Friction = 0.3f, Bounciness = 0.2f });
            bead.AddComponent(Sprite(ShapeKind.Circle, new Vector2(radius * 2f), weight ? Yellow : Bead));
            // The anchor is in the bead's own space, so one spacing to the left falls on the
            // previous centre only because the beads start level and unrotated. For the first bead
            // ConnectedBody is null and the anchor falls on the pin's position; the pin itself has
            // no body.
            bead.AddComponent(new HingeJoint2D { ConnectedBody = previous, Anchor = new Vector2(-spacing, 0f) });
            if (weight)
                bead.AddComponent(new SpriteRenderer { Shape = ShapeKind.Ring, Size = new Vector2(radius * 1.2f), RingThickness = 0.06f, Color = ColorShade(Yellow, 0.7f), SortingOrder = BodyOrder + 1 });
            // Must follow the joint's creation, or the bead would be hinged to itself.
            previous = bead.GetComponent<Rigidbody2D>();
            ropePoints[i + 1] = bead.Transform;
            objects.Add(bead);
        }

        var rope = new GameObject("Chain Rope");
        rope.AddComponent(new LineRenderer
        {
            UseWorldSpace = true, StartWidth = 0.09f, EndWidth = 0.05f,
            StartColor = new Color(0.62f, 0.66f, 0.74f), EndColor = new Color(0.85f, 0.75f, 0.5f), SortingOrder = RopeOrder,
        });
        // The points are set before the component is attached, because ChainRope already reads
        // them in Awake. It also needs the LineRenderer on the same object, or it draws nothing.
        rope.AddComponent(new ChainRope { points = ropePoints });
        objects.Add(rope);
        return objects;
    }

    private static GameObject UpdraftZone(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Updraft");
        go.Transform.Position = new Vector3(centre, 0);
        // A trigger lets bodies pass into the zone instead of landing on it; the effector then
        // acts on what is inside.
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        go.AddComponent(new AreaEffector2D { ForceAngle = 90f, ForceMagnitude = 24f, ForceVariation = 4f, Drag = 1.2f, AngularDrag = 0.5f });
        go.AddComponent(new SpriteRenderer
        {
            Shape = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 0.15f, Color = Updraft.WithAlpha(0.1f),
            OutlineWidth = 0.04f, OutlineColor = Updraft.WithAlpha(0.4f), SortingOrder = ZoneOrder,
        });
        var air = new GameObject("Updraft Air");
        air.Transform.SetParent(go.Transform, worldPositionStays: false);
        // Puts the emitter 0.1 above the zone's bottom edge, at local y = -3.4 for a height of 7.
        air.Transform.LocalPosition = new Vector3(0f, -size.Y * 0.5f + 0.1f, 0f);
        // At speed 3 for 2.2 seconds a particle rises about 6.6 units, nearly the zone's height.
        // About 31 are alive at once (14 × 2.2), well under MaxParticles; a taller zone needs a
        // longer life or more speed.
        air.AddComponent(new ParticleSystem
        {
            EmissionRate = 14f, StartLifetime = 2.2f, LifetimeVariation = 0.25f, StartSpeed = 3f, SpeedVariation = 0.3f,
            StartSize = 0.09f, SizeVariation = 0.4f, EndSizeScale = 0.5f, Angle = 90f, Spread = 6f, EmitterSize = new Vector2(size.X - 0.3f, 0f),
            StartColor = Color.White.WithAlpha(0.7f), EndColor = Updraft.WithAlpha(0f),
            TrailColor = Updraft.WithAlpha(0.45f), TrailLength = 0.15f, SortingOrder = EffectOrder, MaxParticles = 80,
        });
        return go;
    }

    private static GameObject TintArea(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Tint Zone");
        go.Transform.Position = new Vector3(centre, 0);
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        go.AddComponent(new TintZone { tint = Gold });
        go.AddComponent(new SpriteRenderer
        {
            Shape = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 0.15f, Color = Gold.WithAlpha(0.09f),
            OutlineWidth = 0.04f, OutlineColor = Gold.WithAlpha(0.4f), SortingOrder = ZoneOrder,
        });
        return go;
    }

    /// <summary>
    /// The size is on the scale of world units (0.34 to 0.75 here), unlike the labels under the
    /// canvas in TitlePanel, which use 15 and 24.
    /// </summary>
    private static GameObject Caption(string name, Vector2 position, string text, float size, bool bold, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0);
        go.AddComponent(new TextLabel { Text = text, FontSize = size, Bold = bold, Color = color, SortingOrder = CaptionOrder });
        return go;
    }

    /// <summary>
    /// Holds the line and the behaviour together, because BodyDragger finds its LineRenderer on its
    /// own object. It hides the line in Awake and shows it only during a drag.
    /// </summary>
    private static GameObject Dragger()
    {
        var go = new GameObject("Dragger");
        go.AddComponent(new LineRenderer
        {
            UseWorldSpace = true, StartWidth = 0.07f, EndWidth = 0.03f, StartColor = Color.White.WithAlpha(0.9f),
            EndColor = Color.White.WithAlpha(0.35f), SortingOrder = CaptionOrder,
        });
        go.AddComponent<BodyDragger>();
        return go;
    }

    private static GameObject TitlePanel()
    {
        var canvasObject = new GameObject("Canvas");
        // This object has no RectTransform, so the panel's layout takes Canvas.Size as its parent
        // rectangle.
        canvasObject.AddComponent(new Canvas { ReferenceResolution = new Vector2(1280, 720) });

        var panel = new GameObject("Title Panel");
        panel.Transform.SetParent(canvasObject.Transform, worldPositionStays: false);
        // Anchors and pivot are all the top-left corner, so the panel keeps its place there at any
        // window shape. On a 1280 by 720 canvas the pivot is at (20, 700) and the panel covers x
        // 20 to 310, y 600 to 700.
        panel.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0, 1), AnchorMax = new Vector2(0, 1), Pivot = new Vector2(0, 1),
            AnchoredPosition = new Vector2(20, -20), SizeDelta = new Vector2(290, 100),
        });
        // With RaycastTarget off, UiEventSystem.ImageAt passes over the panel, which has no
        // pointer handlers.
        panel.AddComponent(new UiImage
        {
            Shape = ShapeKind.RoundedRectangle, Color = new Color(0.05f, 0.06f, 0.08f, 0.72f), CornerRadius = 14f,
            OutlineWidth = 1.5f, OutlineColor = new Color(1f, 1f, 1f, 0.12f), RaycastTarget = false,
        });

        var title = new GameObject("Title Text");
        title.Transform.SetParent(panel.Transform, worldPositionStays: false);
        // Stretches over the panel's top 40%; the SizeDelta of -36 leaves a margin of 18 on each
        // side, so the width is 290 - 36 = 254.
        title.AddComponent(new RectTransform { AnchorMin = new Vector2(0, 0.6f), AnchorMax = new Vector2(1, 1), SizeDelta = new Vector2(-36, 0), AnchoredPosition = new Vector2(0, -6) });
        title.AddComponent(new TextLabel { Text = "Sandbox", FontSize = 24f, Bold = true, Alignment = TextAlign.Left, Color = Color.White });

        var hint = new GameObject("Hint Text");
        hint.Transform.SetParent(panel.Transform, worldPositionStays: false);
        // Takes the lower 60% with the same margins. The split at 0.6 must match the title's
        // AnchorMin; the offsets of -6 and 4 draw the two texts closer together.
        hint.AddComponent(new RectTransform { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 0.6f), SizeDelta = new Vector2(-36, 0), AnchoredPosition = new Vector2(0, 4) });
        hint.AddComponent(new TextLabel { Text = "Drag things about with the mouse\nF11 toggles fullscreen", FontSize = 15f, Alignment = TextAlign.Left, Color = new Color(0.8f, 0.84f, 0.9f, 0.9f) });
        return canvasObject;
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Build;

/// <summary>Builds a fighter's sword, hinged to its hand.</summary>
/// <remarks>
/// Shape, in the sword's own units: the grip is centred on the hinge at the origin and the blade points along local
/// up. The blade and the guard are the hurting parts (tag "arme", the side's weapon layer), ready for hit resolution.
/// The gauge line and the gas jet are children of the sword, so they exist only while the sword is in play.
/// </remarks>
public static class SwordBuilder
{
    // Tuned against the fighter rig; see the sword's behaviour for what each value does.
    /// <summary>Dash speed factor: the blade travels Powerhit × this per second (Powerhit is at most 0.5 long).</summary>
    public const float DashSpeed = 40f;
    public const float SwordMass = 0.35f;
    public const float BladeLength = 1.75f;
    public const float BladeHalfWidth = 0.075f;
    public const float GripLength = 0.34f;
    /// <summary>Hinge range of the sword against the hand, in degrees.</summary>
    public const float HingeMin = -50f, HingeMax = 50f;
    /// <summary>Where the gauge sits relative to the torso, in world units, and how long a full gauge is drawn.</summary>
    public static readonly Vector2 GaugeOffset = new(-0.6f, 1.95f);
    public const float GaugeFullLength = 1.2f;

    /// <summary>Sorting of the weapon's sprites: in front of the fighter's body parts.</summary>
    public const int WeaponSortingLayer = 1;
    public const int WeaponSortingOrder = 20;
    /// <summary>The "Foreground" sorting layer, for gauges drawn over everything in the arena.</summary>
    public const int ForegroundSortingLayer = 5;

    private static readonly Color Steel = new(0.86f, 0.89f, 0.94f);
    private static readonly Color SteelFuller = new(0.64f, 0.7f, 0.79f);
    private static readonly Color Ink = new(0.12f, 0.13f, 0.16f);
    private static readonly Color Brass = new(0.88f, 0.68f, 0.22f);
    private static readonly Color Leather = new(0.36f, 0.21f, 0.11f);
    private static readonly Color FlameOuter = new(1f, 0.45f, 0.08f, 0.95f);
    private static readonly Color FlameInner = new(1f, 0.86f, 0.3f, 1f);
    private static readonly Color FlameCore = new(1f, 1f, 0.9f, 1f);
    private static readonly Color GaugeTrack = new(0.05f, 0.06f, 0.08f, 0.55f);

    /// <summary>Builds "Sword1" (blue) or "Sword2" (red) as a child of the fighter's root.</summary>
    public static GameObject Build(FighterRig fighter, JoystickRig joysticks)
    {
        bool red = fighter.Red;
        int layer = fighter.WeaponLayer;
        var hand = fighter.Hand.Transform;

        var sword = new GameObject(red ? "Sword2" : "Sword1") { Layer = layer };
        sword.Transform.SetParent(fighter.Root.Transform);
        sword.Transform.Position = hand.Position;
        sword.Transform.Rotation = hand.Rotation;

        var body = sword.AddComponent<Rigidbody2D>();
        body.Mass = SwordMass;
        body.AngularDrag = 2f;
        body.Position = hand.Position.XY();
        body.Rotation = hand.Rotation;

        var hinge = sword.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = fighter.Hand.GetComponent<Rigidbody2D>();
        hinge.Anchor = Vector2.Zero;
        hinge.AutoConfigureConnectedAnchor = true;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(HingeMin, HingeMax);

        BuildBlade(sword, layer);
        BuildHilt(sword, layer);
        var gaz = BuildJet(sword, layer);
        var gauge = BuildGauge(sword, fighter, red);

        var behaviour = sword.AddComponent<Sword>();
        behaviour.PlayerOneOrTwo = red;
        behaviour.leftJoystick = joysticks.LeftStick;
        behaviour.rightJoystick = joysticks.RightStick;
        behaviour.rbSword = body;
        behaviour.speed2 = DashSpeed;
        behaviour.SwordCharge = gauge;
        behaviour.Gaz = gaz;
        behaviour.Jambe1 = fighter.Legs.Count > 0 ? fighter.Legs[0] : null;
        behaviour.Jambe2 = fighter.Legs.Count > 1 ? fighter.Legs[1] : null;
        behaviour.PowerAbility = SoundLibrary.Get("dash");
        // The arm carries the blade: the sword has no handling push of its own.
        behaviour.maniment = 0f;
        gaz.GetComponent<JetFlame>()!.Owner = behaviour;
        return sword;
    }

    private static GameObject Part(string name, GameObject parent, int layer, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = layer, Tag = tag };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }

    private static SpriteRenderer Sprite(GameObject go, ShapeKind shape, Color color, int order)
    {
        var s = go.AddComponent<SpriteRenderer>();
        s.Shape = shape;
        s.Color = color;
        s.SortingLayer = WeaponSortingLayer;
        s.SortingOrder = WeaponSortingOrder + order;
        return s;
    }

    private static void BuildBlade(GameObject sword, int layer)
    {
        float baseY = GripLength / 2f + 0.05f, tipY = baseY + BladeLength, w = BladeHalfWidth;
        var outline = new[]
        {
            new Vector2(-w, baseY), new Vector2(w, baseY), new Vector2(w, tipY - 0.22f),
            new Vector2(0f, tipY), new Vector2(-w, tipY - 0.22f),
        };
        var blade = Part("Lame", sword, layer, "arme");
        var steel = Sprite(blade, ShapeKind.Polygon, Steel, 2);
        steel.Points = outline;
        steel.OutlineWidth = 0.03f;
        steel.OutlineColor = Ink;
        blade.AddComponent<PolygonCollider2D>().Points = outline;

        var fuller = Part("Gorge", blade, layer);
        var groove = Sprite(fuller, ShapeKind.Rectangle, SteelFuller, 3);
        groove.Size = new Vector2(0.026f, BladeLength - 0.45f);
        groove.Offset = new Vector2(0f, baseY + (BladeLength - 0.45f) / 2f + 0.06f);
    }

    private static void BuildHilt(GameObject sword, int layer)
    {
        var guard = Part("Garde", sword, layer, "arme");
        guard.Transform.LocalPosition = new Vector3(0f, GripLength / 2f + 0.03f, 0f);
        var bar = Sprite(guard, ShapeKind.RoundedRectangle, Brass, 4);
        bar.Size = new Vector2(0.5f, 0.09f);
        bar.CornerRadius = 0.04f;
        bar.OutlineWidth = 0.025f;
        bar.OutlineColor = Ink;
        guard.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.09f);

        var grip = Part("Poignee", sword, layer);
        var wrap = Sprite(grip, ShapeKind.RoundedRectangle, Leather, 1);
        wrap.Size = new Vector2(0.09f, GripLength);
        wrap.CornerRadius = 0.03f;
        wrap.OutlineWidth = 0.02f;
        wrap.OutlineColor = Ink;

        var pommel = Part("Pommeau", sword, layer);
        pommel.Transform.LocalPosition = new Vector3(0f, -GripLength / 2f - 0.04f, 0f);
        var knob = Sprite(pommel, ShapeKind.Circle, Brass, 2);
        knob.Size = new Vector2(0.13f, 0.13f);
        knob.OutlineWidth = 0.02f;
        knob.OutlineColor = Ink;
    }

    private static GameObject BuildJet(GameObject sword, int layer)
    {
        // The jet burns from the pommel; its flame is drawn along its local up axis.
        var gaz = Part("Gaz", sword, layer);
        gaz.Transform.LocalPosition = new Vector3(0f, -GripLength / 2f - 0.08f, 0f);
        gaz.Transform.LocalRotation = 180f;
        Flame(gaz, "Flamme", FlameOuter, 0.17f, 0.8f, 0);
        Flame(gaz, "Flamme coeur", FlameInner, 0.1f, 0.5f, 1);
        Flame(gaz, "Flamme blanche", FlameCore, 0.05f, 0.26f, 2);
        gaz.AddComponent<JetFlame>();
        gaz.SetActive(false);
        return gaz;
    }

    private static void Flame(GameObject gaz, string name, Color color, float halfWidth, float length, int order)
    {
        var go = Part(name, gaz, gaz.Layer);
        // Drawn behind the blade and hilt, which it leaves from.
        var s = Sprite(go, ShapeKind.Polygon, color, -10 + order);
        s.Points = new[]
        {
            new Vector2(-halfWidth, 0f), new Vector2(halfWidth, 0f), new Vector2(halfWidth * 0.45f, length * 0.65f),
            new Vector2(0f, length), new Vector2(-halfWidth * 0.45f, length * 0.65f),
        };
    }

    private static LineRenderer BuildGauge(GameObject sword, FighterRig fighter, bool red)
    {
        // The line grows along local −y as the gauge goes from 0 to −3.4; turned a quarter turn it grows rightward.
        var holder = Part("SwordCharge", sword, sword.Layer);
        holder.Transform.LocalScale = new Vector3(1f, GaugeFullLength / -RechargeGauge.Full, 1f);
        var follower = holder.AddComponent<GaugeFollower>();
        follower.Target = fighter.Torso.Transform;
        follower.Offset = GaugeOffset;
        follower.Rotation = 90f;

        var track = Part("SwordCharge fond", holder, sword.Layer).AddComponent<LineRenderer>();
        Style(track, GaugeTrack, GaugeTrack, 0.16f, 0);
        track.SetPosition(0, Vector3.Zero);
        track.SetPosition(1, new Vector3(0f, RechargeGauge.Full, 0f));

        var colour = WeaponColors.Side(red);
        var line = holder.AddComponent<LineRenderer>();
        Style(line, colour, colour, 0.1f, 1);
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
        return line;
    }

    private static void Style(LineRenderer line, Color start, Color end, float width, int order)
    {
        line.UseWorldSpace = false;
        line.StartColor = start;
        line.EndColor = end;
        line.StartWidth = width;
        line.EndWidth = width;
        line.SortingLayer = ForegroundSortingLayer;
        line.SortingOrder = order;
        line.RoundCaps = true;
    }
}

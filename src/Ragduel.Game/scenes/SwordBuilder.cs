using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>Builds a fighter's sword, hinged to its hand.</summary>
/// <remarks>
/// Shape, in the sword's own units: the grip is centred on the hinge at the origin and the blade points along local
/// up. The blade and the guard are the hurting parts (tag "arme", the side's weapon layer), ready for hit resolution.
/// The gauge line and the gas jet are children of the sword, so they exist only while the sword is in play.
/// </remarks>
public static class SwordBuilder
{
    // Tuned against the fighter rig; see the sword's behaviour for what each value does.
    /// <summary>Dash speed factor: the blade is driven at Powerhit × this (Powerhit is at most 0.5 long), which carries
    /// the fighter about twice as fast as it walks, and lifts it about seven units on an upward dash.</summary>
    public const float DashSpeed = 80f;
    public const float SwordMass = 0.35f;
    /// <summary>The sword is weightless like the arm that holds it, so it points where the arm points instead of sagging.</summary>
    public const float SwordGravity = 0f;
    public const float SwordAngularDrag = 2f;
    public const float BladeLength = 1.75f;
    public const float BladeHalfWidth = 0.075f;
    public const float GripLength = 0.34f;
    /// <summary>The blade continues the forearm, its tip raised by this many degrees (toward the fighter's up).</summary>
    public const float TipRaise = 15f;
    /// <summary>How far the blade may turn away from the forearm's line, either way, in degrees.</summary>
    public const float ForearmSlack = 15f;
    /// <summary>Where the gauge sits relative to the torso, in world units, and how long a full gauge is drawn.</summary>
    public static readonly Vector2 GaugeOffset = new(-0.6f, 1.95f);
    public const float GaugeFullLength = 1.2f;

    // Draw order among the fighters' parts (sorting layer 0, orders 20 to 27 with the hand on top): the hand closes
    // over the grip, and the jet, pommel, blade and guard come in front of every body part.
    private const int GripOrder = 26, FlameOrder = 28, PommelOrder = 31, BladeOrder = 32, FullerOrder = 33, GuardOrder = 34;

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
        sword.Transform.Rotation = AlongForearm(fighter);

        var body = sword.AddComponent<Rigidbody2D>();
        body.Mass = SwordMass;
        body.GravityScale = SwordGravity;
        body.AngularDrag = SwordAngularDrag;

        // The grip turns freely in the hand; a second hinge at the same point keeps the blade in line with the forearm,
        // so that the blade points where the stick sends the arm (the wrist alone lets the hand roll).
        var grip = sword.AddComponent<HingeJoint2D>();
        grip.ConnectedBody = fighter.Hand.GetComponent<Rigidbody2D>();
        grip.Anchor = Vector2.Zero;
        grip.AutoConfigureConnectedAnchor = true;
        var line = sword.AddComponent<HingeJoint2D>();
        line.ConnectedBody = fighter.Arm.GetComponent<Rigidbody2D>();
        line.Anchor = Vector2.Zero;
        line.AutoConfigureConnectedAnchor = true;
        line.UseLimits = true;
        line.Limits = new JointAngleLimits2D(-ForearmSlack, ForearmSlack);

        BuildBlade(sword, layer);
        BuildHilt(sword, layer);
        var gaz = BuildJet(sword, layer);
        var gauge = BuildGauge(sword, fighter, red);

        var behaviour = sword.AddComponent<Sword>();
        behaviour.PlayerOneOrTwo = red;
        behaviour.Steering = joysticks.Steering.Side(red);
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

    /// <summary>The sword's rotation that continues the forearm (from its centre to the hand), tip slightly raised.</summary>
    private static float AlongForearm(FighterRig fighter)
    {
        var d = fighter.Hand.Transform.Position.XY() - fighter.Arm.Transform.Position.XY();
        if (d.LengthSquared() < 1e-6f) return 0f; // no forearm to follow: upright
        float raise = fighter.Red ? -TipRaise : TipRaise; // the red fighter faces the other way
        return MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - 90f + raise;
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
        s.SortingOrder = order;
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
        var steel = Sprite(blade, ShapeKind.Polygon, Steel, BladeOrder);
        steel.Points = outline;
        steel.OutlineWidth = 0.03f;
        steel.OutlineColor = Ink;
        blade.AddComponent<PolygonCollider2D>().Points = outline;

        var fuller = Part("Gorge", blade, layer);
        var groove = Sprite(fuller, ShapeKind.Rectangle, SteelFuller, FullerOrder);
        groove.Size = new Vector2(0.026f, BladeLength - 0.45f);
        groove.Offset = new Vector2(0f, baseY + (BladeLength - 0.45f) / 2f + 0.06f);
    }

    private static void BuildHilt(GameObject sword, int layer)
    {
        var guard = Part("Garde", sword, layer, "arme");
        guard.Transform.LocalPosition = new Vector3(0f, GripLength / 2f + 0.03f, 0f);
        var bar = Sprite(guard, ShapeKind.RoundedRectangle, Brass, GuardOrder);
        bar.Size = new Vector2(0.5f, 0.09f);
        bar.CornerRadius = 0.04f;
        bar.OutlineWidth = 0.025f;
        bar.OutlineColor = Ink;
        guard.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.09f);

        var grip = Part("Poignee", sword, layer);
        var wrap = Sprite(grip, ShapeKind.RoundedRectangle, Leather, GripOrder);
        wrap.Size = new Vector2(0.09f, GripLength);
        wrap.CornerRadius = 0.03f;
        wrap.OutlineWidth = 0.02f;
        wrap.OutlineColor = Ink;

        var pommel = Part("Pommeau", sword, layer);
        pommel.Transform.LocalPosition = new Vector3(0f, -GripLength / 2f - 0.04f, 0f);
        var knob = Sprite(pommel, ShapeKind.Circle, Brass, PommelOrder);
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
        Flame(gaz, "Flamme", FlameOuter, 0.22f, 1.1f, FlameOrder);
        Flame(gaz, "Flamme coeur", FlameInner, 0.13f, 0.7f, FlameOrder + 1);
        Flame(gaz, "Flamme blanche", FlameCore, 0.06f, 0.36f, FlameOrder + 2);
        gaz.AddComponent<JetFlame>();
        gaz.SetActive(false);
        return gaz;
    }

    private static void Flame(GameObject gaz, string name, Color color, float halfWidth, float length, int order)
    {
        var go = Part(name, gaz, gaz.Layer);
        var s = Sprite(go, ShapeKind.Polygon, color, order);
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
        line.SortingLayer = Sorting.Hud; // the "Foreground": over everything in the arena
        line.SortingOrder = order;
        line.RoundCaps = true;
    }
}

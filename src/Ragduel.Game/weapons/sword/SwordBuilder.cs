using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons.Swords;

/// <summary>Builds a fighter's sword, hinged to its hand.</summary>
/// <remarks>
/// Shape, in the sword's own units: the grip is centred on the hinge at the origin and the blade points along local
/// up. The blade and the guard are the hurting parts (tag "arme", the side's weapon layer), ready for hit resolution.
/// The gauge line and the gas jet are children of the sword, so they exist only while the sword is in play.
/// </remarks>
internal static class SwordBuilder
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

    // Draw order among the fighters' parts (orders 20 to 27 with the hand on top): the hand closes over the grip, and
    // the jet, pommel, blade and guard come in front of every body part.
    private const int GripOrder = 26, FlameOrder = 28, PommelOrder = 31, BladeOrder = 32, FullerOrder = 33, GuardOrder = 34;

    private static readonly Color Steel = new(0.86f, 0.89f, 0.94f);
    private static readonly Color SteelFuller = new(0.64f, 0.7f, 0.79f);
    private static readonly Color Brass = new(0.88f, 0.68f, 0.22f);
    private static readonly Color Leather = new(0.36f, 0.21f, 0.11f);

    /// <summary>Builds "Sword1" (blue) or "Sword2" (red) as a child of the fighter's root.</summary>
    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var sword = mount.Main(mount.AlongForearm(TipRaise));
        var body = mount.Body(sword, SwordMass, SwordGravity, SwordAngularDrag);

        // The grip turns freely in the hand; a second hinge at the same point keeps the blade in line with the forearm,
        // so that the blade points where the stick sends the arm (the wrist alone lets the hand roll).
        mount.HingeToHand(sword);
        mount.Hinge(sword, fighter.Arm, new JointAngleLimits2D(-ForearmSlack, ForearmSlack));

        BuildBlade(mount, sword);
        BuildHilt(mount, sword);
        // The jet burns from the pommel.
        var gaz = mount.GasJet(sword, new Vector2(0f, -GripLength / 2f - 0.08f), FlameOrder);
        var gauge = mount.GaugeLine(sword);

        var behaviour = mount.Steer(sword.AddComponent<Sword>());
        behaviour.rbSword = body;
        behaviour.speed2 = DashSpeed;
        behaviour.SwordCharge = gauge;
        behaviour.Gaz = gaz;
        mount.WalkWith(behaviour);
        behaviour.PowerAbility = SoundLibrary.Get("dash");
        // The arm carries the blade: the sword has no handling push of its own.
        behaviour.maniment = 0f;
        gaz.GetComponent<JetFlame>()!.Owner = behaviour;
        return new WeaponParts { Main = sword };
    }

    private static void BuildBlade(WeaponMount mount, GameObject sword)
    {
        float baseY = GripLength / 2f + 0.05f, tipY = baseY + BladeLength, w = BladeHalfWidth;
        var outline = new[]
        {
            new Vector2(-w, baseY), new Vector2(w, baseY), new Vector2(w, tipY - 0.22f),
            new Vector2(0f, tipY), new Vector2(-w, tipY - 0.22f),
        };
        var blade = mount.Part("Lame", sword, "arme");
        var steel = SceneParts.Sprite(blade, ShapeKind.Polygon, Vector2.One, Steel, Sorting.Fighters, BladeOrder);
        steel.Points = outline;
        steel.OutlineWidth = 0.03f;
        steel.OutlineColor = WeaponMount.Ink;
        blade.AddComponent<PolygonCollider2D>().Points = outline;
        mount.Hurts(blade);

        var fuller = mount.Part("Gorge", blade);
        var groove = SceneParts.Sprite(fuller, ShapeKind.Rectangle, new Vector2(0.026f, BladeLength - 0.45f), SteelFuller,
            Sorting.Fighters, FullerOrder);
        groove.Offset = new Vector2(0f, baseY + (BladeLength - 0.45f) / 2f + 0.06f);
    }

    private static void BuildHilt(WeaponMount mount, GameObject sword)
    {
        var guard = mount.Part("Garde", sword, "arme");
        guard.Transform.LocalPosition = new Vector3(0f, GripLength / 2f + 0.03f, 0f);
        var bar = SceneParts.Sprite(guard, ShapeKind.RoundedRectangle, new Vector2(0.5f, 0.09f), Brass, Sorting.Fighters, GuardOrder);
        bar.CornerRadius = 0.04f;
        bar.OutlineWidth = 0.025f;
        bar.OutlineColor = WeaponMount.Ink;
        guard.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.09f);
        mount.Hurts(guard);

        var grip = mount.Part("Poignee", sword);
        var wrap = SceneParts.Sprite(grip, ShapeKind.RoundedRectangle, new Vector2(0.09f, GripLength), Leather, Sorting.Fighters, GripOrder);
        wrap.CornerRadius = 0.03f;
        wrap.OutlineWidth = 0.02f;
        wrap.OutlineColor = WeaponMount.Ink;

        var pommel = mount.Part("Pommeau", sword);
        pommel.Transform.LocalPosition = new Vector3(0f, -GripLength / 2f - 0.04f, 0f);
        var knob = SceneParts.Sprite(pommel, ShapeKind.Circle, new Vector2(0.13f, 0.13f), Brass, Sorting.Fighters, PommelOrder);
        knob.OutlineWidth = 0.02f;
        knob.OutlineColor = WeaponMount.Ink;
    }
}

using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Teleport;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Daggers;

/// <summary>Builds a fighter's dagger, hinged to its hand, with its thrown knife (which carries the fighter) and its slash line.</summary>
/// <remarks>
/// Shape, in the dagger's own units: the grip is centred on the hinge at the origin and the blade points along local
/// up, as the menu's drawing. The blade is drawn in the side's colour (white while the long cooldown runs): it is the
/// ability's indicator. The thrown knife "Slice Teleportation" is a loose child of the fighter's root, so its body flies
/// free of the dagger's; it is the dagger's leftover.
/// </remarks>
internal static class DaggerBuilder
{
    // Tuned against the fighter rig and the sword; see the knife's behaviour for what each value does.
    public const float DaggerMass = 0.25f;
    public const float BladeLength = 0.95f, BladeHalfWidth = 0.09f, GripLength = 0.3f;
    /// <summary>Mass of the thrown knife: the impulse of 50 per unit of aim sends it at 25 units per second.</summary>
    public const float SliceMass = 2f;
    public const float SliceGravity = 0.3f;
    /// <summary>Velocity the carried fighter is given on arrival (before the carrier's division by 1.1): a small hop.</summary>
    public const float ArrivalHop = 2.2f;
    public const float TipRaise = 15f, ForearmSlack = 20f;

    public static readonly HitStrengths Blade = new(Damage: 0.05f, Weapon: 1.4f, Head: 1.6f, Limb: 1.5f, WeakPoint: 1.5f);
    public static readonly HitStrengths Slice = new(Damage: 0.12f, Weapon: 2f, Head: 3f, Limb: 2.5f, WeakPoint: 2.5f);

    private const int GripOrder = 26, PommelOrder = 31, BladeOrder = 32, FullerOrder = 33, GuardOrder = 34, SliceOrder = 40;

    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var dagger = mount.Main(mount.AlongForearm(TipRaise));
        var body = mount.Body(dagger, DaggerMass, 0f, 2f);
        mount.HingeToHand(dagger);
        mount.Hinge(dagger, fighter.Arm, new JointAngleLimits2D(-ForearmSlack, ForearmSlack));

        var blade = BuildBlade(mount, dagger);
        BuildHilt(mount, dagger);
        var knockBack = mount.Part("KnockBack", dagger);
        var field = knockBack.AddComponent<PointEffector2D>();
        field.Enabled = false;
        var fieldShape = knockBack.AddComponent<CircleCollider2D>();
        fieldShape.IsTrigger = true;
        fieldShape.Enabled = false;

        var slice = BuildSlice(mount);
        var line = SlashLine(mount, dagger);

        var behaviour = mount.Steer(dagger.AddComponent<Knife>());
        behaviour.rb = body;
        behaviour.maniment = 0f;
        behaviour.IsBlue = !mount.Red;
        behaviour.SliceKnife = slice;
        behaviour.TraceKnife = line;
        behaviour.KnockBack = field;
        behaviour.KnockBackTaille = fieldShape;
        behaviour.PowerAbility = SoundLibrary.Get("knife_throw");

        var carrier = slice.GetComponent<teleportKnife>()!;
        carrier.Corps = fighter.Torso;
        carrier.PointToChange = fighter.Root;
        carrier.yVeloce = ArrivalHop;
        return new WeaponParts { Main = dagger, Leftovers = new[] { slice } };
    }

    private static Vector2[] BladeOutline(float scale)
    {
        float baseY = (GripLength / 2f + 0.04f) * scale, tipY = baseY + BladeLength * scale, w = BladeHalfWidth * scale;
        return new[]
        {
            new Vector2(-w, baseY), new Vector2(w, baseY), new Vector2(w * 0.8f, tipY - 0.35f * scale),
            new Vector2(0f, tipY), new Vector2(-w * 0.8f, tipY - 0.35f * scale),
        };
    }

    private static SpriteRenderer BuildBlade(WeaponMount mount, GameObject dagger)
    {
        var outline = BladeOutline(1f);
        var blade = mount.Part("Lame", dagger, "arme");
        var steel = SceneParts.Sprite(blade, ShapeKind.Polygon, Vector2.One, WeaponColors.Side(mount.Red), Sorting.Fighters, BladeOrder);
        steel.Points = outline;
        steel.OutlineWidth = 0.03f;
        steel.OutlineColor = WeaponMount.Ink;
        blade.AddComponent<PolygonCollider2D>().Points = outline;
        mount.Hurts(blade);

        var fuller = mount.Part("Gorge", blade);
        var groove = SceneParts.Sprite(fuller, ShapeKind.Rectangle, new Vector2(0.03f, BladeLength * 0.6f), SteelDark.WithAlpha(0.7f),
            Sorting.Fighters, FullerOrder);
        groove.Offset = new Vector2(0f, GripLength / 2f + 0.1f + BladeLength * 0.3f);
        return steel;
    }

    private static void BuildHilt(WeaponMount mount, GameObject dagger)
    {
        var guard = mount.Part("Garde", dagger, "arme");
        guard.Transform.LocalPosition = new Vector3(0f, GripLength / 2f + 0.02f, 0f);
        var bar = SceneParts.Sprite(guard, ShapeKind.RoundedRectangle, new Vector2(0.36f, 0.08f), SteelDark, Sorting.Fighters, GuardOrder);
        bar.CornerRadius = 0.035f;
        bar.OutlineWidth = 0.02f;
        bar.OutlineColor = WeaponMount.Ink;

        var grip = mount.Part("Poignee", dagger);
        var wrap = SceneParts.Sprite(grip, ShapeKind.RoundedRectangle, new Vector2(0.1f, GripLength), Leather, Sorting.Fighters, GripOrder);
        wrap.CornerRadius = 0.03f;
        wrap.OutlineWidth = 0.02f;
        wrap.OutlineColor = WeaponMount.Ink;

        var pommel = mount.Part("Pommeau", dagger);
        pommel.Transform.LocalPosition = new Vector3(0f, -GripLength / 2f - 0.04f, 0f);
        var knob = SceneParts.Sprite(pommel, ShapeKind.Circle, new Vector2(0.12f, 0.12f), SteelDark, Sorting.Fighters, PommelOrder);
        knob.OutlineWidth = 0.02f;
        knob.OutlineColor = WeaponMount.Ink;
    }

    /// <summary>The thrown knife: a steel blade flying point first, rimmed in the side's colour, carrying the fighter.</summary>
    private static GameObject BuildSlice(WeaponMount mount)
    {
        var slice = SceneParts.Child(mount.Fighter.Root.Transform, teleportKnife.SliceName, mount.Fighter.Hand.Transform.Position.XY());
        slice.Layer = mount.Layer;
        slice.Tag = "arme";
        var body = slice.AddComponent<Rigidbody2D>();
        body.Mass = SliceMass;
        body.GravityScale = SliceGravity;
        var outline = BladeOutline(0.8f);
        slice.AddComponent<PolygonCollider2D>().Points = outline;
        var s = SceneParts.Sprite(slice, ShapeKind.Polygon, Vector2.One, Steel, Sorting.Fighters, SliceOrder);
        s.Points = outline;
        s.OutlineWidth = 0.05f;
        s.OutlineColor = WeaponColors.Side(mount.Red);
        mount.Hurts(slice, Slice);
        slice.AddComponent<teleportKnife>();
        slice.SetActive(false);
        return slice;
    }

    private static LineRenderer SlashLine(WeaponMount mount, GameObject dagger)
    {
        var go = mount.Part("TraceKnife", dagger);
        var line = go.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = 2;
        line.StartColor = WeaponColors.Side(mount.Red).WithAlpha(0.55f);
        line.EndColor = new Color(1f, 1f, 1f, 0.8f);
        line.StartWidth = line.EndWidth = 0f;
        line.SortingLayer = Sorting.Fighters;
        line.SortingOrder = 19;
        go.SetActive(false);
        return line;
    }
}

using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons;

/// <summary>
/// The kit every weapon builder puts its weapon on a fighter with: the weapon's objects named for the side and held at
/// the hand, their bodies and hinges, the hurting parts with the weapon's strengths, the wiring to the side's steering
/// and legs, and the sword-type weapons' gauge line and gas jet.
/// </summary>
/// <remarks>
/// Weapon objects and their parts are on the side's weapon layer (9 blue, 12 red) and are children of the fighter's
/// root, so that they come and go with the fighter. A builder makes its drawings with <see cref="SceneParts"/>.
/// </remarks>
internal sealed partial class WeaponMount
{
    private readonly WeaponDefinition _weapon;
    private readonly JoystickRig _joysticks;
    // A weapon of two behaviours (two boots, two sabres) shows one sign, its first one's.
    private bool _signed;

    public WeaponMount(WeaponDefinition weapon, FighterRig fighter, JoystickRig joysticks)
    {
        _weapon = weapon;
        _joysticks = joysticks;
        Fighter = fighter;
    }

    /// <summary>The fighter the weapon is put on.</summary>
    public FighterRig Fighter { get; }

    /// <summary>True on the red fighter (player 2).</summary>
    public bool Red => Fighter.Red;

    /// <summary>The side's weapon layer.</summary>
    public int Layer => Fighter.WeaponLayer;

    /// <summary>The weapon's number, captions and object names.</summary>
    public WeaponEntry Entry => _weapon.Entry;

    /// <summary>The weapon's (first) object, named for the side ("Sword1" / "Sword2"), at the hand, turned to
    /// <paramref name="rotation"/> degrees.</summary>
    public GameObject Main(float rotation) => AtHand(Entry.MainName(Red), rotation);

    /// <summary>The second object of a weapon made of two ("Marteau11" / "Marteau22"), at the hand.</summary>
    /// <exception cref="InvalidOperationException">The weapon is made of one object.</exception>
    public GameObject Second(float rotation) =>
        AtHand(Entry.SecondName(Red) ?? throw new InvalidOperationException($"Weapon {Entry.Number} ({Entry.Caption}) is made of one object."), rotation);

    /// <summary>
    /// The rotation, in degrees, that makes a weapon pointing along its local up continue the forearm (from its centre
    /// to the hand), its tip raised by <paramref name="tipRaise"/> degrees toward the fighter's up.
    /// </summary>
    public float AlongForearm(float tipRaise)
    {
        var d = Fighter.Hand.Transform.Position.XY() - Fighter.Arm.Transform.Position.XY();
        if (d.LengthSquared() < 1e-6f) return 0f; // no forearm to follow: upright
        float raise = Red ? -tipRaise : tipRaise; // the red fighter faces the other way
        return MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg - 90f + raise;
    }

    private GameObject AtHand(string name, float rotation)
    {
        var go = new GameObject(name) { Layer = Layer };
        go.Transform.SetParent(Fighter.Root.Transform);
        go.Transform.Position = Fighter.Hand.Transform.Position;
        go.Transform.Rotation = rotation;
        return go;
    }

    /// <summary>A part of the weapon: a child of <paramref name="parent"/> at its origin, on the weapon's layer.</summary>
    public GameObject Part(string name, GameObject parent, string tag = "Untagged")
    {
        var go = SceneParts.Child(parent.Transform, name, Vector2.Zero);
        go.Layer = Layer;
        go.Tag = tag;
        return go;
    }

    /// <summary>Gives <paramref name="weapon"/> its body.</summary>
    public Rigidbody2D Body(GameObject weapon, float mass, float gravityScale, float angularDrag)
    {
        var body = weapon.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = gravityScale;
        body.AngularDrag = angularDrag;
        return body;
    }

    /// <summary>
    /// Hinges <paramref name="weapon"/>, at its own origin, to the body of <paramref name="to"/> (the anchor on that
    /// side is taken from where the two stand), turning only within <paramref name="limits"/> when they are given.
    /// </summary>
    public HingeJoint2D Hinge(GameObject weapon, GameObject to, JointAngleLimits2D? limits = null)
    {
        var hinge = weapon.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = to.GetComponent<Rigidbody2D>();
        hinge.Anchor = Vector2.Zero;
        hinge.AutoConfigureConnectedAnchor = true;
        if (limits is { } range)
        {
            hinge.UseLimits = true;
            hinge.Limits = range;
        }
        return hinge;
    }

    /// <summary>Hinges <paramref name="weapon"/> to the weapon hand.</summary>
    public HingeJoint2D HingeToHand(GameObject weapon, JointAngleLimits2D? limits = null) => Hinge(weapon, Fighter.Hand, limits);

    /// <summary>
    /// Makes <paramref name="part"/> (the object with the part's collider) hurt, with the weapon's hit strengths or
    /// the ones given. The fight scene connects it to the other side when it builds the weapon.
    /// </summary>
    /// <exception cref="InvalidOperationException">No strengths are given and the weapon names none.</exception>
    public CollisionWeapon Hurts(GameObject part, HitStrengths? strengths = null) =>
        HurtingPart.Add(part, strengths ?? _weapon.Hits
            ?? throw new InvalidOperationException($"Weapon {Entry.Number} ({Entry.Caption}) names no hit strengths."));

    /// <summary>
    /// Connects a weapon behaviour to the steering of its side: which side it is on and the sticks its aim is read
    /// from. Every weapon is wired to its steering here and nowhere else, and gets here its ready sign above the head
    /// (a sword-type weapon's is its gauge line, which its builder asks for). A weapon steered by two behaviours shows
    /// the first one's readiness: its builder steers the one that stays in play first.
    /// </summary>
    public T Steer<T>(T weapon) where T : Weapon
    {
        weapon.PlayerOneOrTwo = Red;
        weapon.Steering = _joysticks.Steering.Side(Red);
        if (!_signed && weapon is not SwordTypeWeapon) ReadySign(weapon);
        _signed = true;
        return weapon;
    }

    /// <summary>Gives a sword-type weapon the fighter's two legs, which walk with its aim.</summary>
    public void WalkWith(SwordTypeWeapon weapon)
    {
        weapon.Jambe1 = Fighter.Legs.Count > 0 ? Fighter.Legs[0] : null;
        weapon.Jambe2 = Fighter.Legs.Count > 1 ? Fighter.Legs[1] : null;
    }
}

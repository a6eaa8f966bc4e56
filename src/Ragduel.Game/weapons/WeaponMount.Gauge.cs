using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Weapons;

// The one ready sign (the sword-type weapons' recharge gauge line) and the gas jet.
internal sealed partial class WeaponMount
{
    /// <summary>Where the gauge sits relative to the torso, in world units, and how long a full gauge is drawn.</summary>
    public static readonly Vector2 GaugeOffset = new(-0.6f, 1.95f);
    public const float GaugeFullLength = 1.2f;

    private static readonly Color GaugeTrack = new(0.05f, 0.06f, 0.08f, 0.55f);
    private static readonly Color FlameOuter = new(1f, 0.45f, 0.08f, 0.95f);
    private static readonly Color FlameInner = new(1f, 0.86f, 0.3f, 1f);
    private static readonly Color FlameCore = new(1f, 1f, 0.9f, 1f);

    /// <summary>
    /// The recharge gauge "SwordCharge" of <paramref name="weapon"/>: the one ready sign, a line in the side's colour
    /// over a dark track, held above the fighter's head and drawn over everything in the arena. The sword-type
    /// weapon's behaviour draws its gauge into it, so the line grows as the gauge fills and is whole when it can fire.
    /// </summary>
    /// <remarks>The line is a child of the weapon, so it shows only while the weapon is in play.</remarks>
    public LineRenderer GaugeLine(GameObject weapon) => SignLine(weapon, "SwordCharge");

    /// <summary>
    /// The ready sign "Pret" of a weapon that has no gauge of its own: the same line as <see cref="GaugeLine"/>, whole
    /// while <see cref="Weapon.AbilityReady"/> holds and only its dark track otherwise. <see cref="Steer"/> gives it
    /// to every weapon but the sword-type ones.
    /// </summary>
    public ReadySign ReadySign(Weapon weapon)
    {
        var line = SignLine(weapon.GameObject, "Pret");
        var sign = line.GameObject.AddComponent<ReadySign>();
        sign.Weapon = weapon;
        sign.Line = line;
        return sign;
    }

    private LineRenderer SignLine(GameObject weapon, string name)
    {
        // The line grows along local −y as the gauge goes from 0 to −3.4; turned a quarter turn it grows rightward.
        var holder = Part(name, weapon);
        holder.Transform.LocalScale = new Vector3(1f, GaugeFullLength / -RechargeGauge.Full, 1f);
        var follower = holder.AddComponent<GaugeFollower>();
        follower.Target = Fighter.Torso.Transform;
        follower.Offset = GaugeOffset;
        follower.Rotation = 90f;

        var track = Part(name + " fond", holder).AddComponent<LineRenderer>();
        Style(track, GaugeTrack, 0.16f, 0);
        track.SetPosition(0, Vector3.Zero);
        track.SetPosition(1, new Vector3(0f, RechargeGauge.Full, 0f));

        var line = holder.AddComponent<LineRenderer>();
        Style(line, WeaponColors.Side(Red), 0.1f, 1);
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, Vector3.Zero);
        return line;
    }

    private static void Style(LineRenderer line, Color colour, float width, int order)
    {
        line.UseWorldSpace = false;
        line.StartColor = colour;
        line.EndColor = colour;
        line.StartWidth = width;
        line.EndWidth = width;
        line.SortingLayer = Sorting.Hud; // the "Foreground": over everything in the arena
        line.SortingOrder = order;
        line.RoundCaps = true;
    }

    /// <summary>
    /// The gas jet "Gaz" of <paramref name="weapon"/>, inactive: a flickering flame burning from <paramref name="at"/>
    /// (in the weapon's own units), its three layers drawn at <paramref name="order"/> and the two above. Its
    /// <see cref="JetFlame"/> turns it away from the heading of the weapon set as its owner.
    /// </summary>
    public GameObject GasJet(GameObject weapon, Vector2 at, int order)
    {
        // The flame is drawn along the jet's local up axis; at rest it points away from the weapon's own up.
        var gaz = Part("Gaz", weapon);
        gaz.Transform.LocalPosition = new Vector3(at, 0f);
        gaz.Transform.LocalRotation = 180f;
        Flame(gaz, "Flamme", FlameOuter, 0.22f, 1.1f, order);
        Flame(gaz, "Flamme coeur", FlameInner, 0.13f, 0.7f, order + 1);
        Flame(gaz, "Flamme blanche", FlameCore, 0.06f, 0.36f, order + 2);
        gaz.AddComponent<JetFlame>();
        gaz.SetActive(false);
        return gaz;
    }

    private void Flame(GameObject gaz, string name, Color color, float halfWidth, float length, int order)
    {
        var s = SceneParts.Sprite(Part(name, gaz), ShapeKind.Polygon, Vector2.One, color, Sorting.Fighters, order);
        s.Points = new[]
        {
            new Vector2(-halfWidth, 0f), new Vector2(halfWidth, 0f), new Vector2(halfWidth * 0.45f, length * 0.65f),
            new Vector2(0f, length), new Vector2(-halfWidth * 0.45f, length * 0.65f),
        };
    }
}

using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Explosions;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.Flails;

/// <summary>
/// Builds a fighter's whip on a mount: a leather handle in the hand and a lash of four points whose tip ("Fouet1" /
/// "Fouet2") carries the whip's behaviour. The whip has no weapon number: no menu entry hands it out, and a builder
/// that wants a whip (a scene, a test) puts it on a fighter with this.
/// </summary>
/// <remarks>The tip's knot shows its side's colour once the whip is ready, as the flail's core does.</remarks>
internal static class WhipBuilder
{
    public const float HandleLength = 0.45f;
    public const float LashLength = 2.6f;
    public const float TipMass = 0.15f, TipRadius = 0.12f;
    public const float Handling = 1800f;
    /// <summary>The whip's first cooldown: its readiness shows once, when this runs out.</summary>
    public const int FirstCooldown = 120;

    public static readonly HitStrengths TipHit = new(Damage: 0.05f, Weapon: 2f, Head: 2.5f, Limb: 2f, WeakPoint: 2f);

    private static readonly Color Lash = new(0.42f, 0.25f, 0.13f, 1f);

    public static WeaponParts Build(WeaponMount mount)
    {
        var tether = TetherKit.Build(mount, HandleLength, LashLength, TipMass, 0.6f, 4, 0.05f, Lash,
            handle => FlailLook.Handle(mount, handle, HandleLength));
        var tip = tether.End;
        tip.Name = mount.Red ? "Fouet2" : "Fouet1";
        tether.Handle.Name = tip.Name + " manche";
        tip.AddComponent<CircleCollider2D>().Radius = TipRadius;
        mount.Hurts(tip, TipHit);
        var knot = SceneParts.Sprite(mount.Part("Noeud", tip), ShapeKind.Circle, new Vector2(TipRadius * 2f, TipRadius * 2f), WeaponColors.UsedGrey,
            Sorting.Fighters, 32);
        knot.OutlineWidth = 0.02f;
        knot.OutlineColor = Leather;

        var target = SceneParts.Child(mount.Fighter.Root.Transform, tip.Name + " cible", mount.Fighter.Hand.Transform.Position.XY());
        // The knock-back field of the whip: the shared blast's zone, which the whip's own effects may switch on.
        var field = BlastKit.Build(mount, tip.Name + " explosion", YoyoBuilder.Burst);

        var behaviour = mount.Steer(tip.AddComponent<fouet>());
        behaviour.rb = tether.EndBody;
        behaviour.Bras = tether.ArmEnd;
        behaviour.speed = Handling;
        behaviour.Cooldown = FirstCooldown;
        behaviour.IsBlue = !mount.Red;
        behaviour.filDuYoyo = tether.String;
        behaviour.PositionCible = target.Transform;
        behaviour.KnockBack = field.Push;
        behaviour.KnockBackTaille = field.Zone;
        return new WeaponParts { Main = tip, Leftovers = [tether.Handle, target, field.Explosion] };
    }
}

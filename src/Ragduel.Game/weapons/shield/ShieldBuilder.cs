using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Throwing;

namespace Ragduel.Game.Weapons.Shields;

/// <summary>Builds a fighter's round shield, held at its centre in the hand, and its shock wave.</summary>
/// <remarks>
/// The shield is drawn as in the menu: wooden planks in a steel rim, with the steel boss in the middle as the ability
/// light. The whole disc is the hurting part. The wave reuses the fighters' growing bubble (<see cref="BouclierAbility"/>)
/// and goes out by itself after <see cref="WaveLifeSteps"/> or once out of the arena, back to the shield for the next launch.
/// </remarks>
internal static class ShieldBuilder
{
    // Tuned in computer duels against the sword; see the shield's behaviour for what each value does.
    public const float ShieldRadius = 0.42f;
    public const float ShieldMass = 0.8f;
    /// <summary>Pull toward the aim, like the gun's: the shield swings round within a few tenths of a second.</summary>
    public const float Handling = 1200f;
    /// <summary>The wave: heavy enough that its impulse sends it at about 12 units per second.</summary>
    public const float WaveMass = 5f;
    public const float WaveRadius = 0.35f;
    /// <summary>The wave grows from scale 1 by this per step up to <see cref="WaveSizeMax"/> (about 1.4 units across at most).</summary>
    public const float WaveGrowth = 0.06f, WaveSizeMax = 3.2f;
    public const int WaveLifeSteps = 70;

    public static readonly HitStrengths Wave = new(Damage: 0.12f, Weapon: 12f, Head: 25f, Limb: 20f, WeakPoint: 20f);

    private const int WoodOrder = 30, PlankOrder = 31, RimOrder = 32, BossOrder = 33, ShineOrder = 34;
    private static readonly Color Wood = new(0.62f, 0.38f, 0.2f);
    private static readonly Color Plank = new(0.45f, 0.27f, 0.13f);
    private static readonly Color Steel = new(0.78f, 0.82f, 0.88f);

    /// <summary>Builds "Bouclier1" / "Bouclier2".</summary>
    public static WeaponParts Build(WeaponMount mount)
    {
        var fighter = mount.Fighter;
        var shield = mount.Main(0f);
        shield.Tag = "arme";
        var body = mount.Body(shield, ShieldMass, 0f, 2f);
        shield.AddComponent<CircleCollider2D>().Radius = ShieldRadius;
        mount.HingeToHand(shield);
        mount.Hurts(shield);
        var boss = Draw(mount, shield);
        var wave = BuildWave(mount);

        var behaviour = mount.Steer(shield.AddComponent<Bouclier>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.IsBlue = !fighter.Red;
        behaviour.ImageIsReady = boss;
        behaviour.Shockwave = wave;
        behaviour.Bras = UpperArm(fighter);
        behaviour.avantBras = fighter.Arm;
        behaviour.Corps = fighter.Torso;
        behaviour.PowerAbility = SoundLibrary.Get("shield_charge");
        behaviour.ShockWaveClip = SoundLibrary.Get("shield_wave");
        return new WeaponParts { Main = shield, Leftovers = [wave] };
    }

    /// <summary>The upper arm: the body the forearm hangs from.</summary>
    private static GameObject? UpperArm(FighterRig fighter) =>
        fighter.Arm.GetComponent<HingeJoint2D>()?.ConnectedBody?.GameObject;

    private static SpriteRenderer Draw(WeaponMount mount, GameObject shield)
    {
        float d = 2f * ShieldRadius;
        var wood = Piece(mount, shield, "Bois", ShapeKind.Circle, Vector2.Zero, new Vector2(d, d), Wood, WoodOrder);
        wood.OutlineWidth = 0f;
        for (int i = -1; i <= 1; i++)
        {
            var plank = Piece(mount, shield, $"Planche {i + 2}", ShapeKind.Rectangle, new Vector2(i * 0.2f, 0f),
                new Vector2(0.025f, d * (0.88f - MathF.Abs(i) * 0.12f)), Plank, PlankOrder);
            plank.OutlineWidth = 0f;
        }
        var rim = Piece(mount, shield, "Cerclage", ShapeKind.Ring, Vector2.Zero, new Vector2(d, d), Steel, RimOrder);
        rim.RingThickness = 0.06f;
        var boss = Piece(mount, shield, "Umbo", ShapeKind.Circle, Vector2.Zero, new Vector2(0.26f, 0.26f), Steel, BossOrder);
        var shine = Piece(mount, shield, "Reflet", ShapeKind.Circle, new Vector2(-0.03f, 0.03f), new Vector2(0.08f, 0.08f),
            new Color(1f, 1f, 1f, 0.6f), ShineOrder);
        shine.OutlineWidth = 0f;
        return boss;
    }

    private static GameObject BuildWave(WeaponMount mount)
    {
        var wave = SceneParts.Child(mount.Fighter.Root.Transform, "Shockwave", mount.Fighter.Hand.Transform.Position.XY());
        wave.Layer = mount.Layer;
        wave.Tag = "arme";
        var body = wave.AddComponent<Rigidbody2D>();
        body.Mass = WaveMass;
        body.GravityScale = 0f;
        wave.AddComponent<CircleCollider2D>().Radius = WaveRadius;
        mount.Hurts(wave, Wave);
        var glow = SceneParts.Sprite(wave, ShapeKind.Circle, new Vector2(2f * WaveRadius, 2f * WaveRadius),
            new Color(1f, 0.9f, 0.55f, 0.25f), Sorting.Fighters, 38);
        glow.OutlineWidth = 0f;
        var ring = Piece(mount, wave, "Onde", ShapeKind.Ring, Vector2.Zero, new Vector2(2f * WaveRadius, 2f * WaveRadius),
            new Color(1f, 0.85f, 0.4f, 0.9f), 39);
        ring.RingThickness = 0.05f;
        ring.OutlineWidth = 0f;
        var bubble = wave.AddComponent<BouclierAbility>();
        bubble.sizeMax = WaveSizeMax;
        bubble.growFactor = WaveGrowth;
        wave.AddComponent<DestroyInTime>().timeToDesactive = WaveLifeSteps;
        wave.AddComponent<ReturnWhenLost>();
        wave.SetActive(false);
        return wave;
    }

    private static SpriteRenderer Piece(WeaponMount mount, GameObject parent, string name, ShapeKind shape, Vector2 at, Vector2 size,
        Color colour, int order)
    {
        var part = mount.Part(name, parent);
        part.Transform.LocalPosition = new Vector3(at, 0f);
        var s = SceneParts.Sprite(part, shape, size, colour, Sorting.Fighters, order);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = WeaponMount.Ink;
        return s;
    }
}

using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.IronHands;

/// <summary>
/// Builds a fighter's iron hand "IronHand1" / "IronHand2": an armoured glove hinged to its hand by the cuff, its fingers
/// along its own +x, with the flame and the jet on it and the puff and the laser loose beside the fighter.
/// </summary>
/// <remarks>The drawing is the menu's, the cuff on the hinge.</remarks>
internal static class IronHandBuilder
{
    // Tuned in computer duels against the sword; see the iron hand's behaviour for what each value does.
    public const float GloveMass = 0.6f;
    public const float Handling = 1150f;
    /// <summary>The puff leaves at about 16 units per second from the fixed impulse of 40.</summary>
    public const float PuffMass = 2.5f;
    /// <summary>The laser leaves at about 40 units per second from the fixed impulse of 140.</summary>
    public const float LaserMass = 3.5f;
    /// <summary>The main flame burns for as long as the flamethrower puffs.</summary>
    public const int FlameLifeSteps = 110;

    private const float Scale = 0.014f;
    /// <summary>
    /// At subtracts this point, which puts the cuff on the glove's local origin: At(-32, -4) is (0,
    /// 0), and the palm's centre At(-4, 0) is (0.392, 0.056).
    /// </summary>
    private static readonly Vector2 Cuff = new(-32f, -4f);

    public static readonly HitStrengths Glove = new(Damage: 0.03f, Weapon: 1.2f, Head: 1.3f, Limb: 1.2f, WeakPoint: 1.2f);
    public static readonly HitStrengths PuffHit = new(Damage: 0.035f, Weapon: 1f, Head: 1.5f, Limb: 1.5f, WeakPoint: 1.5f);
    public static readonly HitStrengths LaserHit = new(Damage: 0.13f, Weapon: 2f, Head: 2f, Limb: 2f, WeakPoint: 2f);

    private static readonly Color Metal = new(0.66f, 0.69f, 0.74f, 1f);
    private static readonly Color Fire = new(1f, 0.45f, 0.08f, 0.85f), FireCore = new(1f, 0.85f, 0.3f, 0.95f);
    private static readonly Color FireWhite = new(1f, 0.98f, 0.85f, 0.95f);
    private static readonly Color Beam = new(1f, 0f, 1f, 1f), BeamCore = new(1f, 0.8f, 1f, 1f);
    private const int GloveOrder = 30, EffectOrder = 38;

    public static WeaponParts Build(WeaponMount mount)
    {
        // The extra quarter turn is there because this glove points along +x, not along up as the
        // infinity gauntlet does.
        var glove = mount.Main(mount.AlongForearm(0f) + 90f);
        var body = mount.Body(glove, GloveMass, 0f, 2f);
        mount.HingeToHand(glove);
        var indicator = DrawGlove(mount, glove);

        var flame = BuildFlame(mount, glove);
        var jet = mount.GasJet(glove, Vector2.Zero, EffectOrder);
        jet.Name = "Propulsion";
        // The same angle IronHand.Place applies in world space at each use, so the jet's resting
        // pose and its placed pose agree.
        jet.Transform.LocalRotation = IronHand.EffectTurn;
        // One puff serves a whole burst: IronHand restarts it at cooldowns 135, 120 and so on down
        // to 30, eight times, each restart reusing the same object.
        var puff = ShooterKit.One<Projectile>(mount, "FlammeEffect " + (mount.Red ? 2 : 1), new(new Vector2(0.5f, 0.5f), PuffMass, 0f),
            PuffHit, DrawPuff);
        // IronHand multiplies the impulse by Power, so 140 / 3.5 gives 40 units per second only
        // when Power has length 1; at length 0.5 it gives 20.
        var laser = ShooterKit.One<LaserBolt>(mount, "Laser " + (mount.Red ? 2 : 1), new(new Vector2(0.14f, 0.9f), LaserMass, 0f),
            LaserHit, DrawLaser);

        // IronHand skips any of these scene references that is null, so one left unset shows as a
        // missing effect rather than an error.
        var behaviour = mount.Steer(glove.AddComponent<IronHand>());
        behaviour.rb = body;
        behaviour.maniment = Handling;
        behaviour.Flamme = flame;
        behaviour.FlammeEffect = puff;
        behaviour.Propulsion = jet;
        behaviour.Laser = laser;
        behaviour.Corps = mount.Fighter.Torso.GetComponent<Rigidbody2D>();
        behaviour.Indic = indicator;
        behaviour.PowerAbilityFire = SoundLibrary.Get("iron_fire");
        behaviour.PowerAbilityFly = SoundLibrary.Get("iron_fly");
        behaviour.PowerAbilityLaser = SoundLibrary.Get("iron_laser");
        // The flame and jet are children of the glove and go with it; the puff and laser are not,
        // so they are listed separately.
        return new WeaponParts { Main = glove, Leftovers = [puff, laser] };
    }

    private static Vector2 At(float x, float y) => (new Vector2(x, y) - Cuff) * Scale;

    private static SpriteRenderer DrawGlove(WeaponMount mount, GameObject glove)
    {
        // Only the position is shifted by the cuff; the size is just scaled.
        void Piece(string name, float x, float y, float w, float h, Color c, int order, ShapeKind shape = ShapeKind.RoundedRectangle) =>
            ShooterKit.Box(mount, glove, name, At(x, y), new Vector2(w, h) * Scale, c, order, shape);
        Piece("Manchette", -32, -4, 24, 28, Iron, GloveOrder);
        Piece("Paume", -4, 0, 38, 40, Metal, GloveOrder + 1);
        float[] ys = { 14f, 5f, -4f, -13f };
        // The middle fingers reach further: the outer two are centred at x 15.75 and the inner two
        // at 17.25.
        for (int i = 0; i < 4; i++) Piece($"Doigt {i + 1}", 18 - MathF.Abs(i - 1.5f) * 1.5f, ys[i], 18, 9, Steel, GloveOrder + 2);
        Piece("Pouce", 0, -19, 24, 10, Steel, GloveOrder + 2);
        for (int i = 0; i < 2; i++) Piece($"Rivet {i + 1}", -12 + i * 16, 12, 4, 4, Iron, GloveOrder + 3, ShapeKind.Circle);
        var fist = glove.AddComponent<BoxCollider2D>();
        // In menu units the box spans x -34 to 28 and y -24 to 20, which takes in the palm,
        // fingers and thumb but only the front part of the cuff.
        fist.Size = new Vector2(62f, 44f) * Scale;
        fist.Offset = At(-3f, -2f);
        glove.Tag = "arme";
        mount.Hurts(glove);
        var light = mount.Part("Indic", glove);
        light.Transform.LocalPosition = new Vector3(At(-4f, 2f), 0f);
        var s = SceneParts.Sprite(light, ShapeKind.Circle, new Vector2(0.2f, 0.2f), WeaponColors.UsedWhite, Sorting.Fighters, GloveOrder + 4);
        s.OutlineWidth = 0.02f;
        s.OutlineColor = Black;
        return s;
    }

    private static GameObject BuildFlame(WeaponMount mount, GameObject glove)
    {
        // Drawn along its own up, which the glove turns along its fingers.
        var flame = mount.Part("Flamme", glove);
        flame.Transform.LocalRotation = IronHand.EffectTurn;
        var layers = new List<Transform>();
        // An outer tongue, a hot middle and a white core, each a rounded plume widening away from the fingers.
        foreach (var (name, colour, w, l, order) in new[]
                 { ("Feu", Fire, 0.45f, 2.6f, 0), ("Feu coeur", FireCore, 0.24f, 1.7f, 1), ("Feu blanc", FireWhite, 0.1f, 0.9f, 2) })
        {
            var part = mount.Part(name, flame);
            var s = SceneParts.Sprite(part, ShapeKind.Polygon, Vector2.One, colour, Sorting.Fighters, EffectOrder + order);
            s.Points = new[]
            {
                new Vector2(-0.06f, 0.3f), new Vector2(0.06f, 0.3f), new Vector2(w * 0.7f, l * 0.45f), new Vector2(w, l * 0.75f),
                new Vector2(w * 0.55f, l * 0.93f), new Vector2(0f, l), new Vector2(-w * 0.55f, l * 0.93f), new Vector2(-w, l * 0.75f),
                new Vector2(-w * 0.7f, l * 0.45f),
            };
            layers.Add(part.Transform);
        }
        flame.AddComponent<JetFlame>();
        // The flame stops at the floor or the wall it meets instead of burning through it.
        var stop = flame.AddComponent<SurfaceStop>();
        stop.Length = 2.6f;
        stop.Drawings = layers.ToArray();
        stop.Layer = mount.Layer;
        flame.AddComponent<DestroyInTime>().timeToDesactive = FlameLifeSteps;
        flame.SetActive(false);
        return flame;
    }

    private static void DrawPuff(GameObject puff)
    {
        var outer = SceneParts.Sprite(puff, ShapeKind.Circle, new Vector2(0.55f, 0.55f), Fire, Sorting.Fighters, EffectOrder + 2);
        outer.OutlineWidth = 0f;
        var core = SceneParts.Child(puff.Transform, "Coeur", Vector2.Zero);
        core.Layer = puff.Layer;
        SceneParts.Sprite(core, ShapeKind.Circle, new Vector2(0.3f, 0.3f), FireCore, Sorting.Fighters, EffectOrder + 3);
    }

    private static void DrawLaser(GameObject laser)
    {
        // Drawn slightly larger than the 0.14 by 0.9 size given in Build, and lengthwise along its
        // own up.
        SceneParts.Sprite(laser, ShapeKind.Capsule, new Vector2(0.16f, 0.95f), Beam, Sorting.Fighters, EffectOrder + 2);
        var core = SceneParts.Child(laser.Transform, "Coeur", Vector2.Zero);
        core.Layer = laser.Layer;
        SceneParts.Sprite(core, ShapeKind.Capsule, new Vector2(0.06f, 0.8f), BeamCore, Sorting.Fighters, EffectOrder + 3);
    }
}

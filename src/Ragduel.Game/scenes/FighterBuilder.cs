using System.Numerics;
using Ragduel.Engine;
using T = Ragduel.Game.Scenes.FighterTuning;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Game.Scenes;

/// <summary>Builds a fighter ragdoll (detached, for a scene builder).</summary>
/// <remarks>
/// A stick figure of rounded bars: head, two torso halves, the weapon arm (upper arm, forearm, hand), a free arm and
/// two legs (thigh, shin, foot). Every body is a direct child of the root, on the fighter's layer. The hand is dragged
/// by the body driver; the legs walk, the feet lift the hips while on the ground, and both torso halves balance.
/// Blue stands at x = −4 facing right, red at x = +4 facing left, feet on y = 0.
/// </remarks>
public static class FighterBuilder
{
    public static readonly Color Blue = new(0.2f, 0.45f, 1f, 1f);
    public static readonly Color Red = new(1f, 0.25f, 0.25f, 1f);

    // Draw order, back to front; outlines sit ten below.
    private const int BackArmOrder = 20, BackLegOrder = 21, HipsOrder = 22, ChestOrder = 23, HeadOrder = 24,
        FrontLegOrder = 25, WeaponArmOrder = 26, HandOrder = 27, ShieldOrder = 40, BarOrder = 50;

    /// <summary>Builds the blue (<paramref name="red"/> false) or red fighter, wired to the joysticks.</summary>
    public static FighterRig Build(bool red, JoystickRig joysticks)
    {
        string Named(string blue, string redName) => red ? redName : blue;
        string Side(string blue) => red ? blue + " d" : blue;

        var root = new GameObject(Named("Perso", "Perso 2"));
        root.Transform.Position = new Vector3(red ? T.StartX : -T.StartX, 0f, 0f);
        var parts = new FighterParts(root, red, red ? Red : Blue);
        var p = parts.P;

        var hips = parts.Limb(Named("Corps 2", "Corps 2 d"), "pointfaible", p(0, T.WaistY), p(0, T.HipY), T.HipsWidth, T.HipsMass, HipsOrder);
        var chest = parts.Limb(Named("Corps", "Corps d"), "pointfaible", p(0, T.NeckY), p(0, T.WaistY), T.ChestWidth, T.ChestMass, ChestOrder);
        parts.Hinge(hips, chest, p(0, T.WaistY), new(-T.WaistLimit, T.WaistLimit));
        var head = parts.Ball(Named("Tete", "Tete (3)"), "tete", p(0, T.NeckY + T.HeadRadius + 0.05f), T.HeadRadius, T.HeadMass, HeadOrder);
        parts.Hinge(head, chest, p(0, T.NeckY), new(-T.NeckLimit, T.NeckLimit));

        // The weapon arm reaches forward; its hand is the body the driver drags.
        var elbow = p(0.35f, 2.55f);
        var wrist = p(0.72f, 2.45f);
        var upperArm = parts.Limb(Side("bras 1"), "membre", p(0, T.ShoulderY), elbow, T.ArmWidth, T.UpperArmMass, WeaponArmOrder);
        parts.Hinge(upperArm, chest, p(0, T.ShoulderY));
        var forearm = parts.Limb(Named("bras 2", "bras 2 (3)"), "membre", elbow, wrist, T.ArmWidth, T.ForearmMass, WeaponArmOrder);
        parts.Hinge(forearm, upperArm, elbow, new(-T.ElbowLimit, T.ElbowLimit));
        var hand = parts.Ball(Named("main 2", "main 2d"), "membre", wrist, T.HandRadius, T.HandMass, HandOrder);
        parts.Hinge(hand, forearm, wrist, new(-T.WristLimit, T.WristLimit));

        // The free arm hangs behind.
        var freeElbow = p(-0.2f, 2.45f);
        var freeWrist = p(-0.25f, 2.05f);
        var freeUpper = parts.Limb(Side("bras 3"), "membre", p(0, T.ShoulderY), freeElbow, T.ArmWidth, T.UpperArmMass, BackArmOrder);
        parts.Hinge(freeUpper, chest, p(0, T.ShoulderY));
        var freeFore = parts.Limb(Side("bras 4"), "membre", freeElbow, freeWrist, T.ArmWidth, T.ForearmMass, BackArmOrder);
        parts.Hinge(freeFore, freeUpper, freeElbow, new(-T.ElbowLimit, T.ElbowLimit));
        var otherHand = parts.Ball(Named("main 1", "main 1d"), "membre", freeWrist, T.HandRadius, T.HandMass, BackArmOrder);
        parts.Hinge(otherHand, freeFore, freeWrist, new(-T.WristLimit, T.WristLimit));

        var driverObject = parts.Body(Named("bout", "bout2"), "Untagged", wrist, 0f, T.DriverMass);
        parts.Hinge(driverObject, hand, wrist);
        foreach (var piece in new[] { upperArm, forearm, hand, driverObject })
            piece.GetComponent<Rigidbody2D>()!.GravityScale = T.WeaponArmGravity;

        var shield = BuildShield(parts, red, chest);
        var bar = BuildChargeBar(chest);

        var driver = driverObject.AddComponent<PlayerDirection>();
        driver.PlayerOneOrTwo = red;
        driver.speed = T.ArmSpeed;
        driver.rb = hand.GetComponent<Rigidbody2D>();
        driver.RelativeCorpsPoint = chest.GetComponent<Rigidbody2D>();
        driver.Steering = joysticks.Steering.Side(red);
        driver.Shield = shield;
        driver.AbilityBarre = bar;
        driver.PowerJump = SoundLibrary.Get("jump");
        driver.PowerBlock = SoundLibrary.Get("shield");
        driver.IsHuman = true;

        var legs = new GameObject[2];
        var feet = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            int n = i + 1;
            int order = i == 0 ? FrontLegOrder : BackLegOrder;
            var thigh = parts.Limb(Side("Jambe " + n), "membre", p(0, T.HipY), p(0, T.KneeY), T.LegWidth, T.ThighMass, order);
            parts.Hinge(thigh, hips, p(0, T.HipY), new(-T.HipLimit, T.HipLimit));
            var shin = parts.Limb(Side("Tibia " + n), "membre", p(0, T.KneeY), p(0, T.AnkleY), T.LegWidth, T.ShinMass, order);
            parts.Hinge(shin, thigh, p(0, T.KneeY), parts.Mirrored(T.KneeMin, T.KneeMax));
            var foot = parts.Foot(Side("Pied " + n), T.FootMass, order);
            parts.Hinge(foot, shin, p(0, T.AnkleY), new(-T.AnkleIdleLimit, T.AnkleIdleLimit));
            legs[i] = thigh;
            feet[i] = foot;

            var pied = foot.AddComponent<Pied>();
            pied.rg = hips.GetComponent<Rigidbody2D>();
            pied.puissanceJump = T.FootLift;
            pied.DirectionJoueur = driver;
        }
        for (int i = 0; i < 2; i++)
        {
            var jambe = legs[i].AddComponent<Jambe>();
            jambe.jambe2 = legs[1 - i];
            jambe.rb = legs[i].GetComponent<Rigidbody2D>();
            jambe.pied = feet[i];
            jambe.DirectionBras = driverObject;
            jambe.revSpeed = T.LegRevSpeed;
            jambe.state = i + 1;
        }

        hips.AddComponent<Equilibre>();
        chest.AddComponent<Equilibre>();

        root.AddComponent<FighterRecovery>().FighterLayer = parts.Layer;

        var colour = root.AddComponent<FighterColour>();
        colour.PlayerOneOrTwo = red;
        colour.Pieces = parts.Coloured.ToArray();

        return new FighterRig
        {
            Root = root, Red = red,
            Torso = chest, Torso2 = hips, Head = head, Arm = forearm, Hand = hand, OtherHand = otherHand,
            Driver = driverObject, Legs = legs, Feet = feet, Shield = shield,
        };
    }

    /// <summary>The shield bubble: a translucent kinematic disc on the weapon layer, hidden until a shield is raised.</summary>
    private static GameObject BuildShield(FighterParts parts, bool red, GameObject chest)
    {
        var shield = new GameObject(red ? "Bouclier d" : "Bouclier") { Layer = red ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon };
        shield.Transform.SetParent(parts.Root.Transform);
        shield.Transform.Position = chest.Transform.Position;
        shield.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        shield.AddComponent<CircleCollider2D>().Radius = T.ShieldDiameter / 2f;
        var sprite = shield.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.Circle;
        sprite.Size = new Vector2(T.ShieldDiameter, T.ShieldDiameter);
        sprite.Color = parts.Colour.WithAlpha(0.25f);
        sprite.OutlineWidth = 0.04f;
        sprite.OutlineColor = new Color(1f, 1f, 1f, 0.7f);
        sprite.SortingOrder = ShieldOrder;
        shield.AddComponent<DestroyInTime>().timeToDesactive = T.ShieldLifetime;
        var bubble = shield.AddComponent<BouclierAbility>();
        bubble.sizeMax = T.ShieldSizeMax;
        bubble.growFactor = T.ShieldGrowth;
        shield.SetActive(false);
        return shield;
    }

    /// <summary>The charge bar above the head; the driver sets its width and brightness, hidden at rest.</summary>
    private static SpriteRenderer BuildChargeBar(GameObject chest)
    {
        var bar = new GameObject("Barre capacite");
        bar.Transform.SetParent(chest.Transform, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        bar.Transform.LocalScale = Vector3.Zero;
        var sprite = bar.AddComponent<SpriteRenderer>();
        sprite.Shape = ShapeKind.RoundedRectangle;
        sprite.Size = Vector2.One;
        sprite.CornerRadius = 0.12f;
        sprite.Color = Color.Clear;
        sprite.SortingOrder = BarOrder;
        return sprite;
    }
}

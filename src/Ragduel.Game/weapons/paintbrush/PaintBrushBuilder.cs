using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons.Shooting;
using Ragduel.Game.Weapons.Throwing;
using static Ragduel.Game.Weapons.MenuArt;

namespace Ragduel.Game.Weapons.PaintBrushes;

/// <summary>
/// Builds a fighter's paintbrush "Pinceau1" / "Pinceau2" hinged to its hand, with the distance joint that links the
/// ink, its ink blob "EncreBleu" / "EncreRouge" and the pool of ink blocks ("EncreBleu bloc 1", ...).
/// </summary>
/// <remarks>The handle runs along the brush's own +y from the grip at the hinge; the tip is the bristles' end. A block
/// is drawn and collides as a square of <see cref="BlockUnit"/> at scale 1, so a bar laid along a line of length L has
/// the scale (L ÷ BlockUnit, 1).</remarks>
internal static class PaintBrushBuilder
{
    // Tuned in computer duels against the sword; see the paintbrush's behaviours for what each value does.
    public const float BrushMass = 0.4f;
    public const float Handling = 1100f;
    public const float HandleLength = 1.1f;
    public const float DrawnHandleWidth = WeaponMount.ForearmWidth;
    public const float BristleLength = 0.42f;
    /// <summary>The blob leaves at about 22 units per second from the fixed impulse of 140.</summary>
    public const float BlobMass = 6.4f;
    public const float BlobRadius = 0.18f;
    /// <summary>The blob's own lifetime; a link lasts this less twice the distance it was made at.</summary>
    public const int BlobLifeSteps = 200;
    public const int BlockCount = 4;
    public const float BlockUnit = 0.3f;
    public const float BlockMass = 1.5f;
    /// <summary>A block's lifetime counter limit: a crate lives 30 steps more, a bar 80.</summary>
    public const int BlockLifeSteps = 120;
    public const float BarBounce = 0.7f;

    public static readonly HitStrengths Bristles = new(Damage: 0.07f, Weapon: 1.5f, Head: 1.5f, Limb: 1.5f, WeakPoint: 1.5f);
    public static readonly HitStrengths Crate = new(Damage: 0.3f, Weapon: 2f, Head: 2.5f, Limb: 2.5f, WeakPoint: 2.5f);

    private static readonly Color Handle = new(0.82f, 0.2f, 0.2f, 1f), Hair = new(0.72f, 0.56f, 0.36f, 1f);
    private static readonly Color Steelbar = new(0.05f, 0.05f, 0.06f, 1f);
    // Set ink stands behind the fighters (their parts are drawn at orders 20 to 27), so a block set across one never hides it.
    private const int BrushOrder = 30, InkOrder = 36, BlockOrder = 4;

    public static WeaponParts Build(WeaponMount mount)
    {
        var brush = mount.Main(mount.AlongForearm(15f));
        var body = mount.Body(brush, BrushMass, 0f, 2f);
        mount.HingeToHand(brush);
        var ink = WeaponColors.Side(mount.Red);
        var tip = DrawBrush(mount, brush, ink);
        // The second object "Pinceau11" / "Pinceau22" shows nothing of its own: the ready sign says when a throw is ready.
        var badge = mount.Second(0f);

        var joint = brush.AddComponent<DistanceJoint2D>();
        joint.Anchor = tip.LocalPosition.XY();
        joint.AutoConfigureDistance = false;
        joint.MaxDistanceOnly = true;
        joint.Enabled = false;

        string side = (mount.Red ? mount.Entry.RedLeftovers : mount.Entry.BlueLeftovers)!;
        var blocks = new GameObject?[BlockCount];
        for (int i = 0; i < BlockCount; i++) blocks[i] = BuildBlock(mount, $"{side} bloc {i + 1}");
        var blob = BuildBlob(mount, side, ink, tip, brush, blocks);

        var behaviour = mount.Steer(brush.AddComponent<Pinceau>());
        behaviour.rb = body;
        behaviour.speed = Handling;
        behaviour.IsBlue = !mount.Red;
        behaviour.Encre = blob;
        behaviour.PowerAbility = SoundLibrary.Get("ink_throw");
        return new WeaponParts { Main = brush, Second = badge, Leftovers = [blob, .. blocks!] };
    }

    private static Transform DrawBrush(WeaponMount mount, GameObject brush, Color ink)
    {
        var handle = mount.Part("Manche", brush);
        // Drawn as wide as a forearm (its collider stays the thinner shaft), so the brush reads at game zoom.
        var wood = SceneParts.Sprite(handle, ShapeKind.RoundedRectangle, new Vector2(DrawnHandleWidth, HandleLength), Handle, Sorting.Fighters, BrushOrder);
        wood.Offset = new Vector2(0f, HandleLength / 2f - 0.25f);
        wood.OutlineWidth = 0.03f;
        wood.OutlineColor = Black;
        // The whole brush is solid, not only its hurting bristles: a light brush pushed hard toward the aim would
        // otherwise sink its handle into the floor.
        var shaft = handle.AddComponent<BoxCollider2D>();
        shaft.Size = new Vector2(0.1f, HandleLength);
        shaft.Offset = wood.Offset;
        handle.Tag = "arme";
        float ferruleY = HandleLength - 0.25f;
        ShooterKit.Box(mount, brush, "Virole", new Vector2(0f, ferruleY), new Vector2(0.19f, 0.22f), Steel, BrushOrder + 1);

        float baseY = ferruleY + 0.1f, top = baseY + BristleLength;
        var hair = mount.Part("Poils", brush, "arme");
        var tuft = new[] { new Vector2(-0.08f, baseY), new Vector2(0.08f, baseY), new Vector2(0.07f, top - 0.16f), new Vector2(0f, top), new Vector2(-0.07f, top - 0.16f) };
        // The bristles are drawn a little fuller than their collider.
        var drawnTuft = new[] { new Vector2(-0.1f, baseY), new Vector2(0.1f, baseY), new Vector2(0.1f, top - 0.16f), new Vector2(0f, top), new Vector2(-0.1f, top - 0.16f) };
        ShooterKit.Poly(hair, "Touffe", Hair, BrushOrder + 1, drawnTuft);
        ShooterKit.Poly(hair, "Encre", ink, BrushOrder + 2, new Vector2(-0.065f, top - 0.18f), new Vector2(0.065f, top - 0.18f), new Vector2(0f, top));
        hair.AddComponent<PolygonCollider2D>().Points = tuft;
        mount.Hurts(hair);

        var tip = mount.Part("Pointe", brush);
        tip.Transform.LocalPosition = new Vector3(0f, top, 0f);
        return tip.Transform;
    }

    private static GameObject BuildBlob(WeaponMount mount, string name, Color ink, Transform tip, GameObject brush, GameObject?[] blocks)
    {
        var blob = mount.Loose(name, "Untagged");
        var body = blob.AddComponent<Rigidbody2D>();
        body.Mass = BlobMass;
        var sense = blob.AddComponent<CircleCollider2D>();
        sense.Radius = BlobRadius;
        sense.IsTrigger = true;
        var drop = mount.Part("Goutte", blob);
        drop.Layer = ProjectLayers.Ghost;
        var solid = drop.AddComponent<CircleCollider2D>();
        solid.Radius = BlobRadius * 0.8f;
        solid.Bounciness = 0.2f;
        var look = SceneParts.Sprite(blob, ShapeKind.Circle, new Vector2(BlobRadius * 2f, BlobRadius * 2f), ink, Sorting.Fighters, InkOrder + 1);
        look.OutlineWidth = 0.03f;
        look.OutlineColor = Black;
        var line = blob.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartWidth = line.EndWidth = 0.07f;
        line.StartColor = line.EndColor = ink;
        line.SortingLayer = Sorting.Fighters;
        line.SortingOrder = InkOrder;
        blob.AddComponent<DestroyInTime>().timeToDesactive = BlobLifeSteps;
        blob.AddComponent<ReturnWhenLost>();
        var encre = blob.AddComponent<Encre>();
        encre.TraitEncre = line;
        encre.Drop = solid;
        encre.encreOrigin = tip;
        encre.Pinceau = brush;
        encre.Solid = blocks;
        encre.Isblue = !mount.Red;
        encre.BlockUnit = BlockUnit;
        encre.Dir = mount.Fighter.Driver.GetComponent<PlayerDirection>();
        encre.PowerAbilityLink = SoundLibrary.Get("ink_link");
        encre.PowerAbilitySolid = SoundLibrary.Get("ink_solid");
        encre.PowerAbilityCaisse = SoundLibrary.Get("ink_crate");
        blob.SetActive(false);
        return blob;
    }

    private static GameObject BuildBlock(WeaponMount mount, string name)
    {
        var block = mount.Loose(name, "arme");
        var body = block.AddComponent<Rigidbody2D>();
        body.Mass = BlockMass;
        var square = new Vector2(BlockUnit, BlockUnit);
        var box = block.AddComponent<BoxCollider2D>();
        box.Size = square;
        box.Bounciness = BarBounce;

        var crate = mount.Part("Caisse", block);
        var wood = SceneParts.Sprite(crate, ShapeKind.Rectangle, square, WeaponColors.Side(mount.Red), Sorting.Fighters, BlockOrder);
        wood.OutlineWidth = 0.02f;
        wood.OutlineColor = Black;
        var bar = mount.Part("Acier", block);
        var steel = SceneParts.Sprite(bar, ShapeKind.Rectangle, square, Steelbar, Sorting.Fighters, BlockOrder);
        steel.OutlineWidth = 0.015f;
        steel.OutlineColor = SteelDark;

        var shape = block.AddComponent<solidEncre>();
        shape.Box = crate;
        shape.barAcier = bar;
        mount.Hurts(block, Crate);
        block.AddComponent<DestroyInTime>().timeToDesactive = BlockLifeSteps;
        PlacementClearance.AddTo(block, square);
        block.AddComponent<ReturnWhenLost>();
        block.SetActive(false);
        return block;
    }
}

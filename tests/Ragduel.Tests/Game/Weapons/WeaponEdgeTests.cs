using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>
/// A held weapon must read on every backdrop, dark or busy: each solid piece of its outline is edged, either by an
/// outline of its own or by lying inside an edged piece (a detail on the weapon) or a glow (a light blade); and nothing
/// held, nor any handle or shaft of it, is drawn thinner than the forearm that holds it.
/// </summary>
public class WeaponEdgeTests
{
    /// <summary>Thinner than this a piece is a stripe or a string drawn over the weapon, not part of its outline.</summary>
    private const float Stripe = 0.06f;
    /// <summary>Anything this translucent is a glow or a shine, not a solid piece.</summary>
    private const float Glow = 0.6f;
    private const float Slack = 0.03f;
    /// <summary>Longer than this a bar is a handle or a shaft, which the eye follows.</summary>
    private const float Shaft = 0.6f;
    /// <summary>Narrower than this a long bar is a strip along another piece (a boot's sole, a light blade's core).</summary>
    private const float Strip = 0.07f;

    private readonly record struct Piece(SpriteRenderer Sprite, Vector2 Min, Vector2 Max)
    {
        public bool Inside(Piece other) =>
            Min.X >= other.Min.X - Slack && Min.Y >= other.Min.Y - Slack && Max.X <= other.Max.X + Slack && Max.Y <= other.Max.Y + Slack;
        public float Thinnest => MathF.Min(Max.X - Min.X, Max.Y - Min.Y);
        public bool Solid => Sprite.Color.A >= Glow;
        public bool Edged => Sprite.OutlineWidth > 0f;
        public string Name => Sprite.GameObject.Name;
    }

    public static TheoryData<int> EveryWeapon()
    {
        var data = new TheoryData<int>();
        foreach (var weapon in WeaponCatalog.Standard.Definitions) data.Add(weapon.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void EverySolidPieceOfTheHeldWeapon_IsEdged_OrLiesOnAnEdgedPiece(int weapon)
    {
        foreach (bool red in new[] { false, true })
        {
            var f = new WeaponOnFighter(weapon, red);
            f.Step(Vector2.Zero, touching: false);
            var pieces = Visible(f).ToList();
            Assert.Contains(pieces, p => p.Edged);
            var bare = pieces.Where(p => p.Solid && !p.Edged && p.Thinnest >= Stripe)
                .Where(p => !pieces.Any(q => q.Sprite != p.Sprite && (q.Edged || !q.Solid) && p.Inside(q)))
                .Select(p => p.Name).ToList();
            Assert.True(bare.Count == 0, $"weapon {weapon} ({(red ? "red" : "blue")}): no edge on {string.Join(", ", bare)}");
        }
    }

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void EveryHeldObject_IsDrawnAtLeastAForearmAcross(int weapon)
    {
        var f = new WeaponOnFighter(weapon, false);
        f.Step(Vector2.Zero, touching: false);
        int drawn = 0;
        // A second object is held too when it has a body of its own (the other boot, the second sabre); otherwise it
        // is an effect that only shows when the ability fires.
        foreach (var held in new[] { f.Parts.Main, f.Parts.Second })
        {
            if (held is null || (held != f.Parts.Main && held.GetComponent<Rigidbody2D>() is null)) continue;
            var corners = Visible(held).Where(p => p.Solid).SelectMany(p => new[] { p.Min, p.Max, new Vector2(p.Min.X, p.Max.Y), new Vector2(p.Max.X, p.Min.Y) })
                .Select(w => held.Transform.InverseTransformPoint(new Vector3(w, 0f))).ToList();
            if (corners.Count == 0) continue; // drawn by its other object (the grapnel at rest, the spear's rear)
            drawn++;
            float across = MathF.Min(corners.Max(c => c.X) - corners.Min(c => c.X), corners.Max(c => c.Y) - corners.Min(c => c.Y));
            Assert.True(across >= Ragduel.Game.Scenes.FighterTuning.ArmWidth,
                $"weapon {weapon}, {held.Name}: {across} across, thinner than a forearm");
        }
        Assert.True(drawn > 0, $"weapon {weapon}: nothing held is drawn");
    }

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void EveryShaftOrHandle_IsDrawnAtLeastAForearmWide(int weapon)
    {
        // A long bar (a handle, a shaft, a barrel) is what the eye follows on a held weapon: thinner than the arm that
        // holds it, it read as a twig on the dark arenas. Stripes and strings drawn over a weapon are not bars.
        var f = new WeaponOnFighter(weapon, false);
        f.Step(Vector2.Zero, touching: false);
        var thin = Visible(f).Select(p => p.Sprite)
            .Where(s => s.Shape is ShapeKind.Rectangle or ShapeKind.RoundedRectangle or ShapeKind.Capsule && s.Color.A >= Glow)
            .Select(s => (s.GameObject.Name, Across: MathF.Min(MathF.Abs(s.Size.X * s.Transform.LossyScale.X), MathF.Abs(s.Size.Y * s.Transform.LossyScale.Y)),
                Along: MathF.Max(MathF.Abs(s.Size.X * s.Transform.LossyScale.X), MathF.Abs(s.Size.Y * s.Transform.LossyScale.Y))))
            .Where(b => b.Along >= Shaft && b.Across >= Strip && b.Across < Ragduel.Game.Scenes.FighterTuning.ArmWidth - 0.005f)
            .Select(b => $"{b.Name} {b.Across:F3}").ToList();
        Assert.True(thin.Count == 0, $"weapon {weapon}: thinner than a forearm: {string.Join(", ", thin)}");
    }

    [Fact]
    public void APieceOutsideEveryEdge_IsFound()
    {
        // The fixture the rule stands on: a bare disc hanging past an outlined body is what vanished on dark arenas.
        var root = new GameObject("arme");
        var body = Sprite(root, Vector2.Zero, new Vector2(1f, 0.4f), outline: 0.02f);
        var inside = Sprite(root, new Vector2(0.2f, 0f), new Vector2(0.2f, 0.2f), outline: 0f);
        var outside = Sprite(root, new Vector2(0.6f, 0f), new Vector2(0.5f, 0.5f), outline: 0f);
        var pieces = new[] { body, inside, outside }.Select(Bounds).ToList();
        Assert.True(pieces[1].Inside(pieces[0]));
        Assert.False(pieces[2].Inside(pieces[0]));
    }

    private static SpriteRenderer Sprite(GameObject root, Vector2 at, Vector2 size, float outline)
    {
        var go = new GameObject("piece");
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var s = go.AddComponent<SpriteRenderer>();
        s.Shape = ShapeKind.Rectangle;
        s.Size = size;
        s.OutlineWidth = outline;
        return s;
    }

    private static IEnumerable<Piece> Visible(WeaponOnFighter f)
    {
        var seen = new HashSet<SpriteRenderer>();
        foreach (var root in new[] { f.Parts.Main, f.Parts.Second })
        {
            if (root is null) continue;
            foreach (var piece in Visible(root))
                if (seen.Add(piece.Sprite)) yield return piece;
        }
    }

    private static IEnumerable<Piece> Visible(GameObject root) =>
        root.GetComponentsInChildren<SpriteRenderer>()
            .Where(s => s.Enabled && s.GameObject.ActiveInHierarchy && s.Color.A > 0f)
            .Select(Bounds);

    private static Piece Bounds(SpriteRenderer s)
    {
        Vector2[] local = s.Shape == ShapeKind.Polygon && s.Points is { } points
            ? points.Select(p => p * s.Size + s.Offset).ToArray()
            : [s.Offset + s.Size * new Vector2(-0.5f, -0.5f), s.Offset + s.Size * new Vector2(0.5f, -0.5f),
               s.Offset + s.Size * new Vector2(0.5f, 0.5f), s.Offset + s.Size * new Vector2(-0.5f, 0.5f)];
        var world = local.Select(p => { var w = s.Transform.TransformPoint(new Vector3(p, 0f)); return new Vector2(w.X, w.Y); }).ToArray();
        return new Piece(s, new Vector2(world.Min(p => p.X), world.Min(p => p.Y)), new Vector2(world.Max(p => p.X), world.Max(p => p.Y)));
    }
}

/// <summary>A shot must be easy to follow in flight: drawn no smaller than what it hits with, and never a speck.</summary>
public class ProjectileSizeTests
{
    /// <summary>About a forearm's width at game zoom: narrower shots were lost against busy backdrops.</summary>
    private const float Narrowest = 0.12f;
    private const float Slack = 0.02f;

    public static TheoryData<int> EveryWeapon() => WeaponEdgeTests.EveryWeapon();

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void EveryShot_IsDrawnAtLeastAsLargeAsItsCollider(int weapon)
    {
        var f = new WeaponOnFighter(weapon, false);
        foreach (var shot in f.Parts.Leftovers.Where(p => p.GetComponent<Ragduel.Game.Weapons.Shooting.Projectile>() is not null))
        {
            var hits = ColliderSize(shot);
            var drawn = DrawnSize(shot);
            Assert.True(drawn.X >= hits.X - Slack && drawn.Y >= hits.Y - Slack,
                $"weapon {weapon}, {shot.Name}: drawn {drawn} is smaller than its collider {hits}");
            Assert.True(MathF.Min(drawn.X, drawn.Y) >= Narrowest, $"weapon {weapon}, {shot.Name}: drawn {drawn} is too thin to follow");
        }
    }

    private static Vector2 ColliderSize(GameObject shot) =>
        shot.GetComponent<BoxCollider2D>()?.Size ?? shot.GetComponent<CapsuleCollider2D>()?.Size
        ?? new Vector2(2f * (shot.GetComponent<CircleCollider2D>()?.Radius ?? 0f));

    /// <summary>The extent of the shot's solid drawing, in its own axes.</summary>
    private static Vector2 DrawnSize(GameObject shot)
    {
        var points = new List<Vector2>();
        foreach (var s in shot.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (s.Color.A < 0.45f) continue; // a faint shine; a half-seen glow still shows where the shot is
            Vector2[] local = s.Shape == ShapeKind.Polygon && s.Points is { } p
                ? p.Select(q => q * s.Size + s.Offset).ToArray()
                : [s.Offset - s.Size / 2f, s.Offset + s.Size / 2f];
            foreach (var q in local)
            {
                var w = shot.Transform.InverseTransformPoint(s.Transform.TransformPoint(new Vector3(q, 0f)));
                points.Add(new Vector2(w.X, w.Y));
            }
        }
        if (points.Count == 0) return Vector2.Zero;
        return new Vector2(points.Max(p => p.X) - points.Min(p => p.X), points.Max(p => p.Y) - points.Min(p => p.Y));
    }
}

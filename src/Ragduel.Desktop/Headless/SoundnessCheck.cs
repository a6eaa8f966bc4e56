using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// Measures how well the physics holds the scene together, after every step: moving bodies whose centre rests inside
/// static scenery, and how far the hinges let their two anchors drift apart.
/// </summary>
/// <remarks>
/// A body's centre is its centre of mass, which lies within its own solid shape: its origin need not (a sword's sits
/// at the hilt's end, off its blade), so an origin below a floor does not mean the piece is in it. A centre can pass through stone for a step or two in a hard hit and come back out; one that stays inside for more
/// than <see cref="StuckSteps"/> steps in a row is stuck, and counts once however long it stays. Only bodies with a
/// solid collider of their own count (a collider-less driver passes through everything by design), and only scenery
/// their layer collides with, so a piece made to pass through scenery is not stuck in it.
/// </remarks>
public sealed class SoundnessCheck
{
    /// <summary>Steps in a row a centre may spend inside scenery before the body counts as stuck.</summary>
    public const int StuckSteps = 10;

    /// <summary>Largest anchor gap (metres) of a hinge that holds: about a tenth of a forearm's width, just visible.</summary>
    public const float HoldingGap = 0.05f;

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<HingeJoint2D> _hinges = new();
    private readonly Dictionary<Rigidbody2D, int> _inside = new();
    private readonly HashSet<Rigidbody2D> _seen = new();
    private readonly HashSet<Rigidbody2D> _solid = new();
    private readonly List<Rigidbody2D> _gone = new();
    private readonly GapHistogram _gaps = new();
    private readonly HingeWatch _byKind = new();
    private readonly List<string> _first = new();

    /// <summary>Bodies that rested inside static scenery for more than <see cref="StuckSteps"/> steps: one per stay.</summary>
    public long StuckCount { get; private set; }

    /// <summary>The first <see cref="BodyCheck.QuotedFaults"/> stuck bodies, one line each.</summary>
    public IReadOnlyList<string> FirstStuck => _first;

    /// <summary>Hinge samples taken (one per simulated hinge and step).</summary>
    public long GapSamples => _gaps.Count;

    /// <summary>Samples whose gap was over <see cref="HoldingGap"/>.</summary>
    public long GapsOverHolding { get; private set; }

    /// <summary>Largest anchor gap seen (metres).</summary>
    public float MaxGap => _gaps.Max;

    /// <summary>The anchor gap that 99 % of the samples stay under (metres, to the histogram's resolution).</summary>
    public float P99Gap => _gaps.Quantile(0.99);

    /// <summary>The gaps of each kind of hinge, and the stays of a hinge left wide open.</summary>
    public HingeWatch Hinges => _byKind;

    /// <summary>Looks at <paramref name="world"/> as the last step left it.</summary>
    public void Check(World world)
    {
        CheckHinges(world);
        CheckScenery(world);
    }

    private void CheckHinges(World world)
    {
        _hinges.Clear();
        world.FindObjectsOfType(_hinges);
        foreach (var hinge in _hinges)
        {
            if (hinge.AnchorGap is not { } gap || !float.IsFinite(gap)) continue;
            _gaps.Add(gap);
            _byKind.Add(hinge, gap);
            if (gap > HoldingGap) GapsOverHolding++;
        }
    }

    private void CheckScenery(World world)
    {
        _bodies.Clear();
        world.FindObjectsOfType(_bodies);
        _seen.Clear();
        bool solidKnown = false;
        var scenery = world.Physics.Scenery();
        foreach (var body in _bodies)
        {
            if (body.BodyType != RigidbodyType2D.Dynamic || SceneryAround(scenery, body) is not { } stone) continue;
            // Which bodies own a solid collider is asked only on a step where some centre is inside scenery: most
            // steps have none, and gathering it walks every collider up to its body.
            if (!solidKnown) { GatherSolid(world); solidKnown = true; }
            if (!_solid.Contains(body)) continue;
            _seen.Add(body);
            int steps = _inside.GetValueOrDefault(body) + 1;
            _inside[body] = steps;
            if (steps == StuckSteps + 1) Stuck(world, body, stone);
        }
        _gone.Clear();
        foreach (var body in _inside.Keys) if (!_seen.Contains(body)) _gone.Add(body);
        foreach (var body in _gone) _inside.Remove(body);
    }

    private void GatherSolid(World world)
    {
        _colliders.Clear();
        world.FindObjectsOfType(_colliders);
        _solid.Clear();
        foreach (var c in _colliders)
            if (!c.IsTrigger && c.AttachedRigidbody is { BodyType: not RigidbodyType2D.Static } owner) _solid.Add(owner);
    }

    /// <summary>The static collider the body's centre is inside, or null.</summary>
    private static Collider2D? SceneryAround(ColliderArea scenery, Rigidbody2D body)
    {
        var centre = body.WorldCenterOfMass;
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return null; // the body check reports those
        return scenery.SceneryAt(centre, body.GameObject.Layer);
    }

    private void Stuck(World world, Rigidbody2D body, Collider2D stone)
    {
        StuckCount++;
        if (_first.Count >= BodyCheck.QuotedFaults) return;
        Vector2 p = body.WorldCenterOfMass;
        _first.Add(FormattableString.Invariant($"step {world.Time.StepCount}: \"{body.GameObject.Name}\" rests inside \"{stone.GameObject.Name}\" at ({p.X}, {p.Y})"));
    }
}

using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// Keeps the anchor gaps of every hinge kind apart, so that a report can name the hinge that holds worst, and counts
/// the stays of a hinge left wide open: more than <see cref="OpenGap"/> for more than <see cref="OpenSteps"/> steps.
/// </summary>
/// <remarks>
/// A hinge's kind is the pair of objects it joins ("Sword1 in main 2"): each fight scene builds new hinges, and the
/// kind gathers them across rounds. A stay counts once however long it lasts.
/// </remarks>
public sealed class HingeWatch
{
    /// <summary>A gap (metres) past which a hinge is plainly open: the piece shows apart from its body.</summary>
    public const float OpenGap = 0.3f;

    /// <summary>Steps in a row a hinge may stay open before the stay counts.</summary>
    public const int OpenSteps = 10;

    /// <summary>Lengths a kind's own histogram bins apart (metres); a kind's largest is kept exactly anyway.</summary>
    private const float KindRange = 2f;

    /// <summary>Forgotten hinges are dropped from the per-hinge memory once it holds this many.</summary>
    private const int Remembered = 4096;

    private readonly Dictionary<HingeJoint2D, Watched> _hinges = new();
    private readonly Dictionary<string, HingeKind> _kinds = new();

    /// <summary>Stays of a hinge open more than <see cref="OpenGap"/> for more than <see cref="OpenSteps"/> steps.</summary>
    public long OpenStays { get; private set; }

    /// <summary>The kinds seen, worst (largest gap) first.</summary>
    public IReadOnlyList<HingeKind> Kinds =>
        _kinds.Values.OrderByDescending(k => k.Gaps.Max).ThenBy(k => k.Name, StringComparer.Ordinal).ToArray();

    /// <summary>Counts one step's <paramref name="gap"/> (metres) of <paramref name="hinge"/>.</summary>
    public void Add(HingeJoint2D hinge, float gap)
    {
        if (!_hinges.TryGetValue(hinge, out var watched))
        {
            if (_hinges.Count >= Remembered) _hinges.Clear();
            string name = KindOf(hinge);
            if (!_kinds.TryGetValue(name, out var kind)) _kinds[name] = kind = new HingeKind(name, new GapHistogram(KindRange));
            _hinges[hinge] = watched = new Watched(kind);
        }
        watched.Kind.Gaps.Add(gap);
        if (gap > SoundnessCheck.HoldingGap) watched.Kind.OverHolding++;
        watched.OpenFor = gap > OpenGap ? watched.OpenFor + 1 : 0;
        if (watched.OpenFor == OpenSteps + 1) OpenStays++;
    }

    /// <summary>The name of the pair a hinge joins: its own object's, then its connected body's.</summary>
    public static string KindOf(HingeJoint2D hinge) =>
        hinge.ConnectedBody is { } other ? $"{hinge.GameObject.Name} in {other.GameObject.Name}" : $"{hinge.GameObject.Name} in the world";

    private sealed class Watched(HingeKind kind)
    {
        public HingeKind Kind { get; } = kind;
        public int OpenFor;
    }
}

/// <summary>The gaps of one kind of hinge: their histogram and how many were over the holding bound.</summary>
public sealed class HingeKind(string name, GapHistogram gaps)
{
    public string Name { get; } = name;
    public GapHistogram Gaps { get; } = gaps;
    public long OverHolding { get; internal set; }

    /// <summary>This kind's figures as a report lists them.</summary>
    public HingeGapSummary Summary() => new(Name, Gaps.Count, OverHolding, Gaps.Quantile(0.99), Gaps.Max);
}

/// <summary>One kind of hinge in a report: its samples, those over the holding bound, p99 and largest gap (metres).</summary>
public sealed record HingeGapSummary(string Hinge, long Samples, long OverHolding, float P99, float Max);

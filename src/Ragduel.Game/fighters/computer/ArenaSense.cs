using System.Numerics;
using System.Runtime.CompilerServices;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Fighters.Computer;

/// <summary>
/// What the computer knows of the arena it fights in, read from the scene as built: the lethal objects (every
/// <see cref="endgame"/>, solid pools and open kill zones alike), the solid ground of the ground layer, the void
/// where neither is found below a point, and the armed hazards (<see cref="IArenaDanger"/>).
/// </summary>
/// <remarks>
/// <para>
/// Scenery that stands still is scanned once into columns <see cref="ColumnWidth"/> wide, each holding the tops and
/// bottoms of the pieces it crosses, so that a question about a point goes over a handful of numbers. Pieces on moving
/// bodies (rides, shuttles, falling blocks) and the hazards are asked as they stand at each question.
/// </para>
/// <para>
/// There is one sense per world (<see cref="Of"/>); it scans again after every scene load, and when colliders came
/// or went (looked at every <see cref="RescanSteps"/> steps). Scenery switched off is no footing from the moment it
/// is off. It reads the scene only: no random draw, no change to any object, so it leaves a replay as it was.
/// </para>
/// </remarks>
public sealed class ArenaSense
{
    /// <summary>Width of a column of the scan, world units.</summary>
    public const float ColumnWidth = 0.25f;
    /// <summary>How far below a point the sense looks; finding nothing there is the void.</summary>
    public const float Depth = 30f;
    /// <summary>Steps between two looks at whether colliders came or went within one scene (a scan follows if they did).</summary>
    public const int RescanSteps = 25;
    /// <summary>The stride of <see cref="EdgeDistance"/>'s walk, world units; the last stride is looked at again by columns.</summary>
    public const float EdgeStride = 0.5f;
    /// <summary>How far around a hazard's shape the computer keeps its feet.</summary>
    public const float DangerMargin = 0.5f;
    /// <summary>Below a point, a hazard this far down still counts as at body height.</summary>
    public const float DangerBelow = 3f;

    // The columns no scan goes beyond, and how far beyond the standing ground they reach.
    private const float ScanMinX = -400f, ScanMaxX = 600f, ColumnReach = 30f;
    // Step of the search for a tilted piece's top and bottom in a column.
    private const float ProbeStep = 0.1f;

    private static readonly ConditionalWeakTable<World, ArenaSense> Senses = new();

    private readonly World _world;
    private int _scannedLoad = -1, _scannedColliders = -1;
    private long _scannedStep = long.MinValue;

    private readonly record struct Span(int Column, float Top, float Bottom, bool Lethal, Collider2D Shape);

    // By column, then highest top first: a question takes the first piece that reaches below its point.
    private sealed class ColumnOrder : IComparer<Span>
    {
        public static readonly ColumnOrder Instance = new();
        public int Compare(Span a, Span b) => a.Column != b.Column ? a.Column.CompareTo(b.Column) : b.Top.CompareTo(a.Top);
    }
    private readonly record struct Live(Collider2D Shape, bool Lethal);

    private readonly List<Span> _spans = new();
    private Span[] _sorted = Array.Empty<Span>();
    private int[] _columnStart = new int[1];
    private float _x0;
    private int _columns;
    private readonly List<Live> _live = new(), _still = new();
    private readonly List<IArenaDanger> _dangers = new();
    private readonly List<Collider2D> _colliders = new();

    private ArenaSense(World world) => _world = world;

    /// <summary>The sense of <paramref name="world"/>'s current scene, scanned again first when it is out of date.</summary>
    public static ArenaSense Of(World world)
    {
        var sense = Senses.GetValue(world, w => new ArenaSense(w));
        sense.Refresh();
        return sense;
    }

    /// <summary>The lethal objects and the void count against a fighter; so does an armed hazard.</summary>
    public static bool IsUnsafe(Footing footing) => footing is Footing.Lethal or Footing.Void or Footing.Danger;

    /// <summary>Lethal pieces found by the last scan, still or moving (the fall guard far under the arena included).</summary>
    public int LethalPieces { get; private set; }

    /// <summary>Hazards found by the last scan, armed or not.</summary>
    public int Dangers => _dangers.Count;

    /// <summary>What lies straight down from <paramref name="point"/>.</summary>
    public Footing Below(Vector2 point) => Below(point, out _);

    /// <summary>What lies straight down from <paramref name="point"/>, and the height of its top (the point's own height when inside it).</summary>
    public Footing Below(Vector2 point, out float top)
    {
        bool found = false, lethal = false, inside = false;
        top = float.NegativeInfinity;
        int column = (int)MathF.Floor((point.X - _x0) / ColumnWidth);
        if (column >= 0 && column < _columns)
        {
            for (int i = _columnStart[column]; i < _columnStart[column + 1]; i++)
            {
                ref readonly var span = ref _sorted[i];
                if (span.Bottom > point.Y || !span.Shape.IsActiveAndEnabled) continue; // wholly above the point, or switched off
                Take(span.Top, span.Lethal, point.Y, ref found, ref lethal, ref inside, ref top);
                break; // the columns are sorted by top: the first one reaching below the point is the highest
            }
        }
        for (int i = 0; i < _live.Count; i++)
        {
            var piece = _live[i];
            if (!piece.Shape.IsActiveAndEnabled || piece.Shape.GameObject.IsDestroyed) continue;
            piece.Shape.GetBounds(out var min, out var max);
            if (point.X < min.X || point.X > max.X || min.Y > point.Y || min.X > max.X) continue;
            Take(max.Y, piece.Lethal, point.Y, ref found, ref lethal, ref inside, ref top);
        }
        if (inside && lethal) { top = point.Y; return Footing.Lethal; }
        if (inside) { top = point.Y; return Footing.Wall; }
        if (ArmedHazardNear(point)) return Footing.Danger;
        if (!found || top < point.Y - Depth) return Footing.Void;
        return lethal ? Footing.Lethal : Footing.Ground;
    }

    // Keeps the highest piece under the point; a piece the point is inside beats every other, a lethal one first.
    private static void Take(float pieceTop, bool pieceLethal, float y, ref bool found, ref bool lethal, ref bool inside, ref float top)
    {
        bool isInside = pieceTop >= y;
        if (inside && (!isInside || lethal || !pieceLethal)) return;
        if (!isInside && found && pieceTop <= top) return;
        found = true;
        inside = isInside;
        lethal = pieceLethal;
        top = MathF.Min(pieceTop, y);
    }

    private bool ArmedHazardNear(Vector2 point)
    {
        for (int i = 0; i < _dangers.Count; i++)
        {
            var shape = _dangers[i].DangerShape;
            if (shape is null || !shape.IsActiveAndEnabled || shape.GameObject.IsDestroyed) continue;
            shape.GetBounds(out var min, out var max);
            if (point.X >= min.X - DangerMargin && point.X <= max.X + DangerMargin &&
                max.Y >= point.Y - DangerBelow && min.Y <= point.Y + DangerMargin) return true;
        }
        return false;
    }

    /// <summary>
    /// How far a fighter whose torso is at <paramref name="from"/> can walk along <paramref name="sign"/> (−1 left,
    /// +1 right) before the ground under it ends in something unsafe, to within a column;
    /// infinity when none comes within <paramref name="range"/> or a wall stands in the way first.
    /// </summary>
    /// <param name="from">The torso's place.</param>
    /// <param name="sign">The way to walk: its sign only counts.</param>
    /// <param name="range">How far to look, world units.</param>
    /// <param name="lethalOnly">Count only the lethal and the void, not the hazards (where a push is worth aiming).</param>
    public float EdgeDistance(Vector2 from, float sign, float range, bool lethalOnly = false)
    {
        float way = MathF.Sign(sign);
        if (way == 0f) return float.PositiveInfinity;
        // From a little above the torso, so a step up is ground and not a wall.
        var probe = new Vector2(from.X, from.Y + 0.5f);
        for (float gone = EdgeStride; gone <= range; gone += EdgeStride)
        {
            probe.X = from.X + way * gone;
            var footing = Below(probe);
            if (footing == Footing.Wall) return float.PositiveInfinity;
            if (Unsafe(footing, lethalOnly))
                return Unsafe(Below(new Vector2(probe.X - way * ColumnWidth, probe.Y)), lethalOnly) ? gone - ColumnWidth : gone;
        }
        return float.PositiveInfinity;
    }

    private static bool Unsafe(Footing footing, bool lethalOnly) =>
        footing is Footing.Lethal or Footing.Void || (footing == Footing.Danger && !lethalOnly);

    private void Refresh()
    {
        int load = _world.Scenes.LoadCount;
        long step = _world.Time.StepCount;
        if (load == _scannedLoad && step - _scannedStep < RescanSteps && step >= _scannedStep) return;
        _scannedStep = step;
        _colliders.Clear();
        _world.FindObjectsOfType(_colliders, includeInactive: true);
        if (load == _scannedLoad && _colliders.Count == _scannedColliders) return;
        _scannedLoad = load;
        _scannedColliders = _colliders.Count;
        Scan();
    }

    /// <summary>Scans the scene now, whatever the last scan saw (for the benchmark that times a scan).</summary>
    internal void ScanNow() => Scan();

    /// <summary>Scans made so far.</summary>
    internal int Scans { get; private set; }

    private void Scan()
    {
        Scans++;
        _spans.Clear();
        _live.Clear();
        _still.Clear();
        _dangers.Clear();
        LethalPieces = 0;
        // The columns run over the standing ground and a reach beyond it: a lethal piece far out (the fall guard
        // under every arena is hundreds of units wide) matters only where a fighter can fall onto it.
        float minX = float.PositiveInfinity, maxX = float.NegativeInfinity;
        foreach (var c in _colliders)
        {
            bool lethal = c.GameObject.GetComponent<endgame>() is not null;
            if (!lethal && (c.IsTrigger || c.GameObject.Layer != ProjectLayers.Ground)) continue;
            if (lethal) LethalPieces++;
            if (c.AttachedRigidbody is { BodyType: not RigidbodyType2D.Static })
            {
                _live.Add(new Live(c, lethal));
                continue;
            }
            // Standing scenery that is switched off now (templates, pooled pieces) is left out until a later scan.
            if (!c.IsActiveAndEnabled) continue;
            c.GetBounds(out var min, out var max);
            if (min.X > max.X) continue;
            _still.Add(new Live(c, lethal));
            if (lethal) continue;
            minX = MathF.Min(minX, min.X);
            maxX = MathF.Max(maxX, max.X);
        }
        minX = MathF.Max(minX - ColumnReach, ScanMinX);
        maxX = MathF.Min(maxX + ColumnReach, ScanMaxX);
        bool any = float.IsFinite(minX) && minX <= maxX;
        _x0 = any ? MathF.Floor(minX / ColumnWidth) * ColumnWidth : 0f;
        _columns = any ? (int)MathF.Ceiling((maxX - _x0) / ColumnWidth) + 1 : 0;
        foreach (var piece in _still) AddColumns(piece.Shape, piece.Lethal);
        _world.FindObjectsOfType(_dangers, includeInactive: true);
        Index();
    }

    private void AddColumns(Collider2D c, bool lethal)
    {
        c.GetBounds(out var min, out var max);
        int first = Math.Max(0, (int)MathF.Floor((min.X - _x0) / ColumnWidth));
        int last = Math.Min(_columns - 1, (int)MathF.Floor((max.X - _x0) / ColumnWidth));
        for (int column = first; column <= last; column++)
        {
            float x = _x0 + (column + 0.5f) * ColumnWidth;
            if (SpanAt(c, x, min.Y, max.Y, out float top, out float bottom)) _spans.Add(new Span(column, top, bottom, lethal, c));
        }
    }

    // The top and bottom of a piece at x: its box's for a box standing square, else found by stepping in from its box,
    // which follows a slope or a dome.
    private static bool SpanAt(Collider2D c, float x, float minY, float maxY, out float top, out float bottom)
    {
        if (c is BoxCollider2D && MathF.Abs(MathF.IEEERemainder(c.Transform.Rotation, 90f)) < 0.01f)
        {
            (top, bottom) = (maxY, minY);
            return c.OverlapPoint(new Vector2(x, (minY + maxY) / 2f));
        }
        top = bottom = 0f;
        float y = maxY;
        while (y >= minY && !c.OverlapPoint(new Vector2(x, y))) y -= ProbeStep;
        if (y < minY) return false;
        top = y;
        y = minY;
        while (y <= top && !c.OverlapPoint(new Vector2(x, y))) y += ProbeStep;
        bottom = MathF.Min(y, top);
        return true;
    }

    private void Index()
    {
        _spans.Sort(ColumnOrder.Instance);
        if (_sorted.Length < _spans.Count) _sorted = new Span[_spans.Count];
        _spans.CopyTo(_sorted);
        if (_columnStart.Length < _columns + 1) _columnStart = new int[_columns + 1];
        int at = 0;
        for (int column = 0; column <= _columns; column++)
        {
            while (at < _spans.Count && _spans[at].Column < column) at++;
            _columnStart[column] = at;
        }
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons;

/// <summary>
/// Shortens a drawn stream (a flame, a bolt) that runs along its object's local up from the origin so that it stops
/// at the first solid scenery it meets instead of being drawn through the floor. It scales the drawings given, along
/// their own up, and only draws.
/// </summary>
public sealed class SurfaceStop : Behaviour
{
    /// <summary>Places sampled along the stream; the stop is found to within a tenth of its length.</summary>
    public const int Samples = 10;

    /// <summary>The stream's full length, in world units, at scale 1.</summary>
    public float Length = 1f;
    /// <summary>The drawings that make the stream, each drawn along its own up from the stream's origin.</summary>
    public Transform[] Drawings = Array.Empty<Transform>();
    /// <summary>Pieces of a stream drawn in pieces (a bolt's segments), each shown only while the stream reaches the
    /// far end of it, given in <see cref="PieceEnds"/> in local units along up.</summary>
    public SpriteRenderer[] Pieces = Array.Empty<SpriteRenderer>();
    public float[] PieceEnds = Array.Empty<float>();
    /// <summary>The layer whose scenery stops the stream (the weapon's own).</summary>
    public int Layer;

    /// <summary>The share of its length the stream is drawn at: 1 in the open.</summary>
    public float Reach { get; private set; } = 1f;

    protected override void OnEnable() => Reach = 1f;

    protected override void LateUpdate()
    {
        var from = Transform.Position.XY();
        var along = Transform.TransformPoint(Vector3.UnitY).XY() - from;
        if (along.LengthSquared() < 1e-8f) return;
        // One local unit along up, in the world: the object's own scale (a flicker) is in it.
        var step = along * (Length / Samples);
        float reach = 1f;
        for (int i = 1; i <= Samples; i++)
        {
            if (World.Physics.SceneryAt(from + step * i, Layer) is null) continue;
            reach = (i - 0.5f) / Samples;
            break;
        }
        Reach = reach;
        foreach (var d in Drawings) d.LocalScale = new Vector3(1f, reach, 1f);
        // A piece is kept while most of it is short of the stop: the stream ends at the surface, not a piece before it.
        for (int i = 0; i < Pieces.Length && i < PieceEnds.Length; i++)
            Pieces[i].Enabled = PieceEnds[i] <= reach * Length + Length / Samples;
    }
}

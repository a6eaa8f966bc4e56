using System.Numerics;
using Ragduel.Engine;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// A beam whose width flickers: its x scale wanders by at most 0.0001 a step, shrinking until it is under 0.02, then
/// growing until it is over 0.06, so it stays between about 0.02 and 0.06.
/// </summary>
public sealed class waveModulation : Behaviour
{
    public const float Widest = 0.06f, Narrowest = 0.02f, Drift = 0.0001f;

    /// <summary>Current x scale.</summary>
    public float Mod;
    /// <summary>Whether it is growing.</summary>
    public bool Grow;

    protected override void Start() => Mod = Transform.LocalScale.X;

    protected override void FixedUpdate()
    {
        if (Mod > Widest) Grow = false;
        if (Mod >= Narrowest && !Grow) Mod += Random.Range(-Drift, 0f);
        else
        {
            Grow = true;
            Mod += Random.Range(0f, Drift);
        }
        Transform.LocalScale = new Vector3(Mod, Transform.LocalScale.Y, 0);
    }
}

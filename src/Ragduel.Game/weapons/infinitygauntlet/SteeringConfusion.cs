using Ragduel.Engine;
using Ragduel.Game.Fighters;

namespace Ragduel.Game.Weapons.InfinityGauntlets;

/// <summary>
/// The drift the confusion power imposes on the steering of every fighter but its owner, and the memory of the drift
/// each had before, so that ending it gives every fighter back exactly its own.
/// </summary>
/// <remarks>The lists are kept and refilled, so a use allocates nothing once warm.</remarks>
public sealed class SteeringConfusion
{
    // Room for every fighter of a survival wave: a first use grows nothing.
    private const int Drivers = 16;
    private readonly List<PlayerDirection> _drivers = new(Drivers);
    private readonly List<(PlayerDirection Driver, float Devx, float Devy)> _before = new(Drivers);

    /// <summary>True while some fighter is steered astray.</summary>
    public bool Running => _before.Count > 0;

    /// <summary>Gives every fighter of <paramref name="world"/> but <paramref name="owner"/> the drift (<paramref name="dx"/>,
    /// <paramref name="dy"/>); one met for the first time has its own drift noted first.</summary>
    public void Apply(World world, PlayerDirection? owner, float dx, float dy)
    {
        _drivers.Clear();
        world.FindObjectsOfType(_drivers);
        foreach (var d in _drivers)
        {
            if (ReferenceEquals(d, owner)) continue;
            if (!Noted(d)) _before.Add((d, d.Devx, d.Devy));
            d.Devx = dx;
            d.Devy = dy;
        }
    }

    /// <summary>Gives every fighter it steered astray its own drift back.</summary>
    public void End()
    {
        foreach (var (d, devx, devy) in _before)
        {
            if (d.GameObject.IsDestroyed) continue;
            d.Devx = devx;
            d.Devy = devy;
        }
        _before.Clear();
    }

    private bool Noted(PlayerDirection d)
    {
        foreach (var b in _before)
            if (ReferenceEquals(b.Driver, d)) return true;
        return false;
    }
}

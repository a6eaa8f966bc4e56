using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>The round-start sign: still for 150 physics steps, then it spins, either way at random.</summary>
public sealed class roundGo : Behaviour
{
    /// <summary>Degrees per physics step.</summary>
    public float turnSpeed = 4f;
    /// <summary>Physics steps since start.</summary>
    public int time;
    /// <summary>The draw that picks the spin's sense.</summary>
    public int sens;

    protected override void Start()
    {
        sens = Random.Range(-5, 5);
        if (sens > 0) turnSpeed = -turnSpeed;
    }

    protected override void FixedUpdate()
    {
        time++;
        if (time > 150) Transform.LocalRotation += turnSpeed;
    }
}

using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>
/// A shuttle: pauses, travels along its first leg, then along its second, and pauses again; with opposite legs it
/// goes back and forth between two points. Legs are velocities in the object's own axes, moved through its kinematic
/// body in physics steps, so what stands on it rides along.
/// </summary>
/// <remarks>Each time it is enabled it starts again with its pause, from wherever it stands.</remarks>
public sealed class MovibleObject : Behaviour
{
    public const int Pause = 3, FirstLeg = 1, SecondLeg = 2;

    /// <summary>Velocity of the first leg, units per second in the object's own axes.</summary>
    public Vector2 Moove1;
    /// <summary>Velocity of the second leg.</summary>
    public Vector2 Moove2;
    public int time1Max, time2Max, timePauseMax;
    public int time1Actual, time2Actual, timePauseActual;
    /// <summary><see cref="Pause"/>, <see cref="FirstLeg"/> or <see cref="SecondLeg"/>.</summary>
    public int state = Pause;

    private KinematicMotion? _motion;

    /// <summary>Makes <paramref name="scenery"/> a shuttle: <paramref name="pauseSteps"/> at rest, then <paramref name="legSteps"/> at <paramref name="velocity"/> and as many back.</summary>
    public static MovibleObject Attach(GameObject scenery, Vector2 velocity, int legSteps, int pauseSteps)
    {
        SceneryMover.KinematicBody(scenery);
        var shuttle = scenery.AddComponent<MovibleObject>();
        shuttle.Moove1 = velocity;
        shuttle.Moove2 = -velocity;
        shuttle.time1Max = shuttle.time2Max = legSteps;
        shuttle.timePauseMax = pauseSteps;
        return shuttle;
    }

    protected override void OnEnable() => Restart();

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"\"{GameObject.Name}\" has a {nameof(MovibleObject)} but no body to move");
        _motion = new KinematicMotion(body);
        Restart();
    }

    private void Restart()
    {
        time1Actual = time1Max;
        time2Actual = time2Max;
        timePauseActual = timePauseMax;
        state = Pause;
    }

    protected override void FixedUpdate()
    {
        switch (state)
        {
            case Pause:
                timePauseActual--;
                if (timePauseActual < 1)
                {
                    state = FirstLeg;
                    time1Actual = time1Max;
                }
                break;
            case FirstLeg:
                time1Actual--;
                _motion?.MoveByLocal(Moove1 * GameTime.FixedDeltaTime);
                if (time1Actual < 1)
                {
                    state = SecondLeg;
                    time2Actual = time2Max;
                }
                break;
            case SecondLeg:
                time2Actual--;
                _motion?.MoveByLocal(Moove2 * GameTime.FixedDeltaTime);
                if (time2Actual < 1)
                {
                    timePauseActual = timePauseMax;
                    state = Pause;
                }
                break;
        }
    }
}

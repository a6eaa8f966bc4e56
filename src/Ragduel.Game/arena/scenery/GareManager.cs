using Ragduel.Engine;

namespace Ragduel.Game.Arena.Scenery;

/// <summary>
/// The train station's alarm lights: each glows red while its train is within 80 units of the arena's middle and
/// dims to green once the train is farther out.
/// </summary>
public sealed class GareManager : Behaviour
{
    /// <summary>How far from the middle (|x|) a train is out of the station.</summary>
    public const float Away = 80f;

    public static readonly Color Clear = new(0f, 0.2f, 0f, 0.3f);
    public static readonly Color Warning = new(1f, 0f, 0f, 0.3f);

    public GameObject? Train1;
    public GameObject? Train2;
    /// <summary>The alarm of <see cref="Train1"/>.</summary>
    public SpriteRenderer? AlarmeHaut;
    /// <summary>The alarm of <see cref="Train2"/>.</summary>
    public SpriteRenderer? AlarmeBas;

    protected override void Update() => Refresh();

    /// <summary>Sets both alarms from where their trains are.</summary>
    internal void Refresh()
    {
        Show(Train1, AlarmeHaut);
        Show(Train2, AlarmeBas);
    }

    private static void Show(GameObject? train, SpriteRenderer? alarm)
    {
        if (train is null || alarm is null) return;
        alarm.Color = MathF.Abs(train.Transform.Position.X) > Away ? Clear : Warning;
    }
}

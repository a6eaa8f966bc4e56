using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The first menu of a run opens on the set-up the player last fought with (<see cref="DuelSetupMemory"/>). Later menus
/// keep what the player chose since; a program started straight into a fight keeps its command line's set-up.
/// </summary>
public sealed class SetupRestore : Behaviour
{
    protected override void Start()
    {
        var gm = World.FindComponent<GameManager>("GameManager");
        if (gm is null || gm.SetupRestored) return;
        gm.SetupRestored = true;
        DuelSetupMemory.Restore(gm, World.Prefs);
    }
}

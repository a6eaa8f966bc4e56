using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// Stands in for the menu's "Go" until the menu exists: clears the round counters, as entering a fight from the menu
/// does, and loads the fight scene.
/// </summary>
public sealed class FightLauncher : Behaviour
{
    protected override void Start()
    {
        var gm = World.FindComponent<GameManager>("GameManager");
        if (gm is not null)
        {
            gm.nombreParty = 0;
            gm.GaucheVictory = 0;
            gm.DroiteVictory = 0;
        }
        World.Scenes.LoadScene(SceneNames.Fight);
    }
}

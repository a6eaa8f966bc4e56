using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The fight always offers the way back to the menu: the state holder's "home" button is shown whenever a fight
/// starts, in every mode (one player, two players, the computer against itself), also when the program started
/// straight into the fight and no menu button ever showed it.
/// </summary>
public sealed class HomeInFight : Behaviour
{
    protected override void Start()
    {
        var gm = World.FindComponent<GameManager>("GameManager");
        if (gm?.home is { IsDestroyed: false } home) home.SetActive(true);
    }
}

using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// A lethal object: the first fighter part that touches it loses the fight for its side. A fight ended by health
/// switches off the collider of every lethal object, so that no later contact counts.
/// </summary>
public sealed class endgame : Behaviour
{
    public GameManager? GameManag;
    public GameObject? EndMessage;
    public GameObject? RateButton;
    public UiImage? Yes;
    public UiImage? No;
    public GameObject? RightJoy;
    public GameObject? LeftJoy;
    public Rigidbody2D? rbjoueur1;
    public Rigidbody2D? rbjoueur2;
    public bool STOP;
    public int timeToReset = 1;
    public bool Bomb;
}

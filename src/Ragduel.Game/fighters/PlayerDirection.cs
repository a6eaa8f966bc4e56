using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The fighter's body driver: drags the arm end that holds the weapon along the steering vector, and charges the jump
/// (stick up) and the shield bubble (stick down). The computer opponent steers through the same vector.
/// </summary>
public sealed class PlayerDirection : Behaviour
{
    public GameManager? SkinChoose;
    public Vector2 direction;
    public float speed = 10f;
    public Rigidbody2D? rb;
    public LeftJoystick? leftJoystick;
    public RightJoystick? rightJoystick;
    public bool PlayerOneOrTwo;
    public bool AI;
    public float Devx;
    public float Devy;
    public int PowerWeapon;
    public int Charge;
    public float stunBras;
    public Rigidbody2D? RelativeCorpsPoint;
    public int Level;
    public float DirectionHaut;
    public int ColTime;
    public bool AiMaster;
    public int AiSuivrePlayer;
    public int AbilityControl;
    public int timeShield;
    public GameObject? Shield;
    public SpriteRenderer? AbilityBarre;
    public int ShieldIntensity;
    public AudioSource? source;
    public AudioClip? PowerJump;
    public AudioClip? PowerBlock;
    public bool IsHuman = true;
    public float PauseCherche = 1f;
    public float ability = 1f;
    public int R_Cherche;
    public int R_Random;
    public int R_Shield;
    public int R_Jump;
    public int R_Ability;
    public int R_Rienfaire;
}

using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The single state holder: every menu choice, the round counters, the volume and the unlock mask. It lives on the
/// object "GameManager" of the menu scene and survives scene loads; a later copy removes itself.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The surviving instance, for code that kept no reference.</summary>
    public static GameManager? instance;

    public int nombreParty;
    public int GaucheVictory;
    public int DroiteVictory;
    public bool Outline1;
    public bool Outline2;
    public GameObject? home;
    public GameObject? SoundStop;
    public Canvas? screen;
    public float Volume = 1f;
    public float VolumeMax = 1f;
    public Camera? CameNewScene;
    public Color skinColor = new(0, 0, 0, 0);
    public Color skinColor2 = new(0, 0, 0, 0);
    public int player1Skin;
    public int player2Skin;
    public GameObject? Skin1;
    public GameObject? Skin2;
    public int weaponB;
    public int weaponR;
    public int AccesorieB;
    public int AccesorieR;
    public TextLabel? WeaponBlueText;
    public TextLabel? WeaponRedText;
    public bool OnePlayer;
    public bool Survival;
    public int TransitionTimerHome;
    public int TransitionTimerFight;
    public bool HealthBar;
    public bool CharCustomize;
    public string player2Te = "Player 2";
    public int map = 21;
    public bool TwoPlayerSurvival;
    public bool LeftUser;
    public int AiLevel = 5;
    public int SkinNumber;
    public float ScoreSurvival;
    public GameObject? SkinWinAffiche;
    public AudioSource? source;
    public AudioClip? wrongSound;
    public AudioClip? successSound;
    public AudioClip? clickSound;
    public AudioClip? ButtonPress1;
    public bool RandomSameWeapon;
    public GameObject? PrivacyButton;
    public bool IsEuropean;
    public bool ResetMenuScreen = true;
    public bool BlueVerrou;
}

using Ragduel.Engine;

namespace Ragduel.Game;

/// <summary>
/// The single state holder: every menu choice, the round counters, the volume and the unlock mask. It lives on the
/// object "GameManager" of the menu scene and survives scene loads; a later copy removes itself.
/// </summary>
/// <remarks>
/// The class is split by concern: this file holds the fields and the creation steps; the consent check, the unlocks
/// and the menu's per-frame and per-step work live in the other GameManager.*.cs files.
/// </remarks>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The surviving instance, for code that kept no reference.</summary>
    /// <remarks>
    /// One world runs on one thread, so the instance is kept per thread: worlds running side by side (tests) never see
    /// each other's. It is cleared when its object is destroyed, and an instance left behind by a world that is no
    /// longer the creating object's world does not count, so a new world starts clean.
    /// </remarks>
    [ThreadStatic] public static GameManager? instance;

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
    /// <summary>The weapon numbers with their captions and font sizes, which the menu writes; registered by the state
    /// holder's builder (the game layer does not know the weapons themselves), empty until then.</summary>
    public WeaponTable Weapons = WeaponTable.None;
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
    /// <summary>The keyboard or a pad has moved the menus' focus in this run: from then on every screen shows it.</summary>
    public bool KeyboardFocusShown;
    /// <summary>This machine's network for the ONLINE screen; none where the game cannot go online (the button is then hidden).</summary>
    public IOnlineLobby? OnlineLobby;
    /// <summary>
    /// The duel's health-bar choice while the survival set-up, which always plays with bars, is open; given back when a
    /// duel is chosen again. Null outside survival.
    /// </summary>
    public bool? DuelHealthBar;
    /// <summary>The first fight of this run has shown its hint of the controls and the goal.</summary>
    public bool FightHintShown;
    public string player2Te = "Player 2";
    public int map = 21;
    public bool TwoPlayerSurvival;
    public bool LeftUser;
    public int AiLevel = 5;
    /// <summary>Pieces put back by the fighters' recovery since the game started (a weapon into its hand, a part out of
    /// scenery, a limb to its joint): a rising count shows the bodies going wrong more often.</summary>
    public long recovered;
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
    /// <summary>The remembered duel set-up was given to this instance (once per run, by the first menu).</summary>
    public bool SetupRestored;

    /// <summary>Creation steps: the unlock mask, the camera of the scene, the hidden home button, then one instance.</summary>
    protected override void Awake()
    {
        SkinNumber = World.Prefs.GetInt("skin", 1);
        if (SkinNumber == 1)
        {
            ScoreSurvival = World.Prefs.GetFloat("HighScore", 0f);
            // A player with a survival best above 5 but nothing unlocked gets bits 0 and 13..22. Held in memory only:
            // it reaches the store with the next unlock that writes "skin".
            if (ScoreSurvival > 5f) SkinNumber = GrantedMask;
        }
        CameNewScene = World.Find("Main Camera")?.GetComponent<Camera>();
        if (screen is not null) screen.WorldCamera = CameNewScene;
        home?.SetActive(false);

        if (instance is null || instance.GameObject.World != World)
        {
            instance = this;
            World.DontDestroyOnLoad(GameObject);
            AffichageGdp();
        }
        else if (instance != this)
        {
            // The first instance keeps every menu choice; the scene's own copy leaves.
            Destroy(GameObject);
        }
    }

    /// <summary>Frees the instance slot so the next world or scene starts without a stale survivor.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Steps a scene transition waits once a button has armed it.</summary>
    public const int TransitionSteps = 40;

    /// <summary>Preference key of the sound toggle: 1 sound on, 0 muted.</summary>
    public const string SoundKey = "ragduel.sound";

    /// <summary>No scene transition is under way.</summary>
    public bool TimersIdle => TransitionTimerHome < 1 && TransitionTimerFight < 1;

    /// <summary>Build index of the menu scene.</summary>
    public const int MenuSceneIndex = 0;

    /// <summary>Build index of the fight scene.</summary>
    public const int FightSceneIndex = 1;

    /// <summary>The unlock mask granted at start-up to a player with a survival best above 5: bits 0 and 13 to 22.</summary>
    public const int GrantedMask = 8380417;
}

using System.Globalization;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Markers;

namespace Ragduel.Game;

/// <summary>
/// Turns the menu choices into a fight when the fight scene starts (at every round): joystick layout, survival
/// preparation, frozen fighters, the arena of the chosen or drawn map, bars, scores and outlines. It then counts
/// physics steps and releases the two fighters.
/// </summary>
public sealed class GameBegin : Behaviour
{
    public Rigidbody2D? rbjoueur1;
    public Rigidbody2D? rbjoueur2;
    /// <summary>Physics steps until the fighters are released; they go free in the step in which it reaches 1.</summary>
    public int count = 30;
    /// <summary>The map asked for: the menu's choice outside survival; the scene's own value in survival.</summary>
    public int MapSelection;
    /// <summary>The map actually built, after resolving "random".</summary>
    public int RandomMap;
    /// <summary>Lowest map of the random draw (-1 in survival).</summary>
    public int minMap;
    public int TotalMap;
    /// <summary>The backdrop: a wide line behind the arena whose start and end colours make the sky gradient.</summary>
    public LineRenderer? SwordCharge;
    /// <summary>The arenas, by map number (survival's -1 included); handed in by the scene builder.</summary>
    public IArenaSource? Arenas;
    public GameObject? NuageSystem;
    public GameObject? Soleil;
    public GameManager? SkinChoose;
    /// <summary>The joystick removed in one-player mode with the right-handed layout (the left one).</summary>
    public GameObject? JoystickToErase;
    /// <summary>The joystick removed in one-player mode with the left-handed layout (the right one).</summary>
    public GameObject? JoystickDroiteToErase;
    public UiImage? Joystick1Base;
    public UiImage? JoystickMoove;
    public GameObject? BarreGauche;
    public GameObject? BarreDroite;
    public GameObject[] LimiteDeLaMap = Array.Empty<GameObject>();
    public GameObject? Player1;
    public GameObject? Player2;
    public GameObject? ScoreGauche;
    public GameObject? ScoreDroite;

    /// <summary>The arena built for this round.</summary>
    public GameObject? Arena { get; private set; }

    protected override void Start()
    {
        SkinChoose = World.FindComponent<GameManager>("GameManager");
        var gm = SkinChoose!;
        if (gm.OnePlayer) LayOutOneJoystick(gm.LeftUser);
        if (gm.Survival) PrepareSurvival(gm.TwoPlayerSurvival);
        SetFighterConstraints(RigidbodyConstraints2D.FreezeAll);
        if (!gm.Survival) MapSelection = gm.map;
        RandomMap = ResolveMap();

        if (RandomMap == ArenaTable.SurvivalMap) BuildArena(RandomMap);
        else ShowBarsAndScores(gm);

        ApplyOutline(Player1, gm.Outline1, gm.skinColor);
        ApplyOutline(Player2, gm.Outline2, gm.skinColor2);

        if (RandomMap != ArenaTable.SurvivalMap) BuildArena(RandomMap);
    }

    protected override void FixedUpdate()
    {
        if (count <= 0) return;
        count--;
        if (count == 1) SetFighterConstraints(RigidbodyConstraints2D.None);
    }

    private void LayOutOneJoystick(bool leftHanded)
    {
        if (leftHanded)
        {
            JoystickDroiteToErase?.SetActive(false);
            return;
        }
        JoystickToErase?.SetActive(false);
        if (Joystick1Base is not null) Joystick1Base.Color = new Color(0, 0, 1, 1);
        if (JoystickMoove is not null) JoystickMoove.Color = new Color(0, 1, 1, 0.3f);
    }

    private void PrepareSurvival(bool twoPlayers)
    {
        TotalMap = 0;
        minMap = -1;
        if (!twoPlayers)
        {
            World.Find("Perso 2")?.SetActive(false);
            return;
        }
        foreach (var go in World.Objects)
            if (!go.IsDestroyed) MoveToBlueTeam(go);
    }

    /// <summary>Two-player survival: both humans play on the blue layers; the enemies keep the red ones.</summary>
    internal static void MoveToBlueTeam(GameObject go)
    {
        switch (go.Layer)
        {
            case ProjectLayers.RedFighter:
                go.Layer = ProjectLayers.BlueFighter;
                break;
            case ProjectLayers.RedWeaponPassing:
                go.Layer = ProjectLayers.BlueWeaponPassing;
                break;
            case ProjectLayers.RedWeapon:
                if (go.GetComponent<AreaEffector2D>() is { } area) area.ColliderMask = AimAtEnemies(area.ColliderMask);
                if (go.GetComponent<PointEffector2D>() is { } point) point.ColliderMask = AimAtEnemies(point.ColliderMask);
                go.Layer = ProjectLayers.BlueWeapon;
                break;
        }
    }

    /// <summary>A red effector that pushed the blue layers pushes the enemy (red) layers instead; each check sees the mask left by the one before.</summary>
    internal static int AimAtEnemies(int mask)
    {
        mask = SwapBit(mask, ProjectLayers.BlueFighter, ProjectLayers.RedFighter);
        mask = SwapBit(mask, ProjectLayers.BlueWeapon, ProjectLayers.RedWeapon);
        mask = SwapBit(mask, ProjectLayers.BlueWeaponPassing, ProjectLayers.RedWeaponPassing);
        return mask;
    }

    private static int SwapBit(int mask, int from, int to) =>
        (mask & (1 << from)) != 0 ? (mask & ~(1 << from)) | (1 << to) : mask;

    private void SetFighterConstraints(RigidbodyConstraints2D constraints)
    {
        if (rbjoueur1 is not null) rbjoueur1.Constraints = constraints;
        if (rbjoueur2 is not null) rbjoueur2.Constraints = constraints;
    }

    /// <summary>The map to build: the selection, a random draw for 21, always the survival arena in survival otherwise.</summary>
    internal int ResolveMap()
    {
        var gm = SkinChoose!;
        if (MapSelection == ArenaTable.RandomMap)
        {
            int drawn;
            do drawn = Random.Range(minMap, ArenaTable.MapCount);
            while (drawn == ArenaTable.RandomMap || (!gm.HealthBar && ArenaTable.PlayedOnlyWithHealthBars(drawn)));
            return drawn;
        }
        if (gm.Survival)
        {
            TotalMap = 0;
            minMap = -1;
            return Random.Range(minMap, 0);
        }
        return MapSelection;
    }

    private void ShowBarsAndScores(GameManager gm)
    {
        if (gm.HealthBar)
        {
            BarreDroite?.SetActive(true);
            BarreGauche?.SetActive(true);
        }
        ShowScore(ScoreGauche, gm.GaucheVictory);
        ShowScore(ScoreDroite, gm.DroiteVictory);
    }

    private static void ShowScore(GameObject? label, int wins)
    {
        if (label is null) return;
        label.SetActive(true);
        var text = label.GetComponent<TextLabel>();
        if (text is not null) text.Text = wins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Outline off: the outline pieces go; on with a black fighter: they turn white; otherwise they keep their colour.</summary>
    private void ApplyOutline(GameObject? fighter, bool outline, Color skinColor)
    {
        if (fighter is null) return;
        foreach (var piece in fighter.GetComponentsInChildren<Articulation>())
        {
            if (!outline) Destroy(piece.GameObject);
            else if (skinColor == Color.Black && piece.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = Color.White;
        }
    }

    /// <summary>
    /// Builds the arena of <paramref name="map"/>: colours the backdrop, runs the extras and brings the arena's objects
    /// to life. Every duel map has an arena of its own; one missing from the scene's arena source is a fault of the
    /// scene, reported once, and the round is played on an empty sky. The survival course, until it has an arena, is
    /// played on map 0.
    /// </summary>
    internal void BuildArena(int map)
    {
        var row = ArenaTable.Row(map);
        var arena = Arenas?.Build(map);
        if (arena is null && map == ArenaTable.SurvivalMap)
        {
            World.Log.Info($"map {map} is not built yet; playing map 0");
            row = ArenaTable.Row(0);
            arena = Arenas?.Build(0);
        }
        else if (arena is null) World.Log.Error($"map {map} has no arena in this scene");
        if (SwordCharge is not null)
        {
            SwordCharge.StartColor = row.BackdropStart.WithAlpha(1f);
            SwordCharge.EndColor = row.BackdropEnd.WithAlpha(1f);
            if (row.BackdropScale is { } scale) SwordCharge.Transform.LocalScale = scale;
            if (row.BackdropPosition is { } position) SwordCharge.Transform.LocalPosition = position;
        }
        RunExtras(row.Extras);
        if (arena is not null) Arena = World.Spawn(arena);
    }

    private void RunExtras(ArenaExtras extras)
    {
        if (extras.HasFlag(ArenaExtras.Clouds)) NuageSystem?.SetActive(true);
        if (extras.HasFlag(ArenaExtras.Sun)) Soleil?.SetActive(true);
        if (extras.HasFlag(ArenaExtras.MovingSun))
        {
            float x = Random.Range(-5f, 5f);
            float y = Random.Range(-5f, 5f);
            if (Soleil is not null) Soleil.Transform.Position += new Vector3(x, y, 0);
        }
        if (extras.HasFlag(ArenaExtras.BoundariesOff))
            foreach (var piece in LimiteDeLaMap) piece.SetActive(false);
        if (extras.HasFlag(ArenaExtras.RaiseThirdBoundary) && LimiteDeLaMap.Length > 2)
        {
            var t = LimiteDeLaMap[2].Transform;
            var up = t.TransformDirection(new Vector2(0, 5));
            t.Position += new Vector3(up, 0);
        }
    }
}

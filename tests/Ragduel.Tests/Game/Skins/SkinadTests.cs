/*
 * Puts two dressed fighters and a sword into a loaded scene and delivers contacts by hand through
 * SkinContacts, then reads what the coloured pieces did to layers, stun, score and health. The
 * constructor runs one step, so each piece has started and taken its colour before a test begins.
 * Enemy adds a survival enemy with its own drivers and bars for the knock-out tests. Countdowns
 * advance only with world steps, so the step counts in the assertions are exact.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Skins;

/// <summary>The coloured piece: its colour, the ghosting after repeated fighter contacts, weapon stuns and the enemy's knock-out.</summary>
public sealed class SkinadTests
{
    private readonly World _world;
    private readonly GameManager _manager;
    private readonly FighterRig _blue, _red;
    private readonly GameObject _weapon;

    public SkinadTests()
    {
        _world = SkinWorlds.Create(out _, out _);
        var blue = SkinRig.Build(red: false);
        var red = SkinRig.Build(red: true);
        AccessoryBuilder.DressFighter(blue);
        AccessoryBuilder.DressFighter(red);
        GameManager manager = null!;
        // The tag is what makes this object a weapon to the pieces; it waits at x -40, clear of
        // the fighters, which stand from 5 to 30.
        var weapon = new GameObject("Sword") { Tag = "arme", Layer = 12 };
        weapon.AddComponent<BoxCollider2D>();
        weapon.Transform.Position = new Vector3(-40f, 0f, 0f);
        SkinWorlds.Load(_world, "game", scene =>
        {
            scene.Add(SkinWorlds.StateHolder(out manager));
            // The colours must be set before the first step, since each piece reads them as it
            // starts.
            manager.skinColor = new Color(1f, 0f, 0f, 1f);
            manager.skinColor2 = new Color(0f, 1f, 0f, 1f);
            scene.Add(blue.Root);
            scene.Add(red.Root);
            scene.Add(weapon);
        });
        (_manager, _blue, _red, _weapon) = (manager, blue, red, weapon);
        _world.StepFrame();
    }

    private static skinad Piece(GameObject go) => go.GetComponent<skinad>()!;

    /// <summary>
    /// The red arm must find the red halves: both fighters share the scene, so a lookup that
    /// ignored the side could return the blue ones.
    /// </summary>
    [Fact]
    public void Start_GivesEachSideItsMenuColour_AndFindsItsBodyHalves()
    {
        Assert.Equal(_manager.skinColor, _blue.Torso.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(_manager.skinColor2, _red.Torso.GetComponent<SpriteRenderer>()!.Color);
        Assert.Same(_red.Torso, Piece(_red.Arm).Corps1);
        Assert.Same(_red.Torso2, Piece(_red.Arm).Corps2);
    }

    /// <summary>
    /// AiPart outranks Player1 here, so the piece turns black and does not take the first menu
    /// colour.
    /// </summary>
    [Fact]
    public void Start_PaintsAnEnemyPieceBlack()
    {
        var enemy = new GameObject("enemy arm");
        enemy.AddComponent<SpriteRenderer>().Color = Color.White;
        var piece = enemy.AddComponent<skinad>();
        (piece.Player1, piece.AiPart) = (true, true);
        _world.Spawn(enemy);
        _world.StepFrame();
        Assert.Equal(Color.Black, enemy.GetComponent<SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// Each contact adds 20 to the counter. From -1, three contacts reach 59 and leave layer 8,
    /// while the fourth reaches 79, passes 69 and moves the piece to layer 20. The layer returns
    /// only when the counter hits 0, on step 79.
    /// </summary>
    [Fact]
    public void FighterContacts_TurnThePieceGhost_AboveSixtyNine_UntilTheCounterRunsDown()
    {
        var arm = Piece(_blue.Arm);
        for (int i = 0; i < 3; i++) SkinContacts.Touch(arm, _red.Arm, Vector2.Zero, Vector2.Zero);
        Assert.Equal(8, _blue.Arm.Layer);
        SkinContacts.Touch(arm, _red.Arm, Vector2.Zero, Vector2.Zero);
        Assert.Equal(20, _blue.Arm.Layer);

        // The counter idles at −1 (it counts down from 0 once), so four contacts leave 79 steps out of reach.
        SkinWorlds.Steps(_world, 78);
        Assert.Equal(20, _blue.Arm.Layer);
        SkinWorlds.Steps(_world, 1);
        Assert.Equal(8, _blue.Arm.Layer);
    }

    /// <summary>
    /// A red arm is built on layer 11, so ending on 8 shows that this mode, and not the piece's
    /// side, picks the layer restored. Eighty steps cover the countdown of 79.
    /// </summary>
    [Fact]
    public void FighterContacts_RestoreTheBlueLayer_InTwoPlayerSurvival()
    {
        _manager.TwoPlayerSurvival = true;
        var arm = Piece(_red.Arm);
        for (int i = 0; i < 4; i++) SkinContacts.Touch(arm, _blue.Arm, Vector2.Zero, Vector2.Zero);
        SkinWorlds.Steps(_world, 80);
        Assert.Equal(8, _red.Arm.Layer);
    }

    /// <summary>
    /// The speed of (3, 4) is 5, so the stun is 3 × 5 + 100 = 115. The blow lands on the head, but
    /// both torso halves of that fighter take it and the other fighter takes none.
    /// </summary>
    [Fact]
    public void WeaponHit_StunsBothBodyHalves_ByThreeTimesItsSpeedPlus100()
    {
        SkinContacts.Touch(Piece(_red.Head), _weapon, new Vector2(3f, 4f), Vector2.Zero);
        Assert.Equal(115f, _red.Torso.GetComponent<Equilibre>()!.stun, 3);
        Assert.Equal(115f, _red.Torso2.GetComponent<Equilibre>()!.stun, 3);
        Assert.Equal(0f, _blue.Torso.GetComponent<Equilibre>()!.stun);
    }

    /// <summary>A survival enemy: its whole body, one coloured piece, its driver and drivers, and both players' bars.</summary>
    private (GameObject Body, skinad Piece, barre Player1Bar, barre Player2Bar) Enemy()
    {
        var body = new GameObject("Enemy");
        var parent = new GameObject("Enemy Parts");
        parent.Transform.SetParent(body.Transform);
        var part = new GameObject("Enemy Arm") { Layer = 11 };
        part.Transform.SetParent(parent.Transform);
        // This offset is the rest position, which the removal has to restore for the enemy's next
        // use.
        part.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        part.AddComponent<CircleCollider2D>();
        var piece = part.AddComponent<skinad>();
        (piece.Player1, piece.AiPart, piece.BonusScore, piece.AIAllBody, piece.AIParent) = (true, true, 2f, body, parent);
        // One object carries all four components that a knock-out switches off, so a test can
        // check each through the piece's own references.
        var drive = new GameObject("Enemy bout");
        drive.Transform.SetParent(parent.Transform);
        piece.BoutAi = drive;
        piece.FollowPlayer1 = drive.AddComponent<PlayerDirection>();
        piece.corpsCode1 = drive.AddComponent<Equilibre>();
        piece.PiedCode1 = drive.AddComponent<Pied>();
        piece.JambeCode1 = drive.AddComponent<Jambe>();
        var bars = new GameObject("Bars");
        piece.JoueurVIe = bars.AddComponent<barre>();
        piece.JoueurVIe2 = bars.AddComponent<barre>();
        _world.Spawn(bars);
        _world.Spawn(body);
        // The piece has to start before a test touches it or toggles its body.
        _world.StepFrame();
        return (body, piece, piece.JoueurVIe, piece.JoueurVIe2);
    }

    /// <summary>
    /// A speed of 11 is just over the limit, and the bar gains 3, one more than the piece's
    /// BonusScore of 2. The body stays active through step 99 and goes on step 100, when the
    /// countdown ends.
    /// </summary>
    [Fact]
    public void FastWeaponHit_KnocksTheEnemyOut_ScoresIt_AndRemovesIt100StepsLater()
    {
        var (body, piece, bar, _) = Enemy();
        SkinContacts.Touch(piece, _weapon, new Vector2(11f, 0f), Vector2.Zero);

        Assert.False(piece.FollowPlayer1!.Enabled);
        Assert.False(piece.corpsCode1!.Enabled);
        Assert.False(piece.PiedCode1!.Enabled);
        Assert.False(piece.JambeCode1!.Enabled);
        Assert.Equal(3f, bar.TimeRecord);
        Assert.Equal(skinad.KnockOutSteps, piece.Desactive);

        SkinWorlds.Steps(_world, 99);
        Assert.True(body.ActiveSelf);
        SkinWorlds.Steps(_world, 1);
        Assert.False(body.ActiveSelf);
        // Back in the pool: drivers on again, the piece at rest, no countdown.
        Assert.True(piece.FollowPlayer1.Enabled);
        Assert.True(piece.JambeCode1.Enabled);
        Assert.Equal(skinad.NotCounting, piece.Desactive);
        Assert.Equal(new Vector3(0f, 2f, 0f), piece.Transform.LocalPosition);
    }

    /// <summary>
    /// Exactly 10 is not enough: the knock-out needs a speed above it, so the drivers stay on and
    /// nothing is scored.
    /// </summary>
    [Fact]
    public void SlowWeaponHit_LeavesTheEnemyFighting()
    {
        var (_, piece, bar, _) = Enemy();
        SkinContacts.Touch(piece, _weapon, new Vector2(10f, 0f), Vector2.Zero);
        Assert.True(piece.FollowPlayer1!.Enabled);
        Assert.Equal(0f, bar.TimeRecord);
    }

    /// <summary>
    /// The blue arm is on layer 8 under the first player's root, so the first bar pays TouchDamage
    /// and the second stays full.
    /// </summary>
    [Fact]
    public void EnemyTouchingTheBlueFighter_TakesHealthFromPlayerOne()
    {
        var (_, piece, bar, bar2) = Enemy();
        SkinContacts.Touch(piece, _blue.Arm, Vector2.Zero, new Vector2(1f, 1f));
        Assert.Equal(1f - skinad.TouchDamage, bar.Hp, 5);
        Assert.Equal(1f, bar2.Hp);
    }

    [Fact]
    public void Enabling_PutsTheEnemysPartsOnTheRedLayer()
    {
        var (body, piece, _, _) = Enemy();
        // Child 0 is the arm, parented before the driver object. Moving it to layer 8 first means
        // that only the switch off and on can bring back 11.
        piece.AIParent!.Transform.GetChild(0).GameObject.Layer = 8;
        body.SetActive(false);
        body.SetActive(true);
        Assert.Equal(11, piece.AIParent.Transform.GetChild(0).GameObject.Layer);
    }
}

/*
 * Tests the survival bars and the flying enemy that feeds them, each on a small scene of its own.
 * Run builds one or two bars with their labels, buttons and course; its tests write the bar's
 * state directly, step a frame so the bar reacts, and read the screen and the stored best score.
 * Flyer builds one enemy with two bars, a weapon for each side and body pieces; its tests call
 * Touched and fixeJoueur themselves, so no physics contact is needed. Scores reach the bars
 * through TimeRecord in both halves.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Survival;

public class SurvivalBarTests
{
    /// <summary>
    /// Sits on the GameManager object and counts accessory draws. Game code cannot refer to this
    /// private type, so the call has to arrive by method name; renaming AddSkinRandom would leave
    /// the count at zero.
    /// </summary>
    private sealed class SkinDrawSpy : Behaviour
    {
        public int Calls;
        public void AddSkinRandom() => Calls++;
    }

    /// <summary>A survival run's bars, labels, buttons and course counter; two bars with <paramref name="twoPlayers"/>.</summary>
    private sealed class Run
    {
        /// <summary>
        /// The fields below are filled while the scene is being built, inside the constructor, so
        /// they are ready once it returns.
        /// </summary>
        public readonly World World;
        public GameManager Gm = null!;
        public SkinDrawSpy Spy = null!;
        public barre One = null!, Two = null!;
        public TextLabel Score = null!, Score2 = null!, TextScore = null!, BestText = null!, TopBest = null!;
        public GameObject Video = null!, Replay = null!, Backdrop = null!;
        public SurvivorMapGeneration Course = null!;

        public Run(bool twoPlayers, float storedBest = 0f)
        {
            World = TestWorlds.WithScene(s =>
            {
                var gm = new GameObject("GameManager");
                Gm = gm.AddComponent<GameManager>();
                Gm.Survival = true;
                Gm.TwoPlayerSurvival = twoPlayers;
                Spy = gm.AddComponent<SkinDrawSpy>();
                foreach (var head in new[] { "Tete", "Tete (3)" }) { var h = new GameObject(head); h.AddComponent<Rigidbody2D>(); s.Add(h); }
                var course = new GameObject("Course");
                Course = course.AddComponent<SurvivorMapGeneration>();
                // The label names are part of the set-up: only some labels are handed to the bar
                // as fields, so renaming the others can leave it without them.
                TextLabel Label(string name) { var g = new GameObject(name); s.Add(g); return g.AddComponent<TextLabel>(); }
                Score = Label("score"); Score2 = Label("score 2");
                TextScore = Label("Text Score"); BestText = Label("Best Text Score");
                // Buttons start switched off, so finding one active later shows that the end of
                // the run turned it on.
                GameObject Button(string name) { var g = new GameObject(name); g.AddComponent<SpriteRenderer>(); g.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2); g.SetActive(false); s.Add(g); return g; }
                Video = Button(barre.VideoButton);
                Replay = Button(barre.ReplayButton);
                // Replay starts left of the middle, beside the video button. The height of -1.6 is
                // there to show that centring it later changes X alone.
                Replay.Transform.LocalPosition = new Vector3(-barre.EndButtonOffset, -1.6f, 0f);
                Backdrop = Button(barre.EndBackdrop);
                TopBest = Label("Meilleur Score");
                // Both bars share one best-score label and one course, and each writes its running
                // score to its own label.
                barre Bar(TextLabel label) { var g = new GameObject("Barre"); var b = g.AddComponent<barre>(); b.SurvivalModeOff = false; b.score = label; b.highScore = TopBest; b.survivalSystem = Course; s.Add(g); return b; }
                One = Bar(Score);
                // The bars are linked both ways, so whichever player loses, the end can compare
                // both scores.
                if (twoPlayers) { Two = Bar(Score2); One.AutreJoueurVie = Two; Two.AutreJoueurVie = One; }
                s.Add(gm); s.Add(course);
            }, out _);
            // Written before the first frame, so the bar shows it from the start: 2 gives "Best
            // Score : 2". Zero leaves the key unset, as for someone who has never played.
            if (storedBest > 0f) World.Prefs.SetFloat("HighScore", storedBest);
            World.StepFrame();
        }

        public void Steps(int n) { for (int i = 0; i < n; i++) World.StepFrame(); }
    }

    [Fact]
    public void ScoreOf12AndAHalf_ShowsAs12WhileRunning_AndAsScore12Point5AtTheEnd()
    {
        var r = new Run(twoPlayers: false);
        r.One.TimeRecord = 12.5f;
        r.Steps(1);
        // A half rounds to the even neighbour: 12.5 shows as 12, while 13.5 below shows as 14.
        // Rounding halves up would show 13 here.
        Assert.Equal("12", r.Score.Text);
        r.One.TimeRecord = 13.5f;
        r.Steps(1);
        Assert.Equal("14", r.Score.Text);
        // Put back to 12.5 before the defeat, so the final labels must show the unrounded score.
        r.One.TimeRecord = 12.5f;
        r.One.Hp = 0f;
        r.Steps(1);
        Assert.Equal("Score : 12.5", r.TextScore.Text);
        Assert.Equal("Best Score : 12.5", r.BestText.Text);
        Assert.Equal(12.5f, r.World.Prefs.GetFloat("HighScore"));
        // The running score is hidden by its transparency, which a revival has to restore to 1.
        Assert.Equal(0f, r.Score.Color.A);
        Assert.True(r.Replay.ActiveSelf);
        Assert.True(r.Video.ActiveSelf);
        // The end of a run leaves the course alone; no reset has been counted yet.
        Assert.Equal(0, r.Course.NumberReset);
        Assert.Equal(1, r.Spy.Calls);
    }

    [Fact]
    public void TheEnd_ShowsOneBestScore_OnItsPlate_WithReplayBesideContinue_OrAloneInTheMiddle()
    {
        // The stored best of 2 is below the 7 reached later, so both best-score labels have to
        // change at the end.
        var r = new Run(twoPlayers: false, storedBest: 2f);
        Assert.Equal("Best Score : 2", r.TopBest.Text);
        r.One.TimeRecord = 7f;
        r.One.Hp = 0f;
        r.Steps(1);
        Assert.True(r.Backdrop.ActiveSelf);
        Assert.False(r.TopBest.Enabled);               // the end's own best is the one on screen
        Assert.Equal("Best Score : 7", r.TopBest.Text); // and the running one is up to date when it shows again
        Assert.Equal(-barre.EndButtonOffset, r.Replay.Transform.LocalPosition.X);

        // Sets the flag of a paid video directly, so the next frame revives the player without any
        // ad services in the scene.
        r.One.RewardDisplay = true;
        r.Steps(1);
        Assert.False(r.Backdrop.ActiveSelf);
        Assert.True(r.TopBest.Enabled);

        // The one continue is now spent, so this second defeat hides the video button and moves
        // Replay from its offset to X = 0, with its height kept.
        r.One.Hp = 0f;
        r.Steps(1);
        Assert.False(r.Video.ActiveSelf);
        Assert.Equal(0f, r.Replay.Transform.LocalPosition.X);
        Assert.Equal(-1.6f, r.Replay.Transform.LocalPosition.Y);
    }

    [Fact]
    public void ALowerScore_KeepsTheStoredBest()
    {
        // With 3 reached against 20 stored, both the preference and the label must stay at 20.
        var r = new Run(twoPlayers: false, storedBest: 20f);
        r.One.TimeRecord = 3f;
        r.One.Hp = 0f;
        r.Steps(1);
        Assert.Equal(20f, r.World.Prefs.GetFloat("HighScore"));
        Assert.Equal("Best Score : 20", r.BestText.Text);
    }

    [Fact]
    public void Revive_RefillsTheBars_AndASecondDefeatOffersNoVideoOnceTheContinueIsSpent()
    {
        var r = new Run(twoPlayers: false);
        r.One.Hp = 0f;
        r.Steps(1);
        r.One.RewardDisplay = true;
        r.Steps(1);
        // A revival fills the bar to 1, lets the run go on and clears the end screen, so the next
        // defeat starts from a clean display.
        Assert.Equal(1f, r.One.Hp);
        Assert.False(r.One.STOP);
        Assert.False(r.Video.ActiveSelf);
        Assert.False(r.Replay.ActiveSelf);
        Assert.Equal("", r.TextScore.Text);
        Assert.Equal(1f, r.Score.Color.A);

        r.One.Hp = 0f;
        r.Steps(1);
        Assert.True(r.Replay.ActiveSelf);
        Assert.False(r.Video.ActiveSelf);
    }

    [Fact]
    public void TwoPlayers_EndStoresTheLargestOfTheThree_DrawsTwice_AndShowsTheLosersOwnScore()
    {
        var r = new Run(twoPlayers: true, storedBest: 4f);
        // The candidates are 6, 9 and the stored 4, so 9 is saved although its player did not
        // lose. The end label still shows the loser's 6.
        r.One.TimeRecord = 6f;
        r.Two.TimeRecord = 9f;
        r.One.Hp = 0f;
        r.Steps(1);
        Assert.Equal(9f, r.World.Prefs.GetFloat("HighScore"));
        // One draw for each player, where a single-player end makes one.
        Assert.Equal(2, r.Spy.Calls);
        Assert.Equal("Score : 6", r.TextScore.Text);
        Assert.Equal("Best Score : 9", r.BestText.Text);
        Assert.True(r.Video.ActiveSelf);
        Assert.Equal(0, r.Course.NumberReset);
    }

    [Fact]
    public void SkippedVideo_RevivesNothing_AWatchedOneRevives()
    {
        var r = new Run(twoPlayers: false);
        var player = new GameObject("player");
        var intermission = player.AddComponent<Ragduel.Game.Services.RewardedIntermission>();
        // Built by hand with just an overlay, so this test covers the video's outcome and not its
        // showcase.
        intermission.overlay = new GameObject("overlay");
        r.World.Spawn(intermission.overlay);
        r.World.Spawn(player);
        r.One.Hp = 0f;
        r.Steps(1);
        r.One.WatchVideo();
        intermission.Skip();
        r.Steps(2);
        Assert.Equal(0f, r.One.Hp);
        // A skipped video does not spend the continue, so the same defeat may ask again.
        r.One.WatchVideo();
        // With no time remaining the video ends as watched in the next frames, which saves
        // stepping through its length.
        intermission.remaining = 0f;
        r.Steps(3);
        Assert.Equal(1f, r.One.Hp);
    }

    [Fact]
    public void ContinueShowcase_DrawsTheRevival_NoAccessory_AndTheNextShowcaseDrawsAnAccessoryAgain()
    {
        var r = new Run(twoPlayers: false);
        // Uses the full ad services here, because the hand-built intermission of the previous test
        // has no stage.
        var services = Ragduel.Game.Scenes.AdServicesBuilder.Build();
        r.World.Spawn(services);
        var intermission = services.GetComponentInChildren<Ragduel.Game.Services.RewardedIntermission>()!;
        var stage = intermission.stage!;
        r.One.Hp = 0f;
        r.Steps(1);
        r.One.WatchVideo();
        Assert.True(intermission.showing);
        Assert.True(stage.GameObject.ActiveInHierarchy);
        Assert.True(stage.revival!.ActiveSelf);
        // A value of -1 means that no accessory is worn; the next line checks the objects of both
        // sides as well.
        Assert.Equal(-1, stage.WornAccessory);
        Assert.DoesNotContain(stage.blueAccessories.Concat(stage.redAccessories), a => a.ActiveSelf);

        intermission.Skip();
        Assert.False(stage.GameObject.ActiveSelf);
        // Played directly, not through the bar, so the revival set for the continue must not
        // linger into this showcase.
        Assert.True(intermission.Play(_ => { }));
        Assert.False(stage.revival.ActiveSelf);
        intermission.Skip();

        // After a red accessory the revival's figure faces right again and wears nothing; a number past the last
        // accessory shows the figure bare.
        stage.ShowAccessory(3, red: true, Color.White);
        Assert.True(stage.redAccessories[3].ActiveSelf);
        stage.ShowRevival(Color.White);
        Assert.True(stage.figure!.LocalScale.X > 0f);
        Assert.DoesNotContain(stage.blueAccessories.Concat(stage.redAccessories), a => a.ActiveSelf);
        // The array's length is one past its last index, the smallest number that names no
        // accessory.
        stage.ShowAccessory(stage.blueAccessories.Length, red: false, Color.White);
        Assert.Equal(-1, stage.WornAccessory);
        Assert.DoesNotContain(stage.blueAccessories, a => a.ActiveSelf);
    }

    // ------------------------------------------------------------------ flying enemy

    private sealed class Flyer
    {
        public readonly World World;
        public Ai_HP Enemy = null!;
        public barre One = null!, Two = null!;
        public GameObject BlueWeapon = null!, RedWeapon = null!, BluePiece = null!, PlayerTwoPiece = null!, RedPiece = null!;

        public Flyer()
        {
            // The scene holds just what a touch needs in order to tell who was reached and who
            // scores.
            World = TestWorlds.WithScene(s =>
            {
                barre Bar() { var g = new GameObject("Barre"); var b = g.AddComponent<barre>(); b.SurvivalModeOff = false; s.Add(g); return b; }
                One = Bar(); Two = Bar();
                GameObject Weapon(bool red)
                {
                    var driver = new GameObject(red ? "bout2" : "bout");
                    driver.AddComponent<PlayerDirection>().PlayerOneOrTwo = red;
                    // The driver is switched off because the weapon needs only its side flag here:
                    // false is blue, true is red.
                    driver.GetComponent<PlayerDirection>()!.Enabled = false;
                    var w = new GameObject("lame") { Tag = "arme" };
                    // A weapon's side is found through this link to its driver, not from the
                    // weapon itself, so a kill cannot be credited without it.
                    w.AddComponent<CollisionWeapon>().PlayerBout = driver;
                    s.Add(driver); s.Add(w);
                    return w;
                }
                BlueWeapon = Weapon(false);
                RedWeapon = Weapon(true);
                GameObject Piece(string owner, int layer) { var root = new GameObject(owner); var p = new GameObject("Corps") { Layer = layer }; p.Transform.SetParent(root.Transform); s.Add(root); return p; }
                BluePiece = Piece("Perso", ProjectLayers.BlueFighter);
                // Player two's piece has the root name of a red fighter but the blue layer. The
                // layer decides whether a strike counts, and the root's name decides whose bar it
                // hurts.
                PlayerTwoPiece = Piece("Perso 2", ProjectLayers.BlueFighter);
                RedPiece = Piece("Perso 2", ProjectLayers.RedFighter);
                var root2 = new Transform[1];
                var holder = new GameObject("Course");
                var flyer = FlyingEnemy.Build(holder.Transform, 0);
                Enemy = flyer.GetComponent<Ai_HP>()!;
                Enemy.JoueurVIe = One;
                Enemy.JoueurVIe2 = Two;
                s.Add(holder);
            }, out _);
            World.StepFrame();
            // Switched on after the world's first frame, then given a frame in flight before a
            // test touches it.
            Enemy.GameObject.SetActive(true);
            World.StepFrame();
        }
    }

    [Fact]
    public void WeaponKill_ScoresOnce_OnTheBarOfTheSideWhoseWeaponStruck()
    {
        var f = new Flyer();
        f.Enemy.Touched(f.RedWeapon);
        // HasTouch is already set by the first hit, so neither this hit nor the blue one scores:
        // the red side's bar ends at 1, not 2, and blue's stays at 0.
        f.Enemy.Touched(f.RedWeapon);
        f.Enemy.Touched(f.BlueWeapon);
        Assert.Equal(1f, f.Two.TimeRecord);
        Assert.Equal(0f, f.One.TimeRecord);
        Assert.True(f.Enemy.HasTouch);
        Assert.False(f.Enemy.MouvementAi!.Enabled);
        Assert.True(f.Enemy.yeuxMort!.ActiveSelf);
        Assert.False(f.Enemy.yeuxNormal!.ActiveSelf);
    }

    public enum Toucher { BluePiece, PlayerTwoPiece, RedPiece }

    [Theory]
    [InlineData(Toucher.BluePiece, 0.85f, 1f, true)]
    [InlineData(Toucher.PlayerTwoPiece, 1f, 0.85f, true)]
    [InlineData(Toucher.RedPiece, 1f, 1f, false)]
    public void Strike_Takes015FromThePlayerItReached_ARedSideTouchDoesNothing(Toucher toucher, float oneHp, float twoHp, bool struck)
    {
        var f = new Flyer();
        var piece = toucher switch { Toucher.BluePiece => f.BluePiece, Toucher.PlayerTwoPiece => f.PlayerTwoPiece, _ => f.RedPiece };
        f.Enemy.Touched(piece);
        // The second touch must change nothing: one strike leaves 1 - 0.15 = 0.85, where two would
        // leave 0.7.
        f.Enemy.Touched(piece);
        Assert.Equal(oneHp, f.One.Hp, 5);
        Assert.Equal(twoHp, f.Two.Hp, 5);
        Assert.Equal(struck, f.Enemy.HasTouch);
        // Reaching a player spends the flyer but is no kill, so neither score moves.
        Assert.Equal(0f, f.One.TimeRecord + f.Two.TimeRecord);
    }

    [Fact]
    public void OnePlayer_AStrikeOnAPieceOfPerso2WithoutASecondBar_HurtsPlayerOne()
    {
        var f = new Flyer();
        // Without a second bar the damage falls back to the first one, whatever the root's name
        // says.
        f.Enemy.JoueurVIe2 = null;
        f.Enemy.Touched(f.PlayerTwoPiece);
        Assert.Equal(1f - Ai_HP.StrikeDamage, f.One.Hp, 5);
    }

    [Fact]
    public void AKillOnADeadPlayersBar_ScoresNothing()
    {
        var f = new Flyer();
        f.One.Hp = 0f;
        f.Enemy.Touched(f.BlueWeapon);
        Assert.Equal(0f, f.One.TimeRecord);
        // The flyer still dies; only the point is withheld.
        Assert.True(f.Enemy.HasTouch);
    }

    [Fact]
    public void AliveFlyer_StaysOut_FacesItsSteering_AndAfterThreeTicksOfDeathIsStillThere()
    {
        var f = new Flyer();
        for (int i = 0; i < 20; i++) f.World.StepFrame();
        Assert.True(f.Enemy.GameObject.ActiveSelf);
        f.Enemy.angleRot = 30f;
        // A direction of (0, 1) is an angle of 90 degrees; taking off angleRot, 30, gives the 60
        // expected below.
        f.Enemy.MouvementAi!.direction = new Vector2(0f, 1f);
        f.Enemy.fixeJoueur();
        Assert.Equal(60f, f.Enemy.Transform.Rotation, 3);
        f.Enemy.Touched(f.BlueWeapon);
        Assert.Equal(1, f.One.KnockOuts);
        // Three ticks are one short of the four after which a struck flyer disappears, as the next
        // test shows.
        for (int i = 0; i < 3; i++) f.Enemy.fixeJoueur();
        f.World.StepFrame();
        Assert.True(f.Enemy.GameObject.ActiveSelf);
        Assert.Equal(60f, f.Enemy.Transform.Rotation, 3); // a dead flyer no longer turns
    }

    [Fact]
    public void AStruckFlyerIsGoneAfterFourFacingTicks_AndEachRespawnIsFasterUpTo75()
    {
        var f = new Flyer();
        float first = f.Enemy.MouvementAi!.speed;
        Assert.Equal(FlyingEnemy.StartSpeed, first);
        f.Enemy.Touched(f.BluePiece);
        for (int i = 0; i < 4; i++) f.Enemy.fixeJoueur();
        f.World.StepFrame();
        Assert.False(f.Enemy.GameObject.ActiveSelf);
        var speeds = new List<float>();
        // Twelve respawns are enough to reach the speed cap, so the last entry can be compared
        // with TopSpeed.
        for (int i = 0; i < 12; i++)
        {
            f.Enemy.GameObject.SetActive(true);
            speeds.Add(f.Enemy.MouvementAi.speed);
            // Back in flight: alive again, its eyes and its driver as new.
            Assert.False(f.Enemy.HasTouch);
            Assert.True(f.Enemy.MouvementAi.Enabled);
            Assert.True(f.Enemy.yeuxNormal!.ActiveSelf);
            Assert.False(f.Enemy.yeuxMort!.ActiveSelf);
            // Struck again before being switched off, so the next round has a dead flyer to
            // restore.
            f.Enemy.Touched(f.BluePiece);
            f.Enemy.GameObject.SetActive(false);
        }
        Assert.Equal(3.5f, speeds[0]);
        Assert.Equal(Ai_HP.TopSpeed, speeds[^1]);
        // Pairs each speed with the one after it. Equal neighbours are allowed, because the speed
        // stops growing at the cap.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second >= p.First));
    }
}

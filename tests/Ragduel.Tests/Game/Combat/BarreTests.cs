/*
 * Checks the health bar: what a defeat sets off, how the bar's shape follows Hp, how long its
 * sprites show and how the survival score is written. A test builds a Fight, which loads a scene
 * with one bar and steps it once, then writes Hp directly and steps again so that the bar reacts.
 * At zero or less the bar sets STOP and freezes both heads. If no banner sprite shows yet and the
 * mode is a duel, it also counts the win, colours the banner and starts the countdown to the
 * scene's reload.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Combat;

public class BarreTests
{
    /// <summary>Counts the random accessory draws the state holder is asked for.</summary>
    private sealed class SkinDrawSpy : Behaviour
    {
        public int Calls;
        /// <summary>
        /// No test calls this directly, and the class is private to these tests, so the call has to
        /// arrive by the method's name; renaming it would leave Calls at 0.
        /// </summary>
        public void AddSkinRandom() => Calls++;
    }

    /// <summary>
    /// Both head colours are half transparent, so a test can tell that the banner takes over the
    /// colour but with an alpha of 1.
    /// </summary>
    private static readonly Color BlueHead = new(0.1f, 0.3f, 0.9f, 0.5f);
    private static readonly Color RedHead = new(0.9f, 0.2f, 0.1f, 0.5f);

    /// <summary>A fight scene with both heads, the banner, one lethal object and one bar.</summary>
    private sealed class Fight
    {
        public readonly World World;
        public readonly MemoryLogSink Log;
        /// <summary>
        /// These fields are filled by the scene callback below, not by the constructor's own body,
        /// and so cannot be readonly. They are set once the first load has run.
        /// </summary>
        public GameManager Gm = null!;
        public SkinDrawSpy Spy = null!;
        public barre Bar = null!;
        public Rigidbody2D BlueHeadBody = null!, RedHeadBody = null!;
        public SpriteRenderer Banner = null!, BannerText = null!;
        public BoxCollider2D Lethal = null!;

        public Fight(bool playerOne, bool survivalModeOff = true, Action<Fight>? tune = null)
        {
            World = TestWorlds.WithScene(s =>
            {
                var gm = new GameObject("GameManager");
                Gm = gm.AddComponent<GameManager>();
                Spy = gm.AddComponent<SkinDrawSpy>();
                BlueHeadBody = Head(s, "Tete", BlueHead);
                RedHeadBody = Head(s, "Tete (3)", RedHead);
                var banner = new GameObject("EndMessage");
                Banner = banner.AddComponent<SpriteRenderer>();
                Banner.Enabled = false;
                var text = new GameObject("Texte");
                text.Transform.SetParent(banner.Transform);
                BannerText = text.AddComponent<SpriteRenderer>();
                BannerText.Enabled = false;
                var lethal = new GameObject("Pics");
                Lethal = lethal.AddComponent<BoxCollider2D>();
                lethal.AddComponent<endgame>();
                var frame = new GameObject("BarreDroite");
                var fill = new GameObject("Barre");
                fill.Transform.SetParent(frame.Transform);
                Bar = fill.AddComponent<barre>();
                Bar.playerOne = playerOne;
                Bar.SurvivalModeOff = survivalModeOff;
                // Runs when the objects above are wired but before the bar enters the scene, so
                // whatever a test changes here is in place at the bar's first step.
                tune?.Invoke(this);
                s.Add(gm); s.Add(banner); s.Add(lethal); s.Add(frame);
            }, out Log);
            // This step counts towards durations: after 99 more, the bar has lived for 100.
            World.StepFrame();
        }

        private static Rigidbody2D Head(SceneBuilder s, string name, Color color)
        {
            var go = new GameObject(name);
            go.AddComponent<SpriteRenderer>().Color = color;
            s.Add(go);
            return go.AddComponent<Rigidbody2D>();
        }

        public void Steps(int n) { for (int i = 0; i < n; i++) World.StepFrame(); }
    }

    [Fact]
    public void Defeat_ClampsToZero_EmptiesTheBar_AndEndsTheFightOnce()
    {
        var f = new Fight(playerOne: true);
        f.Bar.Hp = 0.1f;
        f.Steps(1);
        // Takes Hp from 0.1 to -0.4, which the next step has to bring back to 0.
        f.Bar.Hp -= 0.5f;
        f.Steps(5);
        f.Bar.Hp -= 0.2f; // further hits after the defeat change nothing
        f.Steps(5);
        Assert.Equal(0f, f.Bar.Hp);
        Assert.Equal(0f, f.Bar.Transform.LocalScale.X);
        // The position follows (Hp − 1) / 2, so an empty bar sits at -0.5.
        Assert.Equal(-0.5f, f.Bar.Transform.LocalPosition.X);
        Assert.True(f.Bar.STOP);
        Assert.Equal(1, f.Gm.GaucheVictory);
        Assert.Equal(0, f.Gm.DroiteVictory);
        // One line in the log after ten steps at zero shows that the ending ran once and not on
        // every step.
        Assert.Equal(1, f.Log.Lines.Count(l => l.Message == "you Lose"));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.BlueHeadBody.Constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.RedHeadBody.Constraints);
        Assert.False(f.Lethal.Enabled);
        // A blue win shows the sprite of the banner's child and leaves the banner's own sprite
        // hidden.
        Assert.True(f.BannerText.Enabled);
        Assert.False(f.Banner.Enabled);
    }

    /// <summary>
    /// An empty bar with playerOne set is a win for blue: GaucheVictory rises and an accessory is
    /// drawn. The other bar raises DroiteVictory and draws none.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0, 1)]
    [InlineData(false, 0, 1, 0)]
    public void Defeat_CountsTheWinnerAndDrawsAnAccessoryOnlyForABlueWin(bool playerOne, int blueWins, int redWins, int draws)
    {
        var f = new Fight(playerOne);
        f.Gm.GaucheVictory = 0;
        f.Bar.Hp = 0f;
        f.Steps(3);
        Assert.Equal(blueWins, f.Gm.GaucheVictory);
        Assert.Equal(redWins, f.Gm.DroiteVictory);
        Assert.Equal(draws, f.Spy.Calls);
        Assert.Equal((playerOne ? BlueHead : RedHead).WithAlpha(1f), f.Banner.Color);
    }

    [Fact]
    public void Defeat_ReloadsTheScene198StepsLater()
    {
        var f = new Fight(playerOne: false);
        // The fixture has already loaded the scene once, so later loads are compared with this
        // number.
        int loads = f.World.Scenes.LoadCount;
        f.Bar.Hp = 0f;
        f.Steps(1);
        // The step that notices the defeat sets the countdown. The scene still stands after 197
        // more steps and is loaded again on the 198th.
        Assert.Equal(barre.ResetSteps, f.Bar.timeToReset);
        f.Steps(197);
        Assert.Equal(loads, f.World.Scenes.LoadCount);
        f.Steps(1);
        Assert.Equal(loads + 1, f.World.Scenes.LoadCount);
        Assert.Equal("test", f.World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(true, true)]    // a red win by lethal contact showed the banner's own sprite
    [InlineData(true, false)]   // a blue win by lethal contact (or the other bar) showed only its child's
    [InlineData(false, false)]
    public void Defeat_OnlyFreezesTheHeads_WhenEitherBannerSpriteAlreadyShows(bool playerOne, bool ownSprite)
    {
        var f = new Fight(playerOne);
        if (ownSprite) f.Banner.Enabled = true;
        else f.BannerText.Enabled = true;
        // Read before the defeat, to show later that the banner was not coloured again.
        var colour = f.Banner.Color;
        f.Bar.Hp = -0.1f;
        f.Steps(3);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.BlueHeadBody.Constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.RedHeadBody.Constraints);
        Assert.Equal(0, f.Gm.GaucheVictory);
        Assert.Equal(0, f.Gm.DroiteVictory);
        Assert.Equal(0, f.Spy.Calls);
        // A value of 1 instead of ResetSteps means that this bar started no reload countdown; the
        // ending that is already showing keeps its own course.
        Assert.Equal(1, f.Bar.timeToReset);
        Assert.Equal(colour, f.Banner.Color);
        // The lethal object is switched off as part of the full ending, which is skipped here.
        Assert.True(f.Lethal.Enabled);
        Assert.True(f.Bar.STOP);
        Assert.False(f.Log.Contains("Game End Message"));
    }

    [Fact]
    public void Defeat_CountsNoDuelResult_InTwoPlayerSurvival()
    {
        var f = new Fight(playerOne: true);
        f.Gm.TwoPlayerSurvival = true;
        f.Bar.Hp = 0f;
        f.Steps(2);
        Assert.True(f.Bar.STOP);
        Assert.Equal(0, f.Gm.GaucheVictory);
        // The end of a run never starts the duel's reload countdown.
        Assert.True(f.Bar.timeToReset <= 1);
    }

    /// <summary>
    /// The width equals hp and x is (hp − 1) / 2, which holds the left end in place: for 0.2, the
    /// centre at -0.4 less half the width, 0.1, gives -0.5, the same as for a full bar.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, -0.25f, 0.5f)]
    [InlineData(0.2f, -0.4f, 0.2f)]
    public void Geometry_ShrinksTowardTheLeftEnd(float hp, float x, float width)
    {
        var f = new Fight(playerOne: true, tune: t => t.Bar.Transform.LocalScale = new Vector3(1, 0.6f, 1));
        f.Bar.Hp = hp;
        f.Steps(1);
        Assert.Equal(x, f.Bar.Transform.LocalPosition.X, 5);
        // The height set through tune is kept, while z is written as 0.
        Assert.Equal(new Vector3(width, 0.6f, 0), f.Bar.Transform.LocalScale);
    }

    [Fact]
    public void Sprites_ShowFor100StepsAfterTheLastChangeOfHealth()
    {
        SpriteRenderer green = null!, red = null!;
        var f = new Fight(playerOne: true, tune: t =>
        {
            green = t.Bar.GameObject.AddComponent<SpriteRenderer>();
            red = t.Bar.GameObject.AddComponent<SpriteRenderer>();
            // Both sprites start invisible, so an alpha of 1 after the first step must come from
            // the bar.
            green.Color = Color.Green.WithAlpha(0);
            red.Color = Color.Red.WithAlpha(0);
            t.Bar.TexteVert = green;
            t.Bar.TexteRouge = red;
        });
        Assert.Equal(1f, red.Color.A);
        f.Steps(99); // 100 steps since the start
        Assert.Equal(1f, green.Color.A);
        f.Steps(1);
        // The 101st step hides them: they showed for 100 steps, counted from the start.
        Assert.Equal(0f, green.Color.A);
        Assert.Equal(0f, red.Color.A);
        Assert.Equal(Color.Red.WithAlpha(0), red.Color); // the colour itself is kept
        // A change of health starts the 100 steps afresh. The step that notices it is the first,
        // the 99 after it complete the hundred, and the next one hides the sprites.
        f.Bar.Hp = 0.8f;
        f.Steps(1);
        Assert.Equal(1f, green.Color.A);
        f.Steps(99);
        Assert.Equal(1f, red.Color.A);
        f.Steps(1);
        Assert.Equal(0f, red.Color.A);
    }

    /// <summary>
    /// Exact halves go to the even neighbour: 12.5 becomes 12, where rounding up would give 13, and
    /// 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData(12.5f, "12")]
    [InlineData(13.5f, "14")]
    [InlineData(3.2f, "3")]
    public void SurvivalScore_IsShownRoundedHalvesToEven(float score, string shown)
    {
        TextLabel label = null!;
        var f = new Fight(playerOne: true, survivalModeOff: false, tune: t =>
        {
            label = t.Bar.GameObject.AddComponent<TextLabel>();
            t.Bar.score = label;
        });
        // The step must show this value as it stands; had it added even 0.02 first, 12.5 would be
        // shown as 13.
        f.Bar.TimeRecord = score;
        f.Steps(1);
        Assert.Equal(shown, label.Text);
    }
}

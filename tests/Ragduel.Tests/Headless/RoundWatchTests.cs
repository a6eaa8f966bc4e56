using Ragduel.Desktop.Headless;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Headless;

/// <summary>
/// The round watch on a small stand-in of the fight scene "game": the state holder (kept across loads, as the fight
/// scene keeps it) and the two duel health bars, whose emptying ends a round and reloads the scene as in a fight.
/// </summary>
public sealed class RoundWatchTests
{
    private sealed class Fixture
    {
        public readonly World World;
        public readonly RoundWatch Watch;

        public Fixture(int cap = 1000, bool healthBar = true)
        {
            World = TestWorlds.Create();
            World.Scenes.Register(new SceneDefinition(SceneNames.Fight, Build));
            World.Scenes.Register(new SceneDefinition(SceneNames.Menu, _ => { }));
            World.LoadSceneNow(SceneNames.Fight);
            Manager.HealthBar = healthBar;
            Watch = new RoundWatch(World, cap);
        }

        private static void Build(SceneBuilder scene)
        {
            if (scene.World.FindObjectOfType<GameManager>(includeInactive: true) is null)
                scene.Add(new GameObject("GameManager")).AddComponent<GameManager>();
            // playerOne names the side that wins when the bar empties: the red fighter's bar has it set.
            scene.Add(new GameObject("BarreGauche")).AddComponent<barre>().playerOne = false;
            scene.Add(new GameObject("BarreDroite")).AddComponent<barre>().playerOne = true;
        }

        public GameManager Manager => World.FindComponent<GameManager>("GameManager")!;
        public barre Bar(bool red) => World.FindComponent<barre>(red ? "BarreDroite" : "BarreGauche")!;

        /// <summary>Runs frames until a round ends (at most <paramref name="limit"/>); returns it.</summary>
        public RoundResult NextRound(int limit = 5000)
        {
            for (int i = 0; i < limit; i++)
            {
                World.StepFrame();
                if (Watch.AfterFrame() is { } round) return round;
            }
            throw new Xunit.Sdk.XunitException($"no round ended within {limit} frames");
        }

        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                World.StepFrame();
                Assert.Null(Watch.AfterFrame());
            }
        }
    }

    [Fact]
    public void EmptyHealthBar_EndsTheRound_ForTheOtherSide_ByHealth()
    {
        var f = new Fixture();
        f.Frames(50);
        f.Bar(red: true).Hp = 0f;

        var round = f.NextRound();

        Assert.Equal(new RoundResult(1, RoundWinner.Blue, RoundEnd.Health, 51, 0, 0, 0), round);
    }

    [Theory]
    [InlineData(true, false, RoundWinner.Blue, RoundEnd.Lethal)]
    [InlineData(false, true, RoundWinner.Red, RoundEnd.Lethal)]
    [InlineData(true, true, RoundWinner.Draw, RoundEnd.Double)]
    public void RisingWinCount_EndsTheRound_WithFullBarsALethalTouch(bool blue, bool red, RoundWinner winner, RoundEnd end)
    {
        var f = new Fixture();
        f.Frames(10);
        if (blue) f.Manager.GaucheVictory++;
        if (red) f.Manager.DroiteVictory++;

        var round = f.NextRound();

        Assert.Equal((winner, end, 11L), (round.Winner, round.Ended, round.Steps));
    }

    [Fact]
    public void EmptyBar_WithHealthBarsOff_CountsAsLethal()
    {
        var f = new Fixture(healthBar: false);
        f.Bar(red: false).Hp = 0f;

        var round = f.NextRound();

        Assert.Equal((RoundWinner.Red, RoundEnd.Lethal), (round.Winner, round.Ended));
    }

    [Fact]
    public void StepsWaitingForTheReload_BelongToNoRound()
    {
        var f = new Fixture(cap: 300);
        f.Frames(50);
        f.Bar(red: true).Hp = 0f;
        f.NextRound();
        int loads = f.World.Scenes.LoadCount;

        var second = f.NextRound();

        // The bar reloads the scene 198 steps after the round's end; the second round then runs into its cap.
        Assert.Equal(loads + 2, f.World.Scenes.LoadCount);
        Assert.Equal(new RoundResult(2, RoundWinner.Draw, RoundEnd.Draw, 300, 0, 0, 0), second);
        Assert.Equal(51 + 198 + 300, f.World.Time.StepCount);
    }

    [Fact]
    public void RoundAtItsCap_IsADraw_AndTheFightSceneStartsAgainAtOnce()
    {
        var f = new Fixture(cap: 120);
        int loads = f.World.Scenes.LoadCount;

        var round = f.NextRound();

        Assert.Equal((RoundWinner.Draw, RoundEnd.Draw, 120L), (round.Winner, round.Ended, round.Steps));
        Assert.Equal(loads + 1, f.World.Scenes.LoadCount);
        Assert.Equal(SceneNames.Fight, f.World.Scenes.ActiveSceneName);
        Assert.Equal(1f, f.Bar(red: true).Hp);
    }

    [Fact]
    public void MissingReload_IsMadeByTheWatch_AfterTheGraceSteps()
    {
        var f = new Fixture();
        f.Manager.DroiteVictory++; // a count raised with nothing scheduled to reload the scene
        f.NextRound();
        int loads = f.World.Scenes.LoadCount;

        f.Frames(RoundWatch.ReloadGraceSteps);
        Assert.Equal(loads, f.World.Scenes.LoadCount);
        f.Frames(1);

        Assert.Equal(loads + 1, f.World.Scenes.LoadCount);
    }

    [Fact]
    public void OutsideTheFightScene_NothingIsWatched_AndNoFightIsForced()
    {
        var f = new Fixture(cap: 50);
        f.Frames(10);
        f.World.LoadSceneNow(SceneNames.Menu); // a person went back to the menu
        f.Manager.GaucheVictory++;

        f.Frames(200);

        Assert.Equal(SceneNames.Menu, f.World.Scenes.ActiveSceneName);
        Assert.Empty(f.Watch.Rounds);
    }

    [Fact]
    public void Cap_MustBeAtLeastOneStep()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RoundWatch(TestWorlds.Create(), 0));
    }
}

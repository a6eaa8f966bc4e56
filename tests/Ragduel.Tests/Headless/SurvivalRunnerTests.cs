/*
 * Builds headless survival worlds from launch options and checks them in two ways: by letting
 * SurvivalRunner play one to a report, or by stepping frames and looking objects up in the live
 * scene. SurvivalWorld makes the world in both cases. The scene tests that look for bars or
 * enemies step five frames before their lookups. The knock-out tests then place an enemy
 * themselves and call KnockOutBy directly, so the score depends on the given speed and weapon and
 * not on how a fight happens to go.
 */
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Scenes;

namespace Ragduel.Tests.Headless;

public sealed class SurvivalRunnerTests
{
    /// <summary>A headless survival world started by the command line's options.</summary>
    internal static World SurvivalWorld(LaunchOptions options) =>
        WorldFactory.Create(options with { Headless = true, Survival = true }, new HostServices(new NullAudioOutput(),
            new HeadlessSystemServices(new Logger(new MemoryLogSink())), HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight,
            new ILogSink[] { new MemoryLogSink() }));

    /// <summary>
    /// SurvivalWorld turns the headless and survival flags on in its own copy of the options. The
    /// runner's Settings are read from this object instead, so both flags are set here too.
    /// </summary>
    private static SurvivalReport RunOnce(bool twoPlayers, ulong seed, long maxSteps)
    {
        var options = new LaunchOptions { Seed = seed, TwoPlayer = twoPlayers, Headless = true, Survival = true };
        var world = SurvivalWorld(options);
        return new SurvivalRunner(world) { MaxSteps = maxSteps, Settings = options.SurvivalRun! }.Run();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SameSeedAndArguments_GiveTheSameReport_ButForTimings(bool twoPlayers)
    {
        var a = RunOnce(twoPlayers, 11, 1500);
        var b = RunOnce(twoPlayers, 11, 1500);
        // The hash covers where things ended up and the tuple below covers the result. Timings are
        // left out because they differ between two runs of the same seed.
        Assert.Equal(a.TransformHash, b.TransformHash);
        Assert.Equal((a.Score, a.Steps, a.KnockOuts, a.End, a.BestScore), (b.Score, b.Steps, b.KnockOuts, b.End, b.BestScore));
        Assert.Equal(0, a.ExceptionCount);
        Assert.Equal(0, a.FaultCount);
    }

    [Fact]
    public void ThroughARun_TheHudSortsAboveEveryPieceOfTheCourse_AndOnlyTheHudSitsOnItsLayer()
    {
        var world = SurvivalWorld(new LaunchOptions { Seed = 1 });
        int hudSeen = 0, worldSeen = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            world.StepFrame();
            // Samples frames 0, 50, 100 and so on up to 2950, which is 60 looks at the scene,
            // because collecting every renderer each frame would be slow.
            if (frame % 50 != 0) continue;
            // Labels inside a Canvas are left out, so only labels without one are compared with
            // the sprites. The cast to Component gives both sequences one element type for Concat.
            var drawn = world.FindObjectsOfType<SpriteRenderer>().Where(r => r.IsActiveAndEnabled)
                .Select(r => (Component)r).Concat(world.FindObjectsOfType<TextLabel>().Where(t => t.IsActiveAndEnabled && t.GetComponentInParent<Canvas>() is null));
            foreach (var piece in drawn)
            {
                int layer = piece is SpriteRenderer r ? r.SortingLayer : ((TextLabel)piece).SortingLayer;
                // The limit belongs to the HUD: a HUD piece may sit on HudSortingLayer or above,
                // while a piece of the course must be strictly below it.
                if (UnderHud(piece.Transform)) { hudSeen++; Assert.True(layer >= HealthBarBuilder.HudSortingLayer, piece.GameObject.Name); }
                else { worldSeen++; Assert.True(layer < HealthBarBuilder.HudSortingLayer, piece.GameObject.Name); }
            }
        }
        // Without this check the test would pass on an empty scene, or if no object named "HUD"
        // existed and one of the two branches never ran.
        Assert.True(hudSeen > 0 && worldSeen > 0);
    }

    /// <summary>
    /// Starts at the parent, so the object named "HUD" does not itself count as under it; only its
    /// descendants do, at any depth.
    /// </summary>
    private static bool UnderHud(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p.GameObject.Name == "HUD") return true;
        return false;
    }

    [Fact]
    public void SurvivalWorld_BuildsTheCourse_TheEnemies_AndTurnsPlayerOnesBarIntoASurvivalBar()
    {
        var world = SurvivalWorld(new LaunchOptions { Seed = 2 });
        for (int i = 0; i < 5; i++) world.StepFrame();
        var generator = world.FindObjectOfType<Ragduel.Game.Arena.SurvivorMapGeneration>();
        Assert.NotNull(generator);
        Assert.True(generator!.Placed.Count > 10);
        // Passes both when the lookup finds nothing and when it finds an inactive object.
        Assert.False(world.Find("Perso 2")?.ActiveInHierarchy ?? false);
        // Exactly one bar may be in survival mode in a one-player run; it is the one that the
        // enemies must point to below.
        var bar = Assert.Single(world.FindObjectsOfType<barre>(), b => !b.SurvivalModeOff);
        Assert.Same(generator, bar.survivalSystem);
        // Inactive objects are included because enemies wait switched off in a pool until a wave
        // needs them.
        var walkers = world.FindObjectsOfType<skinad>(includeInactive: true).Where(p => p.AiPart).ToList();
        Assert.NotEmpty(walkers);
        // Each enemy stuns its own halves, never the red player's.
        Assert.All(walkers, p => Assert.Same(p.AIAllBody, p.Corps1!.Transform.Parent!.GameObject));
        Assert.All(walkers, p => Assert.Same(bar, p.JoueurVIe));
    }

    [Fact]
    public void AGroundEnemyHitHardByAWeapon_GoesLimp_ScoresItsBonus_AndIsGone100StepsLater()
    {
        var world = SurvivalWorld(new LaunchOptions { Seed = 2 });
        for (int i = 0; i < 5; i++) world.StepFrame();
        var bar = world.FindObjectsOfType<barre>().Single(b => !b.SurvivalModeOff);
        var part = world.FindObjectsOfType<skinad>(includeInactive: true).First(p => p.AiPart);
        var enemy = part.AIAllBody!;
        // The enemy is moved before it is switched on, so that it does not start its active life
        // next to the players.
        enemy.Transform.Position = new System.Numerics.Vector3(120f, 5f, 0f);
        enemy.SetActive(true);
        world.StepFrame();
        part.BonusScore = 2f;
        var weapon = new GameObject("lame") { Tag = "arme" };
        world.Spawn(weapon);
        part.KnockOutBy(weapon, speed: part.ImpactPower + 1f);
        // The same blow lands twice to show that an enemy already limp does not score again. The
        // expected 3 is one point plus the bonus of 2, counted once.
        part.KnockOutBy(weapon, speed: part.ImpactPower + 1f);
        Assert.Equal(3f, bar.TimeRecord);
        Assert.False(part.FollowPlayer1!.Enabled);
        // Runs one frame more than KnockOutSteps, so the test requires the enemy to be gone by
        // then without pinning the exact frame in which it goes.
        for (int i = 0; i < skinad.KnockOutSteps + 1; i++) world.StepFrame();
        Assert.False(enemy.ActiveSelf);
        // Back in the pool its drivers are on again, ready for the next wave.
        Assert.True(part.FollowPlayer1.Enabled);
    }

    [Fact]
    public void ASlowWeaponHit_KnocksNoEnemyOut()
    {
        var world = SurvivalWorld(new LaunchOptions { Seed = 2 });
        for (int i = 0; i < 5; i++) world.StepFrame();
        var bar = world.FindObjectsOfType<barre>().Single(b => !b.SurvivalModeOff);
        var part = world.FindObjectsOfType<skinad>(includeInactive: true).First(p => p.AiPart);
        part.AIAllBody!.Transform.Position = new System.Numerics.Vector3(120f, 5f, 0f);
        part.AIAllBody.SetActive(true);
        world.StepFrame();
        var weapon = new GameObject("lame") { Tag = "arme" };
        world.Spawn(weapon);
        // This speed is exactly ImpactPower, the edge of the rule: a hit must be faster than that
        // to knock out, as the blow at ImpactPower + 1 in the test above is.
        part.KnockOutBy(weapon, speed: part.ImpactPower);
        Assert.Equal(0f, bar.TimeRecord);
        Assert.True(part.FollowPlayer1!.Enabled);
    }

    [Fact]
    public void TwoPlayers_AGroundEnemyKnockedOutByPlayerTwosWeapon_ScoresOnPlayerTwosBar()
    {
        var world = SurvivalWorld(new LaunchOptions { Seed = 2, TwoPlayer = true });
        for (int i = 0; i < 5; i++) world.StepFrame();
        var one = world.Find("BarreGauche")!.GetComponentInChildren<barre>()!;
        var two = world.Find("BarreDroite")!.GetComponentInChildren<barre>()!;
        Assert.False(one.SurvivalModeOff);
        Assert.False(two.SurvivalModeOff);
        var parts = world.FindObjectsOfType<skinad>(includeInactive: true).Where(p => p.AiPart).ToList();
        var first = parts[0];
        // Several parts can share one AIAllBody, so the second part is picked by a different body.
        // Otherwise both blows could land on the same enemy and the second would not score.
        var second = parts.First(p => p.AIAllBody != first.AIAllBody);
        // Far from the players, whose blades would knock them out first.
        first.AIAllBody!.Transform.Position = new System.Numerics.Vector3(120f, 5f, 0f);
        second.AIAllBody!.Transform.Position = new System.Numerics.Vector3(160f, 5f, 0f);
        first.AIAllBody.SetActive(true);
        second.AIAllBody.SetActive(true);
        world.StepFrame();
        // Makes a weapon whose CollisionWeapon points at the named driver object. That link is
        // what tells the two players' weapons apart, since tag and name are the same for both.
        GameObject Weapon(string driver)
        {
            var w = new GameObject("lame") { Tag = "arme" };
            w.AddComponent<CollisionWeapon>().PlayerBout = world.Find(driver);
            return world.Spawn(w);
        }
        first.KnockOutBy(Weapon("bout2"), first.ImpactPower + 5f);
        // The totals run on: the "bout2" weapon gives (0, 1), then the "bout" weapon gives (1, 1),
        // which also shows that the second knock-out left player two's bar alone.
        Assert.Equal((0f, 1f), (one.TimeRecord, two.TimeRecord));
        second.KnockOutBy(Weapon("bout"), second.ImpactPower + 5f);
        Assert.Equal((1f, 1f), (one.TimeRecord, two.TimeRecord));
    }
}

using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Arena;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// A whole round replayed from a committed input recording, headless, the way <c>--input</c> replays it: the blue
/// fighter's keys knock the red fighter into the lava, the banner shows, and the next round starts 198 steps later
/// with blue's win on the score.
/// </summary>
public class DuelRoundEndToEndTests
{
    /// <summary>What the round looked like at the moments that matter.</summary>
    private sealed class RoundLog
    {
        public long? LethalStep, ReloadStep;
        public bool PlateAtEnd, RibbonAtEnd, BannerHeldUntilReload = true;
        public Color RibbonColour, BlueHeadColour;
        public Vector2 BlueTorsoAtEnd;
        public float RedLowestAtEnd = float.MaxValue, BlueLowestAtEnd = float.MaxValue;
        public int BlueWinsAtEnd, RedWinsAtEnd;
        public long? BlueNearRedFrame;
    }

    private static RoundLog Play(DuelReplay duel, long frames)
    {
        var log = new RoundLog();
        var w = duel.World;
        int loads = w.Scenes.LoadCount;
        var blueParts = FighterBodies(w, "Perso", ProjectLayers.BlueFighter);
        var redParts = FighterBodies(w, "Perso 2", ProjectLayers.RedFighter);
        var blueTorso = w.Find("Corps")!;
        var redTorso = w.Find("Corps d")!;
        var banner = w.Find("EndMessage")!;
        var ribbon = banner.GetComponent<SpriteRenderer>()!;
        var plate = banner.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!;
        var blueHead = w.Find("Tete")!.GetComponentInChildren<SpriteRenderer>()!;

        duel.Watch(frame =>
        {
            if (log.ReloadStep is not null) return;
            if (w.Scenes.LoadCount != loads)
            {
                log.ReloadStep = w.Time.StepCount;
                return;
            }
            if (log.BlueNearRedFrame is null && Vector2.Distance(blueTorso.Transform.Position.XY(), redTorso.Transform.Position.XY()) < 1.5f)
                log.BlueNearRedFrame = frame;
            if (log.LethalStep is null && duel.Gm.GaucheVictory + duel.Gm.DroiteVictory > 0)
            {
                log.LethalStep = w.Time.StepCount;
                log.BlueWinsAtEnd = duel.Gm.GaucheVictory;
                log.RedWinsAtEnd = duel.Gm.DroiteVictory;
                log.PlateAtEnd = plate.Enabled;
                log.RibbonAtEnd = ribbon.Enabled;
                log.RibbonColour = ribbon.Color;
                log.BlueHeadColour = blueHead.Color;
                log.BlueTorsoAtEnd = blueTorso.Transform.Position.XY();
                log.BlueLowestAtEnd = blueParts.Min(t => t.Position.Y);
                log.RedLowestAtEnd = redParts.Min(t => t.Position.Y);
            }
            else if (log.LethalStep is not null && !plate.Enabled) log.BannerHeldUntilReload = false;
        });
        duel.Run(frames);
        return log;
    }

    // The fighter's own parts: the bodies on its fighter layer (its weapon's bodies are on the weapon layer).
    private static List<Transform> FighterBodies(World w, string root, int layer) =>
        w.Find(root)!.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GameObject.Layer == layer).Select(b => b.Transform).ToList();

    [Fact]
    public void Recording_IsWhatItsScriptPlays()
    {
        bool write = Environment.GetEnvironmentVariable(DuelRecordings.WriteVariable) == "1";
        foreach (var (file, script) in DuelRecordings.All)
        {
            string recording = script.ToRecording();
            if (write)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(DuelRecordings.SourcePath(file))!);
                File.WriteAllText(DuelRecordings.SourcePath(file), recording);
            }
            else Assert.Equal(recording, File.ReadAllText(DuelRecordings.OutputPath(file)));
        }
    }

    [Fact]
    public void Replay_BlueDashesRedIntoTheLava_TheBannerShows_AndTheNextRoundStartsWithBlueAtOne()
    {
        var replay = InputReplay.Load(DuelRecordings.OutputPath(DuelRecordings.BlueDashesRedFile));
        using var duel = DuelReplay.Of(replay);

        var round = Play(duel, 700);

        Assert.Empty(duel.World.CaughtExceptions);
        // The walk: blue comes within a body's width of red before the blow.
        Assert.True(round.BlueNearRedFrame < DuelRecordings.StrikeFrame, $"blue met red at frame {round.BlueNearRedFrame}");
        // The lethal touch: red's part in the lava, after the last blow, with blue on the platform.
        Assert.NotNull(round.LethalStep);
        Assert.InRange(round.LethalStep!.Value, DuelRecordings.StrikeFrame, DuelRecordings.StrikeFrame + 150);
        Assert.Equal((1, 0), (round.BlueWinsAtEnd, round.RedWinsAtEnd));
        Assert.Equal(1, duel.Log.Lines.Count(l => l.Message == "===========Game End with You Win=========="));
        Assert.DoesNotContain(duel.Log.Lines, l => l.Message.Contains("You Lose", StringComparison.Ordinal));
        Assert.True(round.RedLowestAtEnd < Map0Forge.LavaTop + 0.5f, $"red's lowest part at y {round.RedLowestAtEnd}");
        Assert.True(round.BlueLowestAtEnd > Map0Forge.PlatformTop - 0.5f, $"blue's lowest part at y {round.BlueLowestAtEnd}");
        Assert.InRange(round.BlueTorsoAtEnd.X, -Map0Forge.PlatformHalfWidth, Map0Forge.PlatformHalfWidth);
        // The banner: a blue win by lethal contact shows the K.O. plate over a ribbon coloured like blue's head.
        Assert.True(round.PlateAtEnd);
        Assert.False(round.RibbonAtEnd);
        Assert.Equal(round.BlueHeadColour.WithAlpha(1f), round.RibbonColour);
        Assert.True(round.BannerHeldUntilReload);
        // The reload, exactly 198 steps after the step of the lethal touch.
        Assert.Equal(round.LethalStep + 198, round.ReloadStep);

        var w = duel.World;
        Assert.Equal("game", w.Scenes.ActiveSceneName);
        Assert.Equal("1", w.FindComponent<TextLabel>("ScoreGauche")!.Text);
        Assert.Equal("0", w.FindComponent<TextLabel>("ScoreDroite")!.Text);
        Assert.Equal(1, duel.Gm.GaucheVictory);
        Assert.Equal(1, duel.Gm.nombreParty);
        Assert.Same(duel.Gm, w.FindComponent<GameManager>("GameManager"));
        var banner = w.Find("EndMessage")!;
        Assert.False(banner.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(banner.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>()!.Enabled);
    }
}

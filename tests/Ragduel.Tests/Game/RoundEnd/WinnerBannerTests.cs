/*
 * Checks that the end of a round names the winning side by its skin colour, first through
 * WinnerName.Caption alone and then in a running fight scene. The scene tests go through Fight,
 * which sets skins and scores on the menu's GameManager before it loads the fight. A win is made
 * by raising GaucheVictory for blue or DroiteVictory for red and stepping one frame, after which
 * the labels and sprites must show it.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Tests.Game.Setup;

namespace Ragduel.Tests.Game.RoundEnd;

/// <summary>The end of a round names its winner, in the winner's colour, whatever ended it.</summary>
public class WinnerBannerTests
{
    /// <summary>
    /// The winner's own index picks the name: blue with 7 reads YELLOW WINS, red with 0 reads WHITE
    /// WINS. Equal indices, or a winner's index such as 15 or -1, give the name of the side
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(12, 10, true, "BLUE WINS")]
    [InlineData(12, 10, false, "RED WINS")]
    [InlineData(7, 10, true, "YELLOW WINS")]
    [InlineData(12, 0, false, "WHITE WINS")]
    [InlineData(6, 14, true, "BLACK WINS")]
    // The same colour on both sides: the side's own name tells them apart.
    [InlineData(11, 11, true, "BLUE WINS")]
    [InlineData(11, 11, false, "RED WINS")]
    // An index outside the table never throws.
    [InlineData(15, 10, true, "BLUE WINS")]
    [InlineData(12, -1, false, "RED WINS")]
    public void Caption_NamesTheWinnersColour(int blue, int red, bool blueWins, string expected) =>
        Assert.Equal(expected, WinnerName.Caption(blue, red, blueWins));

    [Fact]
    public void EveryColourHasAName_AndNoTwoShareOne()
    {
        Assert.Equal(SkinColourTable.Count, SkinColourTable.Names.Count);
        Assert.Equal(SkinColourTable.Count, SkinColourTable.Names.Distinct().Count());
    }

    /// <summary>
    /// The manager is found in scene 0 and set up before scene 1 loads, so the fight starts with
    /// those values. The same reference is used afterwards, which relies on the manager outliving
    /// the scene change. The single step lets the new scene's objects start.
    /// </summary>
    private static (World World, GameManager Gm, TextLabel Label) Fight(Action<GameManager>? setUp = null)
    {
        var w = SetupWorlds.Create(out _);
        w.Scenes.Register(MenuScene.Definition);
        w.Scenes.Register(FightScene.Definition);
        w.LoadSceneNow(0);
        var gm = w.FindComponent<GameManager>("GameManager")!;
        setUp?.Invoke(gm);
        w.LoadSceneNow(1);
        w.StepFrame();
        var label = w.FindComponent<TextLabel>("Winner Name")!;
        return (w, gm, label);
    }

    [Theory]
    [InlineData(true, "ORANGE WINS")]
    [InlineData(false, "PINK WINS")]
    public void AWinCounted_ShowsTheName_InTheWinnersColour(bool blueWins, string expected)
    {
        var (w, gm, label) = Fight(g => { g.player1Skin = 5; g.player2Skin = 9; g.GaucheVictory = 2; g.DroiteVictory = 3; });
        // The fight begins with 2 and 3 wins already counted, so the banner has to answer to a
        // rise in the count and not to a count above zero.
        Assert.False(label.Enabled);
        w.StepFrame();
        Assert.False(label.Enabled);

        if (blueWins) gm.GaucheVictory++; else gm.DroiteVictory++;
        w.StepFrame();

        Assert.True(label.Enabled);
        Assert.Equal(expected, label.Text);
        Assert.Equal(SkinColourTable.Colours[blueWins ? 5 : 9], label.Color);
    }

    /// <summary>
    /// Single throws when the name is missing or used twice, so each label read here must have a
    /// unique name in the world.
    /// </summary>
    private static string Text(World w, string name) => w.FindAll(name, includeInactive: true).Single().GetComponent<TextLabel>()!.Text;

    [Theory]
    [InlineData(true, "3", "3")]
    [InlineData(false, "2", "4")]
    public void AWinCounted_RaisesTheScoreWithTheBanner_AndBothPlatesTakeTheWinnersColour(bool blueWins, string blue, string red)
    {
        var (w, gm, _) = Fight(g => { g.player1Skin = 5; g.player2Skin = 9; g.GaucheVictory = 2; g.DroiteVictory = 3; });
        Assert.Equal(("2", "3"), (Text(w, "ScoreGauche"), Text(w, "ScoreDroite")));
        if (blueWins) gm.GaucheVictory++; else gm.DroiteVictory++;
        w.StepFrame();
        Assert.Equal((blue, red), (Text(w, "ScoreGauche"), Text(w, "ScoreDroite")));
        // The colour is expected on the outline of the sprites. Inactive objects are searched too,
        // so a plate that is not showing is still checked.
        foreach (var plate in new[] { "KO", "Ribbon Face" })
            Assert.Equal(SkinColourTable.Colours[blueWins ? 5 : 9], w.FindAll(plate, includeInactive: true).Single().GetComponent<SpriteRenderer>()!.OutlineColor);
        // Whichever sprite the round's end shows, the banner reads the same.
        Assert.Equal(Text(w, "KO text"), Text(w, "Ribbon Face text"));
    }

    [Theory]
    [InlineData(5, 9, "ORANGE", "PINK")]
    [InlineData(11, 11, "BLUE", "RED")]   // the same colour: the sides' own names
    public void TheScoreboard_NamesEachSideAsTheBannerDoes(int blueSkin, int redSkin, string blue, string red)
    {
        var (w, _, _) = Fight(g => { g.player1Skin = blueSkin; g.player2Skin = redSkin; });
        Assert.Equal((blue, red), (Text(w, "ScoreGauche side"), Text(w, "ScoreDroite side")));
    }

    [Fact]
    public void Survival_NamesNoWinner()
    {
        var (w, gm, label) = Fight(g => g.Survival = true);
        // The same rise in blue's count brings up the banner in an ordinary fight; here survival
        // mode alone must hold it back.
        gm.GaucheVictory++;
        w.StepFrame();
        Assert.False(label.Enabled);
    }
}

/*
 * Checks what a fight scene looks like once its set-up step has run: how long the fighters stay
 * frozen, which joystick and fighter remain, what the score and bars show, and how outlines are
 * treated. Each test builds a BeginFixture from one action that sets the GameManager's choices
 * and, where needed, one that adjusts the GameBegin component. The freeze tests step the world by
 * hand to watch the countdown; the others call Start first and then read the resulting objects.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Setup;

public class MatchSetupTests
{
    /// <summary>
    /// Each row pairs a starting count with the step that frees the fighters. With 10, steps 1 to 8
    /// are checked as frozen, step 9 frees both bodies and leaves the count at 1, and step 10 takes
    /// it to 0.
    /// </summary>
    [Theory]
    [InlineData(10, 9)]
    [InlineData(30, 29)]
    [InlineData(2, 1)]
    public void Fighters_AreFrozenAtStart_AndReleasedInStepCountMinusOne(int count, int releaseStep)
    {
        var f = new BeginFixture(_ => { }, g => g.count = count);
        // For a count of 2 the release step is 1, so this loop runs zero times and the very first
        // step must free the fighters.
        for (int step = 1; step < releaseStep; step++)
        {
            f.World.StepFrame();
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.BlueBody.Constraints);
            Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.RedBody.Constraints);
        }
        f.World.StepFrame();
        Assert.Equal(RigidbodyConstraints2D.None, f.BlueBody.Constraints);
        Assert.Equal(RigidbodyConstraints2D.None, f.RedBody.Constraints);
        Assert.Equal(1, f.Begin.count);
        f.World.StepFrame();
        Assert.Equal(0, f.Begin.count);
    }

    /// <summary>
    /// Release goes with the count coming down to 1, and a count that starts at 1 or 0 has no such
    /// step. Twenty steps show that the freeze does not end later either.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Fighters_StayFrozen_WhenCountIsOneOrLess(int count)
    {
        var f = new BeginFixture(_ => { }, g => g.count = count);
        for (int i = 0; i < 20; i++) f.World.StepFrame();
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, f.BlueBody.Constraints);
    }

    [Theory]
    [InlineData(false, false, true, true, false)]  // two players keep both joysticks
    [InlineData(true, false, false, true, true)]   // one player, right-handed: the left one goes, the right one is recoloured
    [InlineData(true, true, true, false, false)]   // one player, left-handed: only the right one goes
    public void OnePlayer_RemovesTheJoystickNotNeeded(bool onePlayer, bool leftHanded, bool leftShown, bool rightShown, bool recoloured)
    {
        var f = new BeginFixture(gm => { gm.OnePlayer = onePlayer; gm.LeftUser = leftHanded; }).Start();
        Assert.Equal(leftShown, f.LeftJoystick.ActiveSelf);
        Assert.Equal(rightShown, f.RightJoystick.ActiveSelf);
        // The recoloured joystick turns opaque blue with a cyan knob at 0.3 alpha. The left base
        // is checked as white in all three rows, so recolouring the wrong side would fail.
        Assert.Equal(recoloured ? new Color(0, 0, 1, 1) : Color.White, f.RightBase.Color);
        Assert.Equal(recoloured ? new Color(0, 1, 1, 0.3f) : Color.White, f.RightKnob.Color);
        Assert.Equal(Color.White, f.LeftBase.Color);
    }

    [Fact]
    public void SurvivalAlone_RemovesTheRedFighter()
    {
        var f = new BeginFixture(gm => { gm.Survival = true; gm.OnePlayer = true; }).Start();
        Assert.False(f.Red.ActiveSelf);
        Assert.True(f.Blue.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Duel_ShowsTheScoreCounts_AndTheBarsOnlyWithTheHealthBarOption(bool healthBars)
    {
        // Two different scores, 3 and 12, make swapped labels show up as a failure.
        var f = new BeginFixture(gm => { gm.HealthBar = healthBars; gm.GaucheVictory = 3; gm.DroiteVictory = 12; }).Start();
        Assert.Equal(healthBars, f.BarL.ActiveSelf);
        Assert.Equal(healthBars, f.BarR.ActiveSelf);
        Assert.True(f.ScoreL.ActiveSelf);
        Assert.True(f.ScoreR.ActiveSelf);
        Assert.Equal("3", f.ScoreL.GetComponent<TextLabel>()!.Text);
        Assert.Equal("12", f.ScoreR.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// The expected fate of the blue outline pieces: destroyed, recoloured white, or left in the
    /// colour they were built with.
    /// </summary>
    public enum OutlineResult { Removed, White, Kept }

    [Theory]
    [InlineData(false, 0f, 0f, 0f, 1f, OutlineResult.Removed)]
    [InlineData(true, 0f, 0f, 0f, 1f, OutlineResult.White)]
    [InlineData(true, 1f, 0f, 0f, 1f, OutlineResult.Kept)]
    [InlineData(true, 0f, 0f, 0f, 0.5f, OutlineResult.Kept)]  // not opaque black
    [InlineData(false, 1f, 1f, 1f, 1f, OutlineResult.Removed)]
    public void Outline_IsRemovedWhenOff_WhiteOnABlackFighter_KeptOtherwise(bool on, float r, float g, float b, float a, OutlineResult result)
    {
        var colour = new Color(r, g, b, a);
        // The red side gets its outline on and a colour other than black in every row, so its
        // pieces should keep their colour whatever the blue row does.
        var f = new BeginFixture(gm => { gm.Outline1 = on; gm.skinColor = colour; gm.Outline2 = true; gm.skinColor2 = Color.Red; }).Start();
        f.World.StepFrame();  // destroyed pieces leave at the end of the frame
        foreach (var piece in f.BlueOutline)
        {
            Assert.Equal(result == OutlineResult.Removed, piece.IsDestroyed);
            // Removed pieces skip the colour check, since only surviving ones have a colour worth
            // comparing.
            if (result != OutlineResult.Removed)
                Assert.Equal(result == OutlineResult.White ? Color.White : BeginFixture.OutlineColour, piece.GetComponent<SpriteRenderer>()!.Color);
        }
        // The other side follows its own choice.
        Assert.All(f.RedOutline, p => Assert.Equal(BeginFixture.OutlineColour, p.GetComponent<SpriteRenderer>()!.Color));
    }

    [Fact]
    public void Outline_LeavesInactivePiecesAlone()
    {
        // Both sides are given a choice that changes active pieces, removal for blue and white for
        // red, so an untouched hidden piece proves that inactive ones are passed over.
        var f = new BeginFixture(gm => { gm.Outline1 = false; gm.Outline2 = true; gm.skinColor2 = Color.Black; }).Start();
        f.World.StepFrame();
        var blueHidden = f.Blue.Transform.Find("hidden outline")!.GameObject;
        var redHidden = f.Red.Transform.Find("hidden outline")!.GameObject;
        Assert.False(blueHidden.IsDestroyed);
        Assert.Equal(BeginFixture.OutlineColour, redHidden.GetComponent<SpriteRenderer>()!.Color);
        Assert.All(f.RedOutline, p => Assert.Equal(Color.White, p.GetComponent<SpriteRenderer>()!.Color));
    }
}

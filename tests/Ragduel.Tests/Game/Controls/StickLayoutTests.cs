using Ragduel.Game;
using Ragduel.Game.Fighters.Input;

namespace Ragduel.Tests.Game.Controls;

public class StickLayoutTests
{
    [Theory]
    // two people: the left stick and player 1 steer blue, the right stick and player 2 red (handedness plays no part)
    [InlineData(false, false, true, true, true)]
    [InlineData(false, true, true, true, true)]
    // one person, right-handed: the right stick steers blue (the left one is removed), and so do both key sets
    [InlineData(true, false, false, false, false)]
    // one person, left-handed: the left stick steers blue (the right one is removed), and so do both key sets
    [InlineData(true, true, true, true, false)]
    public void Layout_SaysWhichStickAndPlayerSteerEachSide(bool onePlayer, bool leftUser, bool blueOnLeftStick,
        bool rightStickSteersRed, bool playerTwoSteersRed)
    {
        var settings = new GameManager { OnePlayer = onePlayer, LeftUser = leftUser };

        Assert.Equal(blueOnLeftStick, StickLayout.UsesLeftStick(red: false, settings));
        Assert.False(StickLayout.UsesLeftStick(red: true, settings));
        Assert.False(StickLayout.StickSteersRed(leftStick: true, settings));
        Assert.Equal(rightStickSteersRed, StickLayout.StickSteersRed(leftStick: false, settings));
        Assert.Equal(playerTwoSteersRed, StickLayout.PlayerTwoSteersRed(settings));
    }

    [Fact]
    public void Layout_WithoutSettings_IsTheTwoPlayerOne()
    {
        Assert.True(StickLayout.UsesLeftStick(red: false, null));
        Assert.True(StickLayout.StickSteersRed(leftStick: false, null));
        Assert.True(StickLayout.PlayerTwoSteersRed(null));
    }
}

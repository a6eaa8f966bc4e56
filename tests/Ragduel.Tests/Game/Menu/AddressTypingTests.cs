/*
 * Checks how pressed keys edit an address string: the character each key gives, Backspace, held
 * keys and the length limit. Most tests go through TypeFrame, which types a single frame of keys
 * onto a given text; the held-key test feeds one input state twice instead.
 */
using Ragduel.Engine;
using Ragduel.Game.Menu;

namespace Ragduel.Tests.Game.Menu;

/// <summary>Typing a host's address: which keys type what, Backspace, and the longest address kept.</summary>
public class AddressTypingTests
{
    /// <summary>
    /// A new InputState has no earlier frame, so each key given counts as just pressed.
    /// </summary>
    private static string TypeFrame(string text, params Key[] keys)
    {
        var input = new InputState();
        var down = new InputSnapshot();
        foreach (var key in keys) down.Keys.Add(key);
        input.Feed(down);
        return AddressTyping.Type(text, input);
    }

    [Theory]
    [InlineData(Key.D0, '0')]
    [InlineData(Key.D9, '9')]
    [InlineData(Key.Keypad0, '0')]
    [InlineData(Key.Keypad7, '7')]
    [InlineData(Key.Keypad9, '9')]
    [InlineData(Key.A, 'a')]
    [InlineData(Key.Z, 'z')]
    [InlineData(Key.Period, '.')]
    [InlineData(Key.Semicolon, ':')]
    [InlineData(Key.LeftBracket, '[')]
    [InlineData(Key.RightBracket, ']')]
    public void AKey_TypesItsCharacter(Key key, char typed)
    {
        Assert.Equal(typed, AddressTyping.CharOf(key));
        Assert.Equal("1" + typed, TypeFrame("1", key));
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    [InlineData(Key.Up)]
    [InlineData(Key.Tab)]
    [InlineData(Key.Minus)]
    [InlineData(Key.KeypadEnter)]
    [InlineData(Key.LeftShift)]
    public void KeysThatNavigateOrTypeNoAddress_TypeNothing(Key key)
    {
        // Null means the key types no character, so the text must come back unchanged.
        Assert.Null(AddressTyping.CharOf(key));
        Assert.Equal("10", TypeFrame("10", key));
    }

    [Fact]
    public void Backspace_TakesTheLastCharacterAway_AndNothingFromNothing()
    {
        Assert.Equal("10.0", TypeFrame("10.0.", Key.Backspace));
        Assert.Equal("", TypeFrame("", Key.Backspace));
    }

    [Fact]
    public void AHeldKey_TypesOnce()
    {
        var input = new InputState();
        var down = new InputSnapshot();
        down.Keys.Add(Key.D4);
        input.Feed(down);
        string text = AddressTyping.Type("", input);
        // The same snapshot fed again to the same state makes D4 held, not pressed; a repeat would
        // give "44".
        input.Feed(down);
        Assert.Equal("4", AddressTyping.Type(text, input));
    }

    [Fact]
    public void TheAddress_StopsGrowingAtItsLongestForm()
    {
        string full = new('1', AddressTyping.MaxLength);
        Assert.Equal(full, TypeFrame(full, Key.D2));
        // One character short of the limit, two keys arrive in one frame: 2 fills the last place
        // and 3 is dropped.
        Assert.Equal(full[..^1] + "2", TypeFrame(full[..^1], Key.D2, Key.D3));
    }
}

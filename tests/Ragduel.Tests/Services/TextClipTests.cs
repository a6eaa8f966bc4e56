using Ragduel.Engine;

namespace Ragduel.Tests.Services;

public sealed class TextClipTests
{
    [Theory]
    // text, limit, what a message quotes
    [InlineData("abc", 3, "abc")]
    [InlineData("abcd", 3, "abc…(4 characters)")]
    [InlineData("", 3, "")]
    // A surrogate pair is never cut in half: the message stays valid text.
    [InlineData("ab\U0001F5E1", 3, "ab…(4 characters)")]
    [InlineData("a\U0001F5E1b", 3, "a\U0001F5E1…(4 characters)")]
    public void Shorten_QuotesAtMostTheLimit_AndSaysHowLongTheValueWas(string text, int max, string expected)
    {
        Assert.Equal(expected, TextClip.Shorten(text, max));
    }
}

/*
 * Checks that a locale name is turned into a language by its first part alone, whatever region,
 * encoding or modifier follows, and that names without a known language give English.
 */
using Ragduel.Desktop.Services;

namespace Ragduel.Tests.Desktop;

public sealed class OsLanguageTests
{
    /// <summary>
    /// Norwegian is expected without the name of its written form, though the code is nb.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "French")]
    [InlineData("de_AT", "German")]
    [InlineData("pt_BR@euro", "Portuguese")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("en_GB.UTF-8", "English")]
    [InlineData("nb_NO.UTF-8", "Norwegian")]
    [InlineData("zh_CN.GB18030", "Chinese")]
    [InlineData("ja", "Japanese")]
    [InlineData("C", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("", "English")]
    [InlineData("xx_YY", "English")]
    public void FromLocaleName_GivesTheEnglishNameOfTheLanguage(string locale, string expected) =>
        Assert.Equal(expected, OsLanguage.FromLocaleName(locale));
}

/*
 * Checks that language names fall back to English when no font can draw them, and that a saved
 * game does not depend on the system's locale. The first test needs only a bare engine, the second
 * a full game that is quit and launched again.
 */
using System.Globalization;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class LanguageFontTests
{
    [Fact]
    public void ALanguageThatNoFontCanWriteIsNamedInEnglishAndTheLogNamesTheFont()
    {
        const string Unassigned = "\U000E0FFF\U0003FFFD";
        using var run = new BareEngine();
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);

        Assert.Equal("Türkçe", SystemLanguage.Turkish.ReadableName("Türkçe"));
        Assert.Equal("Traditional Chinese", SystemLanguage.ChineseTraditional.ReadableName(Unassigned));

        // Exactly one line is expected, so the Turkish name, which can be drawn, must log nothing.
        Assert.Contains("fonts-noto-cjk", Assert.Single(lines));
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("sv-SE")]
    public void AGamePlayedUnderAnyLocaleComesBackUnderAnother(string locale)
    {
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            using var game = GameDriver.Start();
            GameEntry.User.AddDiamond(1234);
            game.Wait(2);
            var before = (GameEntry.User.diamond, Elements: Scene.Current.Root.GetAllInChildren<Element>().Count);

            game.Quit();
            // The culture changes between quitting and launching, so a save written with one
            // locale's number and date forms is read under another.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            game.Launch().WaitUntilLoaded();

            Assert.Equal(before.diamond, GameEntry.User.diamond);
            Assert.Equal(before.Elements, Scene.Current.Root.GetAllInChildren<Element>().Count);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }
}

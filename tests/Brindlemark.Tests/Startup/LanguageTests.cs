/*
 * Tests the language form, the lookup of texts by language number and what a change of language
 * sets off. Each test case has its own running game, started with the field and ended in Dispose.
 * Tests of the form go through OpenForm, which returns its row nodes in display order; the others
 * call LanguageManager or the lookup directly.
 */
namespace Brindlemark.Tests;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// A language number that is neither in the form's list nor in the text table.
    /// </summary>
    private const int Dutch = 9;
    private const int GrowsInMinutes = 611421;

    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_form_lists_thirteen_languages_in_a_fixed_order_each_in_its_own_words()
    {
        SystemLanguage[] order =
        [
            SystemLanguage.English, SystemLanguage.French, SystemLanguage.Spanish, SystemLanguage.Japanese, SystemLanguage.Korean,
            SystemLanguage.Portuguese, SystemLanguage.Russian, SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Turkish,
            SystemLanguage.Arabic, SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
        ];
        var rows = OpenForm();

        Assert.Equal(order.Select(language => language.ToString()), rows.Select(row => row.Name));
        // The numbers matter because the player's language is stored as one, such as 15 for
        // German.
        Assert.Equal((int[])[10, 14, 34, 22, 23, 28, 30, 15, 21, 37, 1, 40, 41], order.Select(language => (int)language));
        // The expected names pass through ReadableName too, since a machine without a fitting font
        // shows the English name instead.
        Assert.Equal(
            order.Select(language => language.ReadableName(GameEntry.UtilityTools.ReadLanguageconfig(TextId.LanguageName, language))),
            rows.Select(row => row.Child("Text").Require<Label>().Text));
        Assert.Equal([nameof(SystemLanguage.English)], rows.Where(row => row.Child("CheckMark").Active).Select(row => row.Name));
        Assert.Contains(
            GameEntry.UtilityTools.ReadLanguageconfig(TextId.LanguageTitle),
            game.Find("SettingLanguageForm")!.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_language_outside_the_list_reads_english_and_checks_no_row()
    {
        // The number is set on the player's data and takes effect through the restart, which must
        // keep it even though its texts fall back to English.
        GameEntry.User.language = Dutch;
        game.Restart();

        Assert.Equal(Dutch, (int)LanguageManager.Instance.CurLanguage);
        Assert.Equal("English", LanguageManager.Text(TextId.LanguageName));
        Assert.DoesNotContain(OpenForm(), row => row.Child("CheckMark").Active);
    }

    // A lookup by number: the undifferentiated Chinese reads the simplified column, 0 and numbers outside the table read
    // English, and Unknown stands for the player's language.
    [Theory]
    [InlineData(6, "简体中文")]
    [InlineData(0, "English")]
    [InlineData(Dutch, "English")]
    [InlineData(14, "Français")]
    [InlineData(42, "Deutsch")]
    public void A_language_number_picks_its_column(int language, string name)
    {
        // With German chosen, "Deutsch" for 42 can only come from the player's language, not from
        // the English fallback.
        LanguageManager.Instance.ChangeLanguage(SystemLanguage.German);

        Assert.Equal(name, GameEntry.UtilityTools.ReadLanguageconfig(TextId.LanguageName, (SystemLanguage)language));
    }

    [Fact]
    public void A_change_refreshes_the_labels_at_once_and_tells_the_rest_at_the_next_update()
    {
        var parent = UIFormInstances.Instance.Node;
        var counted = Kit.Heading(parent, "Counted", "");
        counted.SetLocalizationText(GrowsInMinutes, 5);
        // The label is hidden before the change, which must refresh inactive labels as well.
        counted.Node.Active = false;
        var plain = Kit.Heading(parent, "Plain", "kept");
        plain.SetLocalizationText(0);
        var curved = new Node("Curved").Add<CurvedRichText>();
        curved.Node.SetParent(parent);
        curved.Text = "bent";
        curved.SetLocalizationText(0);
        var heard = 0;
        using var listening = GameEntry.Event.Subscribe<ChangLanguageEventArgs>(_ => heard++);

        LanguageManager.Instance.ChangeLanguage(SystemLanguage.German);

        Assert.Equal("Grüne Stoppeln mit guten Vorsätzen. Wachsen in 5 Minuten.", counted.Text);
        // Text id 0 means different things to the two kinds: the plain label keeps its text, the
        // curved one is emptied.
        Assert.Equal(("kept", ""), (plain.Text, curved.Text));
        // The new number is stored at once, but the event's listeners hear nothing until the next
        // step.
        Assert.Equal((15, 0), (GameEntry.User.language, heard));
        game.Step();
        Assert.Equal(1, heard);
    }

    private List<Node> OpenForm()
    {
        GameEntry.UI.OpenUIForm(UIFormId.SettingLanguageForm);
        game.WaitForForm<SettingLanguageForm>();
        // The rows are the English row and its siblings, so waiting for that one row gives access
        // to them all.
        return [.. game.WaitFor("SettingLanguageForm/English").Parent!.Children];
    }
}

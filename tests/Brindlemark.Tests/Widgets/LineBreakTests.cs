namespace Brindlemark.Tests;

/// <summary>
/// Where the lines of the languages without spaces between their words break. A Japanese text marks the ends of its phrases
/// with zero-width spaces (written | here), and its lines break there, unless a phrase is too long for a line; without marks
/// they break between any two characters. Either way no line begins with a small kana, the long-vowel mark or closing
/// punctuation, nor ends with an opening bracket. Each kana is one size wide, so the width counts characters.
/// </summary>
public sealed class LineBreakTests : WidgetStage
{
    private const float Size = 20;

    [Theory]
    [InlineData("ここの物は|仲間が|好きでして。", 7.5, "ここの物は/仲間が/好きでして。")]
    [InlineData("<color=#C2410C>必要なもの</color>と|<color=#C2410C>報酬</color>が|書いて|ございます。", 8.5, "必要なものと/報酬が書いて/ございます。")]
    [InlineData("あいうえお|かきくけこさしすせそ|たち", 7.5, "あいうえおかき/くけこさしすせ/そたち")]
    [InlineData("あいうえおかきくけこっさ", 10.5, "あいうえおかきくけ/こっさ")]
    [InlineData("あいうえおかきくけコーヒー", 10.5, "あいうえおかきくけ/コーヒー")]
    [InlineData("あいうえおかきくけこ。です", 10.5, "あいうえおかきくけ/こ。です")]
    [InlineData("あいうえおかきく「けこ」", 9.5, "あいうえおかきく/「けこ」")]
    [InlineData("あいうえおかきくけ|っこ", 9.5, "あいうえおかきく/けっこ")]
    public void Lines_break_at_the_marked_phrase_ends_and_by_the_rules_of_Japanese(string text, float characters, string lines)
    {
        TextLocale.Tag = "ja";
        var label = Box(0, 0, characters * Size, 200).Add(new Label { Text = text.Replace('|', '\u200B'), FontSize = Size });

        Assert.Equal(lines, string.Join('/', label.Lines));
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// Korean writes spaces, and its lines break there, not inside a word, unless a word is too long for a line. The label is
    /// as wide as the widest line.
    /// </summary>
    [Theory]
    [InlineData("마을 사람들이 원하는 것을 합치고 모으세요.", "마을 사람들이 원하는/것을 합치고/모으세요.")]
    [InlineData("떨어진 잔가지를 친구들에게 끌어 보세요.", "떨어진 잔가지를/친구들에게 끌어/보세요.")]
    [InlineData("가나다라마바사아자차카타파하", "가나다라마바/사아자차카타/파하")]
    public void Korean_lines_break_between_words(string text, string lines)
    {
        TextLocale.Tag = "ko";
        var probe = Box(0, 0, 0, 0).Add(new Label { FontSize = Size });
        var width = lines.Split('/').Max(line => probe.Measure(line).X) + 1;
        var label = Box(0, 0, width, 200).Add(new Label { Text = text, FontSize = Size });

        Assert.Equal(lines, string.Join('/', label.Lines.Select(line => line.TrimEnd())));
        Assert.False(label.Overflows);
    }

    [Fact]
    public void A_Chinese_text_breaks_as_it_always_has()
    {
        TextLocale.Tag = "zh-CN";
        var label = Box(0, 0, 8.5f * Size, 200).Add(new Label { Text = "一二三\u200B四五六七八九十", FontSize = Size });

        Assert.Equal("一二三四五六七八/九十", string.Join('/', label.Lines));
    }
}

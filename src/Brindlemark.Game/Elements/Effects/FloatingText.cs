namespace Brindlemark.Game;

/// <summary>A word or an amount that pops up over the board, rises and fades.</summary>
public static class FloatingText
{
    private const float Seconds = 1.2f;
    private const int Order = 20;

    private const float AmountRiseSeconds = 0.5f;
    private const float AmountSeconds = 0.6f;

    private static readonly Clip Rise = new Clip("rise")
        .Scale("Text", (0, 0), (0.16f, 1.2f), (0.28f, 1))
        .Y("Text", (0, 0), (Seconds, 70))
        .Alpha("Text", (Seconds - 0.35f, 1), (Seconds, 0));

    /// <summary>An amount rises half a cell's height and is gone when it stops.</summary>
    private static readonly Clip AmountRise = new Clip("amount")
        .Y("Text", (0, 0), (AmountRiseSeconds, 50))
        .Shown("Text", 0, AmountRiseSeconds);

    public static Node Create(Caption text, float fontSize) => Create(text, fontSize, Rise);

    /// <summary>Shows "+ amount" above a node of the board, and outlives it.</summary>
    public static void ShowAmount(int amount, Node over)
    {
        var panel = Create($"+ {amount.ToText()}", 64, AmountRise);
        panel.SetParent(over.Parent);
        panel.Position = over.Position + Vector3.UnitY;
        panel.Destroy(AmountSeconds);
    }

    private static Node Create(Caption text, float fontSize, Clip clip)
    {
        var panel = Kit.WorldCanvas(nameof(FloatingText), order: Order);
        var label = Kit.Heading(panel, "Text", text, fontSize);
        label.Node.Sized(700, fontSize * 1.5f);
        label.Color = EffectColors.Sun;
        label.OutlineColor = Palette.GoldLine;
        return panel.Add(Animator.Autoplay(clip)).Node;
    }
}

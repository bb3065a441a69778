namespace Brindlemark.Game;

public static partial class Kit
{
    /// <summary>How many of a thing a picture stands for, written the same way on every card: "×10".</summary>
    public static string Times(int count) => "\u00D7" + count.ToText();
}

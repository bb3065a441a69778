namespace Brindlemark.Game;

/// <summary>Binds labels to the language table.</summary>
public static partial class UIExpand
{
    /// <summary>Fills the label with a text now, and again whenever the language changes.</summary>
    public static void SetLocalizationText(this Label label, int key, params object[] args) =>
        label.Node.GetOrAdd<LocalizationText>().SetText(key, args);

    /// <summary>The same for a curved label, which a missing text empties.</summary>
    public static void SetLocalizationText(this CurvedRichText label, int key, params object[] args) =>
        label.Node.GetOrAdd<LocalizationCurvedText>().SetText(key, args);
}

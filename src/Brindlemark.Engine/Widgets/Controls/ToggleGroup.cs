namespace Brindlemark.Engine;

/// <summary>Lets one of its toggles be on. The previous one reports going off before the new one reports going on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn off the toggle that is on.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Current => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}

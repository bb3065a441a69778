namespace Brindlemark.Game;

/// <summary>Where a <see cref="CurvedUIController"/> takes its first settings from.</summary>
public enum SettingsSource
{
    FromStartingSettings,
    FromScriptableObject,
}

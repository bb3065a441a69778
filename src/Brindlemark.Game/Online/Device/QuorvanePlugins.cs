namespace Brindlemark.Game;

/// <summary>What the device tells about itself.</summary>
public sealed class QuorvanePlugins : Singleton<QuorvanePlugins>
{
    /// <summary>Two letters; "IV" when the system names no country.</summary>
    public string CountryCode { get; } = GameEntry.Device.CountryCode;
}

namespace Brindlemark.Game;

/// <summary>What the device tells about itself.</summary>
public sealed partial class QuorvanePlugins : PendingSingleton<QuorvanePlugins>
{
    public string CountryCode => "IV"; // PENDING
}

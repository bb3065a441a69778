namespace Brindlemark.Game;

/// <summary>What the device tells about itself.</summary>
public sealed partial class QuorvanePlugins : MonoSingleton<QuorvanePlugins>
{
    public string CountryCode => "IV"; // PENDING
}

using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The device as the game sees it, with a network that the test switches off and on.</summary>
internal sealed class SwitchedDevice : IDevice
{
    private IDevice inner = null!;

    public string Id => inner.Id;

    public SystemLanguage Language => inner.Language;

    public string CountryCode => inner.CountryCode;

    public string OperatingSystem => inner.OperatingSystem;

    public string Model => inner.Model;

    public bool IsNetworkReachable { get; set; } = true;

    public IDevice Around(IDevice device)
    {
        inner = device;
        return this;
    }

    public void OpenUrl(string url) => inner.OpenUrl(url);
}

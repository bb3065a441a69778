using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>Puts together the stand-ins with which every feature works on a desktop and nothing leaves the machine.</summary>
public static class LocalServices
{
    /// <param name="host">Gives the data folder and the clock.</param>
    /// <param name="backend">A real backend to use instead of the local one.</param>
    /// <param name="language">The device's language; by default the system's.</param>
    /// <exception cref="ArgumentException">The backend's address is not one that a save may be sent to.</exception>
    public static GameServices Create(EngineHost host, Uri? backend = null, SystemLanguage? language = null)
    {
        if (backend is not null && !IsSafeBackend(backend))
        {
            throw new ArgumentException("The backend needs an https address; plain http is allowed only on this machine.", nameof(backend));
        }

        var device = new LocalDevice(host.DataDirectory, language) { UsesNetwork = backend is { IsLoopback: false } };
        var analytics = new AnalyticsLog(Path.Combine(host.DataDirectory, "logs"), host.Clock, device.Id);
        return new GameServices
        {
            Device = device,
            Files = new OwnFileStore(host.DataDirectory),
            Backend = backend is null
                ? new LocalBackend(Path.Combine(host.DataDirectory, "backend"), host.Clock)
                : new SocketsHttpHandler { AllowAutoRedirect = false },
            BackendAddress = backend ?? LocalBackend.Address,
            Videos = new LocalVideoClient(),
            SignIn = new LocalSignIn(),
            Notifications = new LocalNotifications(host.Clock),
            Tracking = analytics,
            AppAnalytics = analytics,
            Attribution = analytics,
        };
    }

    public static bool IsSafeBackend(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));
}

using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>What the start-up check of the backend's record writes to the log when it goes no further.</summary>
public sealed class StartUpCheckLogTests
{
    // Whether the network is reachable, the check's reply, the line it leads to, and how many checks were sent.
    [Theory]
    [InlineData(false, """{"level":9}""", "no network connection", 0)]
    [InlineData(true, "-1", "no user data", 1)]
    [InlineData(true, """{"level":1}""", null, 1)]
    public void TheCheckLogsWhyItAskedNoFurther(bool network, string check, string? line, int checks)
    {
        var backend = new WatchedBackend();
        var device = new SwitchedDevice();
        List<string> lines = [];
        var watched = backend.Options.Services!;
        using var game = GameDriver.Start(new DriverOptions
        {
            Services = services => watched(services) with { Device = device.Around(services.Device) },
            LogSink = (_, text) => lines.Add(text),
        });
        backend.Replies[NetworkConfig.CheckUserDataByUIDAddress] = check;
        game.Quit();
        device.IsNetworkReachable = network;
        lines.Clear();
        backend.Requests.Clear();

        game.Launch().WaitUntilLoaded();

        Assert.Equal(checks, backend.Requests.Count(request => request.Path == NetworkConfig.CheckUserDataByUIDAddress));
        string[] said = [" NetWork : no network connection", " NetWork : no user data"];
        Assert.Equal(line is null ? [] : [" NetWork : " + line], lines.Where(said.Contains));
    }
}

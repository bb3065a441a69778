using System.Net;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The main screen's month-card button collects the day's share only with the network and the backend's time.</summary>
public sealed class MonthCardButtonTests
{
    // Whether the network is reachable, whether the backend answers the time, and whether the share is collected.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void TheButtonCollectsOnlyWithTheNetworkAndTheBackendsTime(bool network, bool time, bool collects)
    {
        var device = new SwitchedDevice();
        using var game = GameDriver.Start(new DriverOptions
        {
            Services = services => services with
            {
                Device = device.Around(services.Device),
                Backend = time ? services.Backend : new NoTime { InnerHandler = services.Backend },
            },
        });
        game.DismissPopUps();
        UnLockSystemController.Instance.UnLockSystem.AddRange(Enum.GetValues<UnlockSystemType>().Select(system => (int)system));
        GameEntry.Event.Fire(this, new UnLockSystemArgs(UnlockSystemType.Shop));
        var card = ShopManager.Instance.GetMonthCardConfig(ShopManager.AnyMonthCard)!;
        var key = card.Id.ToText();
        GameEntry.User.monthDiamondTime[key] = Utils.GetTimeNow() + (5 * Utils.SecondsPerDay);
        GameEntry.User.monthDiamondReceiveTimes[key] = 3;
        GameEntry.User.monthDiamondReceiveTime[key] = Utils.GetTimeNow() - Utils.SecondsPerDay;
        GameEntry.Event.Fire(this, new UpdateUserDiamondCardStateEventArgs());
        game.Wait(1);
        Assert.True(game.IsShown("diamondCardBtn"));
        device.IsNetworkReachable = network;

        game.Tap("diamondCardBtn");
        game.Wait(1);

        Assert.Equal(collects, game.IsOpen<MonthDiamondGetForm>());
        Assert.Equal(!collects, game.IsOpen<NoNetTiplForm>());
        Assert.Equal((collects ? 4 : 3, !collects), (ShopManager.Instance.GetMonthCardReceiveTimes(card.Id), game.IsShown("diamondCardBtn")));
    }

    /// <summary>Every question of the state asks the device again, and first tells the console the state known before.</summary>
    [Fact]
    public void TheNetworkStateIsAskedAfreshAndTellsTheOneKnownBefore()
    {
        var device = new SwitchedDevice();
        using var game = GameDriver.Start(new DriverOptions { Services = services => services with { Device = device.Around(services.Device) } });
        List<string> lines = [];
        Log.Written += (_, line, _) => lines.Add(line);

        device.IsNetworkReachable = false;
        var offline = NetReachAbility.NetState;
        device.IsNetworkReachable = true;
        var online = NetReachAbility.NetworkConnection;

        Assert.Equal((RealNetState.NETWORK_NOT_REACH, true), (offline, online));
        Assert.EndsWith("CurrentNetState :NETWORK_NOT_REACH", lines.Last(line => line.Contains("CurrentNetState", StringComparison.Ordinal)));
    }

    private sealed class SwitchedDevice : IDevice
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

    /// <summary>A backend that never tells the time.</summary>
    private sealed class NoTime : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri?.AbsolutePath == TimerHelper.ServerTimePath
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError))
                : base.SendAsync(request, cancellationToken);
    }
}

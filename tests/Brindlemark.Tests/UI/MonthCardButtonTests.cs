/*
 * Brings the month card's button onto the main screen, taps it once and checks which form opens,
 * the count of collected shares and whether the button stays. The device and the backend are
 * wrapped as the game starts. The time request fails from the start in its case, whereas the
 * network is switched only once the button is shown, just before the tap.
 */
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
        // The card has five days left, three shares taken and the last of them a day ago, so
        // today's share is still due.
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
        // A collected share raises the count from 3 to 4 and hides the button; a refused one
        // leaves 3 and the button in place.
        Assert.Equal((collects ? 4 : 3, !collects), (ShopManager.Instance.GetMonthCardReceiveTimes(card.Id), game.IsShown("diamondCardBtn")));
    }

    /// <summary>A backend that never tells the time.</summary>
    private sealed class NoTime : DelegatingHandler
    {
        /// <summary>
        /// Only the time's path is answered, with a 500; other requests go on to the wrapped
        /// backend.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri?.AbsolutePath == TimerHelper.ServerTimePath
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.InternalServerError))
                : base.SendAsync(request, cancellationToken);
    }
}

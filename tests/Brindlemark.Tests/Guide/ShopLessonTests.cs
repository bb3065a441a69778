using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The shop's lesson opens the shop and then points into it. Whatever else waits to be shown, as the new tasks and the level
/// that come with the castle step before it, must not come between those steps.
/// </summary>
public sealed class ShopLessonTests : IDisposable
{
    private const int Gift = 100;

    private readonly List<string> passedOver = [];
    private readonly GameDriver game;

    public ShopLessonTests() => game = GameDriver.Start(new DriverOptions
    {
        Tutorial = true,
        LogSink = (_, line) => passedOver.AddRange(line.Contains("passed over", StringComparison.Ordinal) ? [line] : []),
    });

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    public void Dispose() => game.Dispose();

    /// <param name="quits">Whether the player closes the window as soon as the lesson has begun, and comes back.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGiftIsBoughtWithTheHandInsideTheShop(bool quits)
    {
        var tour = new TutorialTour(game);
        tour.Player.Glancing = () =>
        {
            if (Guides.CurrentGuideStep?.Id == GuideStepId.OpenShop)
            {
                throw new OperationCanceledException();
            }
        };

        Assert.Throws<OperationCanceledException>(() => tour.Play());
        if (quits)
        {
            game.Restart();
        }

        var player = new TutorialPlayer(game);
        List<string> shopSteps = [];
        player.Following = _ => shopSteps.AddRange(
            Guides.CurrentGuideStep is { Id: GuideStepId.ShopList or GuideStepId.ShopBuy } && game.IsShown("ShopForm") ? ["in the shop"] : []);
        player.Play();

        Assert.Empty(passedOver);
        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.Shop));
        Assert.NotEmpty(shopSteps);
        Assert.Equal(1, ShopManager.Instance.GetShopItemBuyCount(Gift));
    }
}

using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The shop's lesson opens the shop and then points into it. The new tasks and the level that come with the castle step before it
/// wait meanwhile; after a quit while that task was being handed in, the lesson comes first and the new tasks' cards only once
/// the shop is open, so the mask makes way over an open shop, which the player may close.
/// </summary>
public sealed class ShopLessonTests : IDisposable
{
    private const string ShopClose = "ShopForm/BG/CloseButton";

    /// <summary>The free chest that the lesson has the player take.</summary>
    private const int LessonItem = 100;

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
        PlayUntilTheLessonBegins();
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
        Assert.Equal(1, ShopManager.Instance.GetShopItemBuyCount(LessonItem));
    }

    /// <summary>
    /// The hole over the free chest's button lies on the shop's list, so a swipe or the wheel there reaches the list. Had it moved,
    /// the middle of the button, where the hand points, would lie beyond the edge of the list, where a press meets the shop's
    /// frame; whatever the player does there, the hand must stay on a button that takes the press.
    /// </summary>
    /// <param name="gesture">What the player does in the hole before pressing: a swipe to the left, or the wheel turned down.</param>
    [Theory]
    [InlineData("swipe")]
    [InlineData("wheel")]
    public void TheHandStaysOnTheGiftThoughThePlayerMovesTheListInTheHole(string gesture)
    {
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == GuideStepId.ShopBuy && game.IsShown("GuiderForm/Hand"));
        game.Wait(1);
        var button = game.PointOf(game.Find($"ShopItem{LessonItem}/BuyButton")!);
        if (gesture == "swipe")
        {
            game.Drag(button, button - new Vector2(Screen.Width / 2f, 0));
        }
        else
        {
            game.Scroll(button, -3);
        }

        game.Wait(2);
        var player = new TutorialPlayer(game);
        player.Play();

        Assert.Empty(passedOver);
        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.Shop));
        Assert.Equal(1, ShopManager.Instance.GetShopItemBuyCount(LessonItem));
    }

    [Fact]
    public void AShopClosedUnderTheLessonIsPointedAtAgainAndItsFreeChestIsStillGiven()
    {
        PlayUntilTheLessonBegins();
        game.Restart();

        var player = new TutorialPlayer(game);
        game.WaitUntil(() => player.FollowOnce() && game.IsOpen<ShopForm>(), timeoutSeconds: 30, "the shop, opened as the hand shows");
        game.WaitUntil(() => UIFormStateManger.Instance.CurrState is NewTaskFormUIFormState, timeoutSeconds: 5, "a new task's card");
        Assert.False(game.IsShown("GuiderForm/Mask"));
        game.Tap(ShopClose);
        game.WaitUntil(() => !game.IsOpen<ShopForm>(), timeoutSeconds: 3);

        List<int> steps = [];
        player.Glancing = () => steps.AddRange(Guides.CurrentGuideStep is { Id: var id } && steps.LastOrDefault() != id ? [id] : []);
        player.Play();

        Assert.Empty(passedOver);
        Assert.True(Guides.GuideIsFinish(GuideId.Shop));
        Assert.Equal([GuideStepId.OpenShop, GuideStepId.ShopList, GuideStepId.ShopBuy, GuideStepId.ShopClose], steps.SkipWhile(id => id != GuideStepId.OpenShop));
        Assert.Equal(1, ShopManager.Instance.GetShopItemBuyCount(LessonItem));
    }

    /// <summary>Follows the tutorial until the task before the shop lesson is handed in and the lesson is the current guide.</summary>
    private void PlayUntilTheLessonBegins()
    {
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == GuideStepId.OpenShop);
        Assert.True(UIFormStateManger.Instance.HasState(UIFormStateType.NewTaskUIFormState));
    }
}

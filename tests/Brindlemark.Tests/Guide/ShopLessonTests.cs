using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The shop's lesson opens the shop and then points into it. The new tasks and the level that come with the castle step before it
/// wait meanwhile, after a quit as well, until the lesson has closed the shop: their cards cannot show over it.
/// </summary>
public sealed class ShopLessonTests : IDisposable
{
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
        string? giftOnceTaken = null;
        player.Following = _ =>
        {
            shopSteps.AddRange(
                Guides.CurrentGuideStep is { Id: GuideStepId.ShopList or GuideStepId.ShopBuy } && game.IsShown("ShopForm") ? ["in the shop"] : []);
            giftOnceTaken ??= Guides.IsGuideStep(GuideStepId.ShopClose) ? game.TextOf($"ShopItem{LessonItem}/BuyButton") : null;
        };
        player.Play();

        Assert.Empty(passedOver);
        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.Shop));
        Assert.NotEmpty(shopSteps);
        Assert.Equal(1, ShopManager.Instance.GetShopItemBuyCount(LessonItem));

        // While the hand points at the shop's close button, the gift just taken no longer offers itself.
        Assert.Equal("Sold out", giftOnceTaken);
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

    /// <summary>
    /// After a quit, the cards of the new tasks cannot show over the shop that the hand has opened: the lesson goes on inside
    /// it at once, with its words, and the cards come once the lesson has closed the shop. Waiting for them instead, the
    /// mask stood aside over a shop in which nothing happened.
    /// </summary>
    [Fact]
    public void AfterAQuitTheLessonGoesOnInsideTheShopAndTheNewTasksComeAfterIt()
    {
        PlayUntilTheLessonBegins();
        game.Restart();

        var player = new TutorialPlayer(game);
        game.WaitUntil(() => player.FollowOnce() && game.IsOpen<ShopForm>(), timeoutSeconds: 30, "the shop, opened as the hand shows");
        game.WaitUntil(() => Guides.CurrentGuideStep?.Id == GuideStepId.ShopList && game.IsShown("GuiderForm/Dialog"), timeoutSeconds: 5, "the words in the shop");
        Assert.False(game.IsOpen<NewTaskForm>());

        List<int> steps = [GuideStepId.OpenShop];
        player.Glancing = () => steps.AddRange(Guides.CurrentGuideStep is { Id: var id } && steps.LastOrDefault() != id ? [id] : []);
        player.Play();

        Assert.Empty(passedOver);
        Assert.Empty(player.Missed);
        Assert.True(Guides.GuideIsFinish(GuideId.Shop));
        Assert.Equal([GuideStepId.OpenShop, GuideStepId.ShopList, GuideStepId.ShopBuy, GuideStepId.ShopClose], steps.SkipWhile(id => id != GuideStepId.OpenShop));
        Assert.False(UIFormStateManger.Instance.HasState(UIFormStateType.NewTaskUIFormState));
        Assert.Equal(1, ShopManager.Instance.GetShopItemBuyCount(LessonItem));
    }

    /// <summary>Follows the tutorial until the task before the shop lesson is handed in and the lesson is the current guide.</summary>
    private void PlayUntilTheLessonBegins()
    {
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == GuideStepId.OpenShop);
        Assert.True(UIFormStateManger.Instance.HasState(UIFormStateType.NewTaskUIFormState));
    }
}

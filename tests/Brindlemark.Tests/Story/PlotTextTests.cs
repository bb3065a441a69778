/*
 * Checks what the story lays over the screen: captions on black, the fades of the black screen and
 * the closing iris. The constructor registers a small plot with its own caption table and
 * timeline, which the caption tests load through TimeLineRunner or PlotLanguageManager. The fade
 * tests need no scene: they send the message to the overlay through MessageDispatcher and then
 * read alpha or radius at chosen moments. Those moments lie just before and just after a change is
 * due, so a changed duration in the game needs new waits here.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class PlotTextTests : IDisposable
{
    private const string Plot = "tl_fog";

    private readonly GameDriver game = GameDriver.Start();

    public PlotTextTests()
    {
        // Row 1 fills four languages and leaves the others blank, so the Turkish case can get
        // "Fog" only by falling back to English.
        var captions = RowColumns.Blank<DRPlotLanguage>(1) with { Zh_cn = "雾", En = "Fog", De = "Nebel", Ar = "ضباب" };
        var file = TableFile.Write([captions]);
        // ShowTextID 1 points at the caption row above, and the 2 s clip fits within the timeline
        // of 3.
        var black = new BlackScreenTrack { Clips = [new BlackScreenAspest(GradientShow: false, ShowTextID: 1) { Duration = 2 }] };
        AssetCatalog.Current.AddSource(address =>
            address == AssetUtility.GetPlotLanuageAsset(Plot) ? file
            : address == AssetUtility.GetTimelineAsset(Plot) ? new TimelineAsset(3, [black])
            : null);
    }

    private static PlotLanguageManager Captions => PlotLanguageManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(SystemLanguage.German, "Nebel")]
    [InlineData(SystemLanguage.Arabic, "ضباب")]
    [InlineData(SystemLanguage.ChineseSimplified, "雾")]
    [InlineData(SystemLanguage.Turkish, "Fog")]
    public void TheBlackScreenShowsItsCaptionInTheGamesLanguage(SystemLanguage language, string caption)
    {
        LanguageManager.Instance.ChangeLanguage(language);
        TimeLineRunner.Instance.LoadTimeline(Plot);
        game.WaitUntil(() => game.IsShown("BlackScreenPlotUI/Text"));

        Assert.Equal(caption, game.TextOf("BlackScreenPlotUI/Text"));
        // An id without a row gives empty text and no error.
        Assert.Equal("", Captions.GetMessageTxtData(2));
    }

    // The opening's black screen has a caption of its own; Turkish, which the caption tables lack, reads the English.
    [Theory]
    [InlineData(SystemLanguage.English, "Twenty years on, the morning boat finds its way through the fog to Brindlemark.")]
    [InlineData(SystemLanguage.German, "Zwanzig Jahre später findet das Morgenboot durch den Nebel nach Brindlemark.")]
    [InlineData(SystemLanguage.Japanese, "二十年の時を経て、朝の船が霧を抜け、ブリンドルマークへやって来ます。")]
    [InlineData(SystemLanguage.Turkish, "Twenty years on, the morning boat finds its way through the fog to Brindlemark.")]
    public void TheOpeningsBlackScreenCarriesItsCaption(SystemLanguage language, string caption)
    {
        LanguageManager.Instance.ChangeLanguage(language);
        var started = 0;
        GameEntry.Event.Subscribe<TimeLineStartEventArgs>(_ => started++);

        TimeLineRunner.Instance.LoadTimeline("tl_guid_step_1_1");
        game.WaitUntil(() => game.IsShown("BlackScreenPlotUI/Text"));
        Assert.Equal(caption, game.TextOf("BlackScreenPlotUI/Text"));

        // The captions are already read by now, and the second load must still start the scene
        // just once, which makes two starts in all.
        TimeLineRunner.Instance.LoadTimeline("tl_guid_step_1_1");
        game.Wait(1);
        Assert.Equal(2, started);
    }

    // A gradual black screen fades in with its text over 0.3 s; a sudden one starts at 0.7 with its text whole and darkens
    // over 0.75 s. Either stays a second from the message, then fades out over 1.5 s and goes.
    [Theory]
    [InlineData(true, 0.3)]
    [InlineData(false, 0.75)]
    public void TheBlackScreenFadesInHoldsForASecondAndFadesOut(bool gradual, double fadeIn)
    {
        var overlay = BlackScreenPlotUI.Instance.Node;
        var mask = overlay.Child("Mask").Get<Image>()!;
        var text = overlay.Child("Text").Get<Label>()!;
        MessageDispatcher.Instance().SendMessage(PlotEvents.IntoBlackScreen, new BlackScreenEventArgs(gradual, 1, 2));

        // Read before any frame has passed, so the message itself must have set these starting
        // values.
        Assert.Equal(gradual ? (0f, 0f) : (0.7f, 1f), (mask.Alpha, text.Alpha));
        // Stops 0.05 s short of the fade's end; the wait after it goes 0.05 s beyond, where mask
        // and text must both be whole.
        game.Wait(fadeIn - 0.05);
        Assert.True(mask.Alpha < 1);
        game.Wait(0.1);
        Assert.Equal((1f, 1f), (mask.Alpha, text.Alpha));
        // Brings both cases to the same moment, one frame before 0.95 s. For the gradual one: 0.25
        // + 0.1 + 0.583 = 0.933 s since the message, still within the hold.
        game.Wait(0.95 - fadeIn - 0.05 - (1 / 60.0));
        Assert.Equal((1f, 1f), (mask.Alpha, text.Alpha));
        // About 1.03 s since the message, just past the hold, so both have begun to fade.
        game.Wait(0.1);
        Assert.True(mask.Alpha < 1 && text.Alpha < 1);
        // About 2.33 s, short of the end at 1 + 1.5 = 2.5 s; the last wait reaches 2.53 s, when
        // the mask must be gone.
        game.Wait(1.3);
        Assert.True(game.IsShown("BlackScreenPlotUI/Mask") && mask.Alpha > 0);
        game.Wait(0.2);
        Assert.False(game.IsShown("BlackScreenPlotUI/Mask"));
    }

    // The iris closes to nothing over 3 s and opens to its full 4 over 3 s, after which it goes.
    [Fact]
    public void TheIrisClosesAndOpensOverThreeSecondsEach()
    {
        var overlay = ShrinkAndReleasePlotUI.Instance.Node;
        var circle = overlay.Child("Circle").Get<CameraCircleFade>()!;
        MessageDispatcher.Instance().SendMessage(PlotEvents.Shrink, new ShrinkEventArgs(null, 1, null));
        Assert.True(overlay.Active);
        game.Wait(2.9);
        Assert.True(circle.radius > 0);
        game.Wait(0.2);
        Assert.Equal(0, circle.radius);

        MessageDispatcher.Instance().SendMessage(PlotEvents.Release, new ReleaseEventArgs(null));
        game.Wait(2.9);
        // At 2.9 of 3 s the iris must be open in part and the overlay still there, as it goes only
        // once the radius is full.
        Assert.True(overlay.Active && circle.radius is > 0 and < CameraCircleFade.FullyOpen);
        game.Wait(0.2);
        Assert.Equal((4f, false), (circle.radius, overlay.Active));
    }

    [Fact]
    public void APlotReadBeforeAsksForItsSceneAtOnceAndAgainWhenReadAgain()
    {
        var asked = 0;
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.TimeLineStart, (_, _) => asked++);
        // Before any plot is read, even an id that the plot will have gives empty text.
        Assert.Equal("", Captions.GetMessageTxtData(1));

        Captions.LoadPlotLanguage(Plot);
        // A first load has no captions at hand, so it asks for the scene later, when the table has
        // arrived, and not within the call.
        Assert.Equal(0, asked);
        game.Wait(0.5);
        Assert.Equal(1, asked);

        Captions.LoadPlotLanguage(Plot);
        // The captions are known now, so the call itself asks at once; the table is still read
        // again, and its arrival makes the third request. A handler of this message must therefore
        // bear being asked twice for one load.
        Assert.Equal(2, asked);
        game.Wait(0.5);

        Assert.Equal(3, asked);
        Assert.Equal("Fog", Captions.GetMessageTxtData(1));
    }
}

using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class PlotTextTests : IDisposable
{
    private const string Plot = "tl_fog";

    private readonly GameDriver game = GameDriver.Start();

    public PlotTextTests()
    {
        var captions = RowColumns.Blank<DRPlotLanguage>(1) with { Zh_cn = "雾", En = "Fog", De = "Nebel", Ar = "ضباب" };
        var file = TableFile.Write([captions]);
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
        Captions.LoadPlotLanguage(Plot);
        game.Wait(0.5);

        TimeLineRunner.Instance.LoadTimeline(Plot);
        game.WaitUntil(() => game.IsShown("BlackScreenPlotUI/Text"));

        Assert.Equal(caption, game.TextOf("BlackScreenPlotUI/Text"));
        Assert.Equal("", Captions.GetMessageTxtData(2));
    }

    [Fact]
    public void APlotReadBeforeAsksForItsSceneAtOnceAndAgainWhenReadAgain()
    {
        var asked = 0;
        MessageDispatcher.Instance().RegisterMessageHandler(PlotEvents.TimeLineStart, (_, _) => asked++);
        Assert.Equal("", Captions.GetMessageTxtData(1));

        Captions.LoadPlotLanguage(Plot);
        Assert.Equal(0, asked);
        game.Wait(0.5);
        Assert.Equal(1, asked);

        Captions.LoadPlotLanguage(Plot);
        Assert.Equal(2, asked);
        game.Wait(0.5);

        Assert.Equal(3, asked);
        Assert.Equal("Fog", Captions.GetMessageTxtData(1));
    }
}

/*
 * Checks how forms are covered, closed and reused, and how events are subscribed on behalf of a
 * form. The engine field is built before the constructor body runs, so the group and templates are
 * registered against a running engine. Tests open forms through the Open helper, and each Diary
 * writes its lifecycle calls into Lines for the asserts to compare.
 */
namespace Brindlemark.Tests;

public sealed class FormManagerTests : IDisposable
{
    private readonly BareEngine run = new();

    public FormManagerTests()
    {
        UI.AddGroup("Dialog", 1, new Node("Dialogs"));
        foreach (var name in new[] { "Shop", "Tip" })
        {
            AssetCatalog.Current.Register(new Template(name, () => new Node(name).Add<Diary>().Node));
        }
    }

    private static FormManager UI => FormManager.Current;

    public void Dispose() => run.Dispose();

    [Fact]
    public void ACoveredFormIsPausedAndHiddenUntilTheCoverCloses()
    {
        var shop = Open("Shop");
        shop.Lines.Clear();

        var tip = Open("Tip", pauseCovered: true);
        // The covered form must skip this frame's update, or "update" would stand between "pause"
        // and "resume" below.
        run.Frame();
        Assert.False(shop.Visible);
        UI.Close(tip);

        Assert.True(shop.Visible);
        Assert.Equal(["cover", "pause", "resume", "reveal"], shop.Lines);
    }

    [Fact]
    public void AClosedFormIsReusedFromTheNextFrameOnAndInitialisedOnce()
    {
        var first = Open("Shop");
        UI.Close(first);
        // Closing twice must count once: a second "close" line would fail the last assert.
        UI.Close(first);
        run.Frame();

        Assert.Same(first, Open("Shop"));
        Assert.Equal(["init", "close"], first.Lines.Where(line => line is "init" or "close"));
    }

    [Fact]
    public void TwoFormsThatShareAHandlerDoNotShareItsSubscription()
    {
        var (shop, tip) = (Open("Shop"), Open("Tip"));
        // The count lives on the event, so the lambda captures nothing and both forms subscribe
        // the very same delegate; only the owner tells them apart.
        Action<Ping> answer = static ping => ping.Answers++;
        var ping = new Ping();

        var ofShop = EventPool.Current.Subscribe(answer, shop);
        EventPool.Current.Subscribe(answer, tip);
        ofShop.Dispose();
        // Delivers before returning, so no frame is needed. Two answers would mean the disposed
        // subscription survived, none that both were dropped.
        EventPool.Current.FireNow(null, ping);

        Assert.Equal(1, ping.Answers);
    }

    private static Diary Open(string name, bool pauseCovered = false)
    {
        UI.Open(new FormRequest(name, "Dialog") { PauseCovered = pauseCovered });
        return (Diary)UI.GetForm(name)!;
    }

    private sealed record Ping : GameEventArgs
    {
        public int Answers { get; set; }
    }

    private sealed class Diary : FormLogic
    {
        public List<string> Lines { get; } = [];

        protected override void OnInit(object? userData) => Lines.Add("init");

        protected override void OnClose(bool isShutdown, object? userData) => Lines.Add("close");

        protected override void OnCover() => Lines.Add("cover");

        protected override void OnPause() => Lines.Add("pause");

        protected override void OnResume() => Lines.Add("resume");

        protected override void OnReveal() => Lines.Add("reveal");

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Lines.Add("update");
    }
}

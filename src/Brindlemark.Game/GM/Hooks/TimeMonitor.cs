/*
 * Keeps three on-screen readouts, each filled by a start call that stores the real-time clock and
 * an end call that has Measure write the difference. Loading has a start time of its own, while
 * entering the game and returning to the castle share one. A start must therefore precede its end
 * call, and the latest TransSceneStart counts for both.
 */
namespace Brindlemark.Game;

/// <summary>Shows how long the loading, the way into the game and the way back to the castle took; red above eight seconds.</summary>
public sealed class TimeMonitor : MonoSingleton<TimeMonitor>
{
    private const float SlowSeconds = 8;

    private Label loadingTimeText = null!;
    private Label enterGameTimeText = null!;
    private Label backCastleTimeText = null!;
    private double loadingtime;
    private double transSceneTime;

    /// <summary>Seconds, of the last measurement.</summary>
    public float interval { get; private set; }

    public override void Init()
    {
        var screen = Canvas.CreateScreen("Times", UIFormInstances.OverlayOrder + 1).Node;
        screen.SetParent(Node);
        var column = Kit.Column(screen, "Times", spacing: 0).At(Anchor.TopLeft, 140, -60);
        loadingTimeText = Readout(column, "Loading", "loading:--");
        enterGameTimeText = Readout(column, "EnterGame", "enterGame:--");
        backCastleTimeText = Readout(column, "BackCastle", "backCastle:--");
        // Loading counts from here unless LoadingStart moves the start later, so LoadingEnd has a
        // sensible base even without that call.
        loadingtime = Time.RealtimeSinceStartup;
    }

    public void LoadingStart() => loadingtime = Time.RealtimeSinceStartup;

    public void LoadingEnd() => Measure(loadingTimeText, "loading", loadingtime);

    public void TransSceneStart() => transSceneTime = Time.RealtimeSinceStartup;

    public void EnterGameEnd() => Measure(enterGameTimeText, "enterGame", transSceneTime);

    public void BackCastleEnd() => Measure(backCastleTimeText, "backCastle", transSceneTime);

    private static Label Readout(Node column, string name, string text)
    {
        var label = Kit.Heading(column, name, fontSize: 16).Sized(260, 26).Aligned(Align.Left);
        label.Text = text;
        return label;
    }

    private void Measure(Label label, string name, double since)
    {
        // The clock readings are subtracted as doubles and narrowed afterwards, which keeps
        // fractions of a second exact even after a long run.
        interval = (float)(Time.RealtimeSinceStartup - since);
        // Exactly 8 seconds still shows white; 8.5 shows red. Invariant formatting keeps the
        // decimal point in every locale.
        label.Text = FormattableString.Invariant($"{name}:<color={(interval > SlowSeconds ? "red" : "white")}>{interval}</color>");
    }
}

/*
 * Pulls readings from two samplers, the garbage collector and the renderer, and writes them into a
 * strip of labels on its own screen. Init adds CPUTool and FPSTool to the manager's own node, so
 * destroying that node through SetShown removes the samplers and labels together. Update does the
 * polling, and GetCapabilitiesInfo reuses the label texts as last written.
 */
namespace Brindlemark.Game;

/// <summary>The performance overlay: processor load, memory, frame rate and draw batches, once a second.</summary>
public sealed class CapabilitiesManager : MonoSingleton<CapabilitiesManager>
{
    private const float RefreshSeconds = 1;
    private const float BytesPerMegabyte = 1_000_000;

    private Label cpuCounterText = null!;
    private Label memoryText = null!;
    private Label fpsText = null!;
    private Label dcText = null!;
    private CPUTool cpuTool = null!;
    private FPSTool fpsTool = null!;
    private DCWarningType dcWarningLimit = DCWarningType.Castle;

    // Overdue, so that the first frame refreshes.
    private float time = 2 * RefreshSeconds;

    /// <summary>Creates or destroys the overlay; nothing is sampled while it is not shown.</summary>
    public static void SetShown(bool shown)
    {
        if (shown)
        {
            Instance.Node.Active = true;
        }
        else
        {
            // Existing, unlike Instance, does not create an overlay merely to destroy it.
            Existing?.Node.Destroy();
        }
    }

    public override void Init()
    {
        Node.Persistent = true;
        cpuTool = Node.Add<CPUTool>();
        fpsTool = Node.Add<FPSTool>();

        var screen = Canvas.CreateScreen("Overlay", UIFormInstances.OverlayOrder + 1).Node;
        screen.SetParent(Node);
        var strip = Kit.Row(screen, "Strip", spacing: 0).At(Anchor.Bottom, 0, 14);
        strip.Add(new Image { Color = Palette.Dim, RaycastTarget = false });
        cpuCounterText = Readout(strip, "Cpu");
        memoryText = Readout(strip, "Memory");
        fpsText = Readout(strip, "Fps");
        dcText = Readout(strip, "Batches");
        cpuCounterText.Text = CPUTool.Unknown;
    }

    public void SetDcWarningType(DCWarningType type) => dcWarningLimit = type;

    public string GetCapabilitiesInfo() => $"Memory: {memoryText.Text}  {cpuCounterText.Text}  {fpsText.Text}";

    protected override void Update()
    {
        // Unscaled time keeps the refresh at about one second when the game's time scale changes.
        time += Time.UnscaledDeltaTime;
        if (time < RefreshSeconds)
        {
            return;
        }

        time = 0;
        // An empty text means the load is unchanged, so the label keeps its last one.
        if (cpuTool.GetCpuUsage() is { Length: > 0 } cpuUsage)
        {
            cpuCounterText.Text = cpuUsage;
        }

        // Managed heap only, in decimal megabytes: 25,500,000 bytes show as 25.5M.
        memoryText.Text = FormattableString.Invariant($"{GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte}M");
        fpsText.Text = fpsTool.GetFPS();
        dcText.Text = Renderer.DrawCalls.ToText();
        // The limit itself is still allowed: at Castle, 150 batches stay white and 151 change
        // colour.
        dcText.Color = Renderer.DrawCalls > (int)dcWarningLimit ? Palette.Lacking : Color.White;
    }

    private static Label Readout(Node strip, string name) => Kit.Heading(strip, name, fontSize: 16).Sized(128, 28);
}

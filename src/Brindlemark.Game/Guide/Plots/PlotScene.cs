namespace Brindlemark.Game;

/// <summary>What the main scene holds for the story: the runner, the characters' ground, the dialogue and the two overlays.</summary>
internal static class PlotScene
{
    public const int BarkOrder = UIFormInstances.OverlayOrder + 100;
    public const int IrisOrder = BarkOrder + 1;
    public const int DialogueOrder = IrisOrder + 1;
    public const int BlackScreenOrder = DialogueOrder + 1;

    public static void Build()
    {
        new Node(TimeLineRunner.NodeName).Add<TimeLineRunner>();
        new Node(nameof(PlotRoleManager)).Add<PlotRoleManager>();
        new Node(nameof(QvDialogueManager)).Add<QvDialogueManager>();
        Canvas.CreateScreen(nameof(ShrinkAndReleasePlotUI), IrisOrder).Node.Add<ShrinkAndReleasePlotUI>();
        Canvas.CreateScreen(nameof(BlackScreenPlotUI), BlackScreenOrder).Node.Add<BlackScreenPlotUI>();
    }
}

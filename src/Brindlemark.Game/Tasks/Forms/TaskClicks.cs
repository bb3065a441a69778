namespace Brindlemark.Game;

/// <summary>Tells the tutorial of taps on the task forms.</summary>
internal static class TaskClicks
{
    /// <summary>Reports the button while a hard guide runs.</summary>
    public static void Report(Node button)
    {
        if (NewUserGuideManager.Instance.IsProcessGuider)
        {
            Send(button);
        }
    }

    public static void Send(Node button) =>
        GameEntry.Event.Fire(button, new FinishGuiderStepEventArgs(StepFinish.Action, $"{button.Parent?.Name}|{button.Name}"));
}

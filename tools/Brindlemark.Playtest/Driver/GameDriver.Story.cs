namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    private const double LongestSilenceSeconds = 60;

    public bool IsInScene => TimeLineRunner.Instance.InTimeLine();

    /// <summary>The line that the dialogue panel shows, if it is open.</summary>
    public Subtitle? CurrentLine => QvDialogueManager.Instance.Dialogue.CurrentSubtitle;

    /// <summary>Starts a cut-scene directly, without the task or the guide that it belongs to.</summary>
    public void StartScene(string name)
    {
        TimeLineRunner.Instance.LoadTimeline(name);
        WaitUntil(() => IsInScene);
    }

    /// <summary>Waits for the next line of the running scene; false when the scene ends first.</summary>
    public bool WaitForLine()
    {
        WaitUntil(() => CurrentLine is not null || !IsInScene, LongestSilenceSeconds);
        return CurrentLine is not null;
    }

    /// <summary>Waits for a scene and clicks through it, calling <paramref name="read"/> when each line stands complete.</summary>
    public void PlayThroughScene(Action<Subtitle>? read = null)
    {
        WaitUntil(() => IsInScene);
        while (WaitForLine())
        {
            if (QvDialogueManager.Instance.Panel.IsTyping)
            {
                Tap("DialoguePanel/Continue");
            }

            read?.Invoke(CurrentLine!);
            Tap("DialoguePanel/Continue");
        }
    }

    /// <summary>Waits for a scene and presses Skip in each of its conversations.</summary>
    public void SkipScene()
    {
        WaitUntil(() => IsInScene);
        while (WaitForLine())
        {
            Tap("DialoguePanel/Skip");
        }
    }
}

namespace Brindlemark.Tests;

/// <summary>Collects what the running game announces.</summary>
internal static class Heard
{
    /// <summary>A list that grows with every event of this type.</summary>
    public static List<T> Events<T>()
        where T : GameEventArgs
    {
        List<T> heard = [];
        GameEntry.Event.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>A list that grows with every line that the running game writes to its console.</summary>
    public static List<string> ConsoleLines()
    {
        List<string> said = [];
        Log.Written += (_, line, _) => said.Add(line);
        return said;
    }

    /// <summary>A list that grows with the value of every daily-task message of this name.</summary>
    public static List<int> QuestValues(string name)
    {
        List<int> heard = [];
        QuestMessageSystem.Current.AddListener(message => heard.Add(message.Value), name);
        return heard;
    }
}

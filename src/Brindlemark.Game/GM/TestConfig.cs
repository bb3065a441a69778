namespace Brindlemark.Game;

/// <summary>The test switches of this build.</summary>
public static class TestConfig
{
    public static bool active => false;

    /// <summary>Whether the logger writes to the console.</summary>
    public static bool isEnableDebug => true;

    public static bool isCommitBugToServer => true;
}

namespace Brindlemark.Playtest;

// What the driver knows of this particular game.
public sealed partial class GameDriver
{
    /// <summary>Start-up is over and the board takes input.</summary>
    public bool IsLoaded => IsRunning; // PENDING

    private void StartGame() => Log.Info($"Language {options.Language}"); // PENDING
}

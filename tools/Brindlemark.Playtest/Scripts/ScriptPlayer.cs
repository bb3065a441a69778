/*
 * Runs a text script against the game from top to bottom and stops at the first line that fails.
 * Play splits and numbers the lines, and PlayLine matches the words of one line to an action and
 * runs it. The tree and state commands write to the output, while the others act on the driver.
 */
using System.Globalization;

namespace Brindlemark.Playtest;

/// <summary>Plays a script on a driven game, a command a line; '#' starts a comment line.</summary>
public sealed class ScriptPlayer(GameDriver game, TextWriter output)
{
    /// <summary>
    /// Shown when no pattern in PlayLine matches, so a new command has to be added in both places.
    /// </summary>
    public const string Usage = "wait SECONDS, tap PATH, click X Y, drag X Y X Y, scroll X Y NOTCHES, type TEXT, key escape, "
        + "tap-cell X Y, drag-cell X Y X Y, away SECONDS, tree [PATH], state, shot FILE.png";

    public void Play(string script)
    {
        // Trimming also removes the '\r' of Windows line ends. Empty lines are kept so that index
        // + 1 is the line's number in the script.
        foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                PlayLine(line);
            }
            catch (Exception error) when (error is PlaytestException or FormatException)
            {
                throw new PlaytestException($"Line {index + 1}, '{line}': {error.Message}");
            }
        }
    }

    /// <summary>
    /// The invariant culture makes "0.5" mean one half whatever the machine's regional settings.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    private static Vector2Int Cell(string x, string y) =>
        new(int.Parse(x, CultureInfo.InvariantCulture), int.Parse(y, CultureInfo.InvariantCulture));

    private void PlayLine(string line)
    {
        if (line.Length == 0 || line.StartsWith('#'))
        {
            return;
        }

        // The line is trimmed and not empty, so words[0] exists and starts at index 0, as the
        // slice for rest requires.
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // Paths and file names may hold blanks.
        var rest = line[words[0].Length..].Trim();
        // The order of the arms matters: "away" stands before the IsRunning check, so it can still
        // run after the game has ended. A wrong word count, as in "click 5", falls through to the
        // usage message.
        Action command = words switch
        {
            ["away", var seconds] when Number(seconds) >= 0 => () => game.Away(TimeSpan.FromSeconds(Number(seconds))),
            _ when !game.IsRunning => throw new PlaytestException("The game has ended."),
            ["wait", var seconds] => () => game.Wait(Number(seconds)),
            ["tap", _, ..] => () => game.Tap(rest),
            ["click", var x, var y] => () => game.Click(Point(x, y)),
            ["drag", var x, var y, var toX, var toY] => () => game.Drag(Point(x, y), Point(toX, toY)),
            ["tap-cell", var x, var y] => () => game.TapCell(Cell(x, y)),
            ["drag-cell", var x, var y, var toX, var toY] => () => game.DragCell(Cell(x, y), Cell(toX, toY)),
            ["scroll", var x, var y, var notches] => () => game.Scroll(Point(x, y), Number(notches)),
            ["type", _, ..] => () => game.Type(rest),
            ["key", var name] when Enum.TryParse<Key>(name, ignoreCase: true, out var key) => () => game.PressKey(key),
            ["tree"] => () => SceneTree.Write(game.Engine.Scene.Root, output),
            ["tree", ..] => () => SceneTree.Write(game.WaitFor(rest), output),
            ["state"] => () => output.WriteLine(GameState.Describe(game).ToJsonString()),
            ["shot", _, ..] => () => game.Screenshot(rest),
            _ => throw new PlaytestException($"The commands are: {Usage}."),
        };
        command();
    }
}

/*
 * Plays the chosen cut-scenes one after another in a single game and audits the labels at each
 * picture. Every round of the inner loop waits, takes a picture, checks the scene tree and presses
 * Space, until the game has left the scene. Label faults and errors logged by the game both make
 * the command fail.
 */
using System.CommandLine;

namespace Brindlemark.Playtest;

/// <summary><c>scenes DIR</c>: plays the cut-scenes, with a picture of every line and of every few seconds between them.</summary>
internal static class ScenesCommand
{
    private const double SecondsBetweenPictures = 2.5;

    public static Command Create()
    {
        var directory = new Argument<string>("DIR");
        var only = new Option<string>("--only") { Description = "Only scenes whose name holds this text." };
        var command = new Command("scenes", "Writes a storyboard of each cut-scene, and checks its labels.") { directory, only };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(directory), parsed.GetValue(only) ?? "", CommonOptions.Read(parsed)));
        return command;
    }

    private static int Run(string directory, string only, DriverOptions options)
    {
        using var game = GameDriver.Start(options);
        var faults = new List<string>();
        // The comparison is ordinal, so --only has to match the case of the scene's name.
        foreach (var name in StoryAssets.SceneNames.Where(name => name.Contains(only, StringComparison.Ordinal)))
        {
            game.StartScene(name);
            for (var picture = 1; game.IsInScene; picture++)
            {
                game.Wait(SecondsBetweenPictures);
                // A line that is still being typed would be pictured and audited half written.
                // Between lines there is nothing to wait for, and the condition holds at once.
                game.WaitUntil(() => game.CurrentLine is null || !QvDialogueManager.Instance.Panel.IsTyping);
                game.Screenshot(Path.Combine(directory, $"{name}-{picture:00}.png"));
                faults.AddRange(LabelAudit.Faults(game.Engine.Scene.Root).Select(fault => $"{name}: {fault}"));
                // The key comes last, so that the picture and the audit both see the line before
                // the input can change it.
                game.PressKey(Key.Space);
            }
        }

        faults.ForEach(Console.Error.WriteLine);
        return faults.Count + game.Errors.Count == 0 ? 0 : 1;
    }
}

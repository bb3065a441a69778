/*
 * Plays the story's scenes in a driven game and checks that they run to their end and give back
 * what they took: the main form, the characters and their places. Scenes start through the
 * driver's StartScene, through TimeLineRunner directly, or through the pop-up queue, and end by
 * clicks, keys or SkipScene. A line has to be waited for before CurrentLine is read. The later
 * tests feed in a missing scene, a broken marker and a scene that replaces another, none of which
 * may leave the game stuck.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class CutSceneTests : IDisposable
{
    private const string Opening = "tl_guid_step_1_1";
    private const string Rain = "tl_guid_rain";

    private readonly GameDriver game = GameDriver.Start();

    private static TimeLineRunner Runner => TimeLineRunner.Instance;

    /// <summary>
    /// Lazy: it looks through the nodes again at each enumeration, so a test that needs the
    /// characters of one moment must copy them with ToList.
    /// </summary>
    private static IEnumerable<Role> ShownRoles => PlotRoleManager.Instance.Node.GetAllInChildren<Role>().Where(role => role.Node.Active);

    public void Dispose() => game.Dispose();

    [Fact]
    public void EverySceneIsPlayedThroughByClicksAndLeavesItsCastAtHome()
    {
        var homes = new Dictionary<Role, Vector3>();
        foreach (var name in StoryAssets.SceneNames)
        {
            var lines = 0;
            game.StartScene(name);
            // Copied while the scene runs, since the same query after it would list whoever is
            // shown then.
            var cast = ShownRoles.ToList();
            Assert.False(game.IsShown("MainForm(Clone)"));
            game.PlayThroughScene(line =>
            {
                lines++;
                Assert.NotEmpty(line.Text);
                Assert.Empty(LabelAudit.Faults(QvDialogueManager.Instance.Panel.Node));
                AssertNobodyIsBehindThePanel(name);
            });

            Assert.True(lines > 1, name);
            Assert.True(game.IsShown("MainForm(Clone)"));
            // TryAdd keeps the first position, so a character's first scene sets its home and the
            // later ones must bring it back to within 0.05 units of it.
            cast.ForEach(role => homes.TryAdd(role, role.Node.Position));
            Assert.All(cast, role => Assert.True(Vector3.Distance(homes[role], role.Node.Position) < 0.05f, $"{role.Node.Name} in {name}"));
        }

        // With one home per row of the role table, every character has been in at least one scene.
        Assert.Equal(Tables.Role.Count, homes.Count);
        Assert.Equal(Tables.CastleBuild.Rows[^1].Id, GameEntry.User.CastleStep);
    }

    [Fact]
    public void TheFirstClickFinishesALineAndSkipEndsOnlyItsConversation()
    {
        game.StartScene(Opening);
        game.WaitForLine();
        var first = game.CurrentLine!;

        // The line is still being written out, so this click completes its text; the next one
        // moves on to another line.
        game.Click(100, 100);
        Assert.Equal(first.Text, game.TextOf("DialoguePanel/Line"));
        game.Click(100, 100);
        Assert.NotEqual(first, game.CurrentLine);
        game.Escape();
        game.Tap("DialoguePanel/Skip");

        Assert.Null(game.CurrentLine);
        // Another line arriving shows that Skip closed one conversation while the scene went on.
        // The check after it shows that Escape did not bring up the exit form.
        Assert.True(game.WaitForLine());
        Assert.DoesNotContain("ExitTipForm", game.OpenForms);
    }

    [Fact]
    public void LinesFollowTheLanguage()
    {
        game.StartScene(Rain);
        game.WaitForLine();
        var row = Tables.Languageconfig[game.CurrentLine!.Entry!.TextId];
        game.SkipScene();
        // Only the German text of this row is changed, so "Regen!" can come from nowhere but the
        // row as read again under the new language.
        Tables.Languageconfig.Replace(row with { De = "Regen!" });
        LanguageManager.Instance.ChangeLanguage(SystemLanguage.German);

        game.StartScene(Rain);
        game.WaitForLine();

        Assert.Equal("Regen!", game.CurrentLine!.Text);
    }

    [Fact]
    public void WalkersArriveOnASlowMachineAndStandThereAfterARestart()
    {
        game.StartScene(Rain);
        game.SkipScene();
        var homes = ShownRoles.Select(role => role.Node.Position).ToList();

        game.StartScene(Opening);
        // Whole seconds pass at a time, as on a slow machine, with a key press to move the lines
        // on. The limit of 100 turns makes a stuck scene fail below instead of looping for good.
        for (var seconds = 0; game.IsInScene && seconds < 100; seconds++)
        {
            game.FastForward(TimeSpan.FromSeconds(1));
            game.PressKey(Key.Space);
        }

        Assert.False(game.IsInScene);
        game.Restart();
        Assert.Equal(homes, ShownRoles.Select(role => role.Node.Position), (a, b) => Vector3.Distance(a, b) < 0.05f);
    }

    [Fact]
    public void AMissingSceneDoesNotHoldThePopUpQueue()
    {
        game.ExpectError("tl_nothing");
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineUIFormState, "tl_nothing");
        // Queued behind the missing scene, so it gets its turn only when that one has given up its
        // place.
        UIFormStateManger.Instance.PushState(UIFormStateType.TimelineUIFormState, Rain);

        game.SkipScene();

        Assert.Equal(TimeLineState.Stopped, Runner.State);
    }

    [Theory]
    [InlineData(RoleType.Leo, "nullLeo")]
    [InlineData(RoleType.Veronica, "nothing to say")]
    public void ABrokenDialogueMarkerDoesNotHoldTheScene(RoleType actor, string error)
    {
        var talk = new DialogueTrack { Markers = [new DialogueNotification(new Message(actor, Rain, "lost")) { Time = 0.5f }] };
        // Null for any other address leaves the game's own assets to the other sources.
        AssetCatalog.Current.AddSource(address => address == AssetUtility.GetTimelineAsset("broken") ? new TimelineAsset(1, [talk]) : null);
        game.ExpectError(error);

        game.StartScene("broken");

        game.WaitUntil(() => Runner.State == TimeLineState.Stopped, 2);
        Assert.True(game.IsShown("MainForm(Clone)"));
    }

    [Fact]
    public void ASceneThatReplacesAnotherGivesBackWhatBothTook()
    {
        var stops = new List<string>();
        Runner.LoadTimeline("tl_story_john", _ => stops.Add("first"));
        game.Wait(0.5);
        Assert.Equal(["Veronica", "John"], ShownRoles.Select(role => role.DRRole!.Model));

        Runner.LoadTimeline(Rain, _ => stops.Add($"second {Runner.State}"));
        game.Wait(0.5);
        Assert.Equal(["Veronica", "Charles"], ShownRoles.Select(role => role.DRRole!.Model));
        game.SkipScene();

        // The replaced scene's callback is not called, and the runner is already Stopped when the
        // second one's is.
        Assert.Equal(["second Stopped"], stops);
        // Three is more than the two that either scene showed, so characters put away for them are
        // back.
        Assert.Equal(3, ShownRoles.Count());
        Assert.True(game.IsShown("MainForm(Clone)"));
    }

    private void AssertNobodyIsBehindThePanel(string scene)
    {
        var box = Screen.BoundsOf(game.WaitFor("DialoguePanel/Box"));
        // Tests one point per character, its picture's position on the screen, and not the
        // picture's outline.
        Assert.All(ShownRoles, role => Assert.False(box.Contains(Screen.WorldToScreen(role.Node.Child("Picture").Position)), scene));
    }
}

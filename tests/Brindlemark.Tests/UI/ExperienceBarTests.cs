/*
 * Starts a game whose edited release table caps the level at 2, puts the user at that level, and
 * follows the main form's experience bar through a reopen, an experience event and a resource
 * event.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class ExperienceBarTests
{
    /// <summary>At this release's level cap the bar shows empty after an open and a full refresh, but an event's values fill it.</summary>
    [Fact]
    public void At_the_level_cap_the_experience_bar_is_empty_until_an_event_fills_it()
    {
        using var content = new EditedTables();
        content.Replace("ReleaseControl", new DRReleaseControl(1, "-1", ReleaseControlManager.MaxLevelItem, "2"));
        using var game = GameDriver.Start(content.Options);
        (GameEntry.User.level, GameEntry.User.exp) = (2, GameEntry.User.maxExp / 2);
        FillBar Bar() => game.WaitForForm<MainForm>().iLevel.Require<FillBar>();

        GameEntry.UI.CloseUIForm(UIFormId.MainForm);
        game.Wait(0.5);
        GameEntry.UI.OpenUIForm(UIFormId.MainForm);
        game.Wait(0.5);
        // The user holds half of maxExp, so a zero here comes from the cap and not from missing
        // experience.
        Assert.Equal(0, Bar().Value);

        // The event carries 5 of 10, which the bar shows as 0.5 until the next refresh empties it.
        GameEntry.Event.Fire(this, new UpdateUserExpEventArgs(5, 10));
        game.Step(2);
        Assert.Equal(0.5f, Bar().Value, 0.001f);

        GameEntry.Event.Fire(this, new UpdateUserResourceEventArgs());
        game.Step(2);
        Assert.Equal(0, Bar().Value);
    }
}

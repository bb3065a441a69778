/*
 * Plays the form's opening animation as a routine that OnOpen starts and OnClose stops. For each
 * level gained since the last close it fills the bar and then unlocks the rows, and at the end it
 * sets the exact value for the present score. The tutorial hears of the form only after that, when
 * the list has stopped moving.
 */
namespace Brindlemark.Game;

// The bar walks from the level that the player last saw up to the present one, opening the rows on its way.
public abstract partial class PassForm
{
    private const float FillSeconds = 0.6f;
    private const float PauseSeconds = 0.8f;

    /// <summary>How far from the list's left edge the left edge of a row is brought.</summary>
    private const float ScrollOffset = 450;

    /// <summary>
    /// Null when there is nothing to replay: the rows are new, or the main form has opened since
    /// the last close.
    /// </summary>
    private int? lastOpenLevel;
    private int lastOpenScore;

    private int OrdinaryRows => rows.Count(row => !row.Level.IsSpecial);

    private IEnumerable<Wait> PlayProgress()
    {
        scrollBlock.Active = true;
        list.Locked = false;
        var seen = lastOpenLevel;
        // Last seen at 3 and now at 5, the walk visits 4 and 5. With nothing remembered it would
        // start past the present level, so it is skipped.
        for (var level = (seen ?? pass.Level) + 1; level <= pass.Level; level++)
        {
            Fill(level, PassProgress.BarValue(OrdinaryRows, level, part: 0, isPastEnd: false));
            yield return Wait.Seconds(FillSeconds);

            UnlockRows(level);
            yield return Wait.Seconds(PauseSeconds);
        }

        var needed = pass.GetLevelUpNeedScore();
        // A need of zero or less counts as a full stretch, which also avoids dividing by zero.
        var part = needed > 0 ? (float)pass.Score / needed : 1;
        // With 10 rows, level 3 and half of the next level earned, the bar covers 3.1 of 10.6
        // stretches, about 0.29.
        var value = PassProgress.BarValue(OrdinaryRows, pass.Level, part, isPastEnd: pass.Level >= OrdinaryRows);
        if (seen is not null && lastOpenScore != pass.Score)
        {
            Fill(pass.Level, value);
            yield return Wait.Seconds(FillSeconds);
        }

        trackBar.KillTweens();
        trackBar.Value = value;
        // Once the ordinary rows are all reached, one more id is let through, for a special level
        // numbered right after them.
        UnlockRows(pass.Level >= OrdinaryRows ? pass.Level + 1 : pass.Level);
        scrollBlock.Active = false;
        CheckGuide();
    }

    private static float PositionOf(int rowIndex) =>
        Math.Max(0, ((rowIndex + PassProgress.FirstRowWeight) * PassItemElement.Pitch) - (PassRewardCell.Width / 2) - ScrollOffset);

    private void Fill(int level, float value)
    {
        // The level serves as a zero-based index, so the target is the row after the one reached.
        // Level 5 gives 5.6 * 136 - 62 - 450 = 249.6, capped at the list's end.
        list.ScrollTo(Math.Min(PositionOf(level), list.MaxPosition));
        Tween.Number(trackBar.Value, value, FillSeconds, filled => trackBar.Value = filled, trackBar);
    }

    private void UnlockRows(int lastId)
    {
        foreach (var row in rows.Where(row => row.Level.Id <= lastId))
        {
            row.Unlock(pass);
        }
    }

    /// <summary>Until the pass's guide is done, the first reward is kept in view for it.</summary>
    private void CheckGuide()
    {
        var guides = NewUserGuideManager.Instance;
        var isGuideDue = !guides.GuideIsFinish(kind.Guide) || guides.IsSoftGuide(kind.Guide);
        if (isGuideDue)
        {
            list.StopMovement();
            list.Position = 0;
        }

        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.FormOpened, Node.Name));
        // Despite its name, this is true while a reached level still has an untaken reward.
        if (pass.HasNoReceiveRewards())
        {
            list.Locked = isGuideDue;
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.FormShown, Node.Name));
        }
    }
}

/*
 * Opens on the live pass, rebuilds the rows if its reward list has changed, and draws them as they
 * stood at the last close. PlayProgress then walks them up to the present level, while a timer
 * refreshes the time left each second. A tap on a cell either explains the lock or takes the
 * reward. OnClose remembers level and score for the next walk.
 */
namespace Brindlemark.Game;

/// <summary>Shows a pass's levels on two tracks, and hands out their rewards.</summary>
public abstract partial class PassForm(PassKind kind) : UGuiForm
{
    /// <summary>What a tap on any free cell tells the tutorial.</summary>
    private const string FreeCellAction = "ItemBg1|BgNormal";

    /// <summary>The first row stands at the list's left edge, so its tip leans into the list.</summary>
    private const float FirstRowTipShift = 70;

    private readonly List<PassItemElement> rows = [];
    private PassActivity pass = null!;
    private IReadOnlyList<PassLevel>? builtFrom;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        pass = kind.Live!;
        // Compares references, not contents: a new period or a reload makes a new list, and the
        // old rows would still hold its former levels.
        if (builtFrom != pass.Rewards)
        {
            (builtFrom, lastOpenLevel) = (pass.Rewards, null);
            BuildRows();
        }

        tip.Hide();
        bubble.Open(Id);
        ShowScore();
        rows.ForEach(row => row.Refresh(pass, lastOpenLevel ?? pass.Level));
        StartRoutine(PlayProgress());
        UntilClosed(ReactiveUtils.Interval(1, ShowTimeLeft, firstCall: true));
        // The tutorial's free-cell action releases the list; the &= can only unlock it, never lock
        // it.
        Listen<FinishGuiderStepEventArgs>(e => list.Locked &= e.Param != FreeCellAction);
        pass.MarkShown();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        StopRoutines();
        trackBar.KillTweens();
        (lastOpenLevel, lastOpenScore) = (pass.Level, pass.Score);
        bubble.Close(isShutdown);
    }

    private void ShowScore()
    {
        var needed = pass.GetLevelUpNeedScore();
        // Shows the level being worked towards, capped at the last ordinary one: with 10 rows,
        // level 3 shows 4 and level 10 shows 10.
        levelText.Text = Math.Min(pass.Level + 1, OrdinaryRows).ToText();
        scoreBar.Show(pass.Score, needed);
        if (needed < 0)
        {
            scoreBar.Label.Text = LanguageManager.Text(TextId.PassTopLevel);
        }
    }

    private void ShowTimeLeft()
    {
        var left = pass.UserActivityData.FinishTimeUTC - Utils.GetTimeNowDT();
        timeText.Text = Utils.TimeSecondsFormatDay((long)left.TotalSeconds, floor: true);
    }

    private void OnCellTapped(PassRewardCell cell)
    {
        // Fired before the lock is checked, so a tap on a locked free cell counts for the tutorial
        // too.
        if (cell.Track == PassTrack.Free)
        {
            GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, FreeCellAction));
        }

        if (pass.Level < cell.Level.OpensAt)
        {
            tip.Show(cell.Node, kind.LockedTip, cell.Rewards.Length > 1 ? cell.Rewards : [], cell.Level.Id == 1 ? FirstRowTipShift : 0);
            return;
        }

        // The pass marks the reward as taken before it answers, so a second tap gets an empty text
        // and no reward. Taking the last one also stops a running activity within this call.
        foreach (var reward in RewardEntry.ParseList(pass.ReceiveSingleRewards(cell.Level.Id, cell.Track), ';'))
        {
            GameEntry.UtilityTools.GetReward(reward, cell.Node, bIsUITrans: true, Id);
        }

        cell.Refresh(pass, isOpen: true);
    }
}

/*
 * Writes the player's numbers into the main screen's counters. The listeners update single
 * counters, mainly from the values in their events, while OnRefreshUserResource redraws a whole
 * group from User. ShowEnergyCountdown starts no timer of its own and has to be called repeatedly
 * for the time to run down.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private const int EnergyWonderType = 1;
    private const float BonusPulseSeconds = 0.2f;

    /// <summary>
    /// The seconds now on the label, or null before the first; it spares formatting the same text
    /// again.
    /// </summary>
    private long? shownEnergySeconds;

    private void ListenToCounters()
    {
        Listen<UpdateUserLifeEventArgs>(e => ShowEnergy(e.curLife, e.totalLife));
        Listen<UpdateUserPowerEventArgs>(e => ShowEnergy(e.CurPower, e.TotelPower));
        Listen<UpdateUserDiamondEventArgs>(e => diamondText.Text = e.totalDiamond.ToText());
        Listen<UpdateUseToolsEventArgs>(e => toolText.Text = e.totaTool.ToText());
        Listen<UpdateUserWonderPointEventArgs>(e => wonderPointText.Text = e.totalWonderPoint.ToText());
        Listen<UpdateUserExpEventArgs>(e => expBar.Show(e.CurExp, e.MaxExp));
        Listen<UserLevelupEventArgs>(e => ShowLevel(e.Level, e.CurExp, e.MaxExp));
        Listen<UpdateUserPowerScaleEventArgs>(OnPowerScale);
        Listen<UpdateUserOrderScoreFinalEventArgs>(_ => RefreshOrderScore());
        Listen<UpdateUserResourceEventArgs>(_ => OnRefreshUserResource());
    }

    private void OnRefreshUserResource()
    {
        ShowLevel(User.level, User.exp, User.maxExp);
        ShowEnergy(User.energy, User.maxEnergy);
        diamondText.Text = User.diamond.ToText();
        lblLifeMax.Text = "+" + User.addMaxEnergy.ToText();
        toolText.Text = User.tool.ToText();
        wonderPointText.Text = User.wonderPoint.ToText();
        // Has to follow ShowLevel, which fills the bar; at the highest level the bar is emptied
        // and its text removed.
        if (ReleaseControlManager.Instance.IsMaxLevel())
        {
            expBar.Value = 0;
            expBar.Label.Text = "";
        }
    }

    private void ShowLevel(int level, int exp, int maxExp)
    {
        tLevel.Text = level.ToText();
        expBar.Show(exp, maxExp);
    }

    private void ShowEnergy(int energy, int maximum)
    {
        timeLifeText.Text = energy.ToText();
        maxTimeLifeText.Text = "/" + maximum.ToText();
    }

    private void RefreshOrderScore() => orderScoreCount.Text = User.ShownOrderScore.ToText();

    private void OnPowerScale(UpdateUserPowerScaleEventArgs pulse)
    {
        ShowBonusBadge(true);
        // Stops a pulse still running, so that two tweens do not pull at the font size together.
        maxTimeLifeText.KillTweens();
        // Scaled from the fixed base size, not the present one, so repeated pulses do not add up.
        var size = CounterFontSize * pulse.Scale;
        Tween.Number(maxTimeLifeText.FontSize, size, BonusPulseSeconds, value => maxTimeLifeText.FontSize = value, maxTimeLifeText);
    }

    private void ShowBonusBadge(bool shown)
    {
        goLifeMax.Active = shown;
        lblLifeMax.Text = "+" + User.addMaxEnergy.ToText();
        imgLifeMax.Sprite = GameEntry.LGlobaData.GetMaxLevelWonderIconByType(EnergyWonderType);
    }

    private void ShowEnergyCountdown()
    {
        var isRecovering = User.energy < User.maxEnergy;
        timeRecoverableLifeText.Node.Parent!.Active = isRecovering;
        // With a start of 1000 and an interval of 120, now 1090 leaves 30; past 1120 it is held at
        // 0 until the start moves on.
        var left = Math.Max(0, User.startRecoverUserLifeTime + BmUserData.EnergyIntervalSeconds - Utils.GetTimeNow());
        if (isRecovering && left != shownEnergySeconds)
        {
            shownEnergySeconds = left;
            timeRecoverableLifeText.Text = Utils.TimeSecondsFormatMs(left);
        }
    }
}

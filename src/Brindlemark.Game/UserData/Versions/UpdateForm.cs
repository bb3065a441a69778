namespace Brindlemark.Game;

/// <summary>The letter that comes with an update. It opens with a <see cref="DRVersion008"/> row.</summary>
/// <remarks>Its rewards are granted as it opens, so that nothing can lose them; the close only makes them fly.</remarks>
public sealed partial class UpdateForm : UGuiForm
{
    private readonly List<(Node Entry, RewardType Type, int Count)> allRewards = [];

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var config = (DRVersion008)userData!;
        desText.SetLocalizationText(config.Text);
        FillRewards(config.ItemID);
        foreach (var (_, type, count) in allRewards)
        {
            UserDataManager.Instance.AddReward(type, count, needRefresh: false);
        }

        var diamonds = allRewards.FindLast(reward => reward.Type == RewardType.DIAMOND).Count;
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.show_update_letter, ("show_update_letter", diamonds));
        Listen<MainFormOpenEventArgs>(_ => GameEntry.UI.Refocus(this));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown)
        {
            FlyRewards();
        }

        GameEntry.Event.Fire(this, new UpdateUICloseFormEventArgs());
        base.OnClose(isShutdown, userData);
    }

    private void FillRewards(string entries)
    {
        content.DestroyChildren();
        allRewards.Clear();
        foreach (var entry in CellText.Split(entries, ';'))
        {
            if (entry.Split(',') is [var typeText, var countText, ..])
            {
                var type = CellText.Int(typeText);
                var slot = Kit.Reward(content, "Item").Show(GameEntry.UtilityTools.LoadItemSprite((ItemType)type, -1), "x" + countText);
                allRewards.Add((slot.Node, (RewardType)type, CellText.Int(countText)));
            }
        }
    }

    private void FlyRewards()
    {
        // At the level cap experience is refused, yet could still be taken back.
        var capped = ReleaseControlManager.Instance.IsMaxLevel();
        foreach (var (entry, type, count) in allRewards.Where(reward => !capped || reward.Type != RewardType.EXP))
        {
            UserDataManager.Instance.AddReward(type, -count, needRefresh: false);
            UserDataManager.Instance.AddReward(type, count, entry, bIsUITrans: true);
        }
    }
}

/*
 * Shows the level that the user has reached and the rewards waiting for it, added up by currency.
 * OnOpen takes the waiting lines once and uses them twice: to fill the slots made in Build, and to
 * hand to PendingRewards together with Pay, which credits them. The button goes through
 * TakeRewards, which closes the form and then grants what is held. OnClose reports the finished
 * guide step and the closing.
 */
namespace Brindlemark.Game;

/// <summary>Celebrates a new level and pays the rewards of every level completed since it was last shown, however it closes.</summary>
public sealed class UpgradeFinishForm : UGuiForm
{
    /// <summary>
    /// The order here is that of the slots in the row and of the payments. A currency needs an
    /// entry to get a slot and to be paid, since Build, OnOpen and Pay all work from this list.
    /// </summary>
    private static readonly ItemType[] Currencies = [ItemType.Diamond, ItemType.Life, ItemType.Coin];

    private static readonly Color LevelFoot = Color.Hex(0xFFE3A0);

    private readonly Dictionary<ItemType, RewardSlot> slots = [];
    private Label tLevel = null!;
    private Node rewardCard = null!;
    private Node btClose = null!;

    protected override void Build()
    {
        const float StarY = 112;
        var stage = Celebration.Stage(Node, "LevelUp", StarY);
        Celebration.Title(stage, TextId.LevelUpTitle);
        tLevel = Kit.Heading(Kit.Icon(stage, "Star", "icon_star", 236).At(0, StarY).Node, "tLevel", fontSize: 80).Sized(120, 110).At(0, -8);
        tLevel.OutlineColor = Palette.GoldLine;

        // The number is warmed towards its foot, like the star that it stands on.
        tLevel.Node.Add(new TextGradientColor { colorMode = ColorMode.Multiply, secondColor = LevelFoot });

        rewardCard = Kit.Panel(stage, "Rewards", 500, 240).At(0, -126);
        Kit.Name(rewardCard, "tLanReward", TextId.LevelUpReward, 22).Sized(380, 32).At(0, 70);
        var row = Kit.Row(rewardCard, "Row").At(0, -16);
        foreach (var currency in Currencies)
        {
            slots[currency] = Kit.Reward(row, currency.ToString(), 124, golden: true);
        }

        btClose = Kit.Button(stage, nameof(btClose), TextId.LevelUpContinue, clicked: TakeRewards, width: 260).At(0, -290).Node;
        Kit.Portrait(Node, "portrait_veronica", 420);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Sound.PlayUISound(UiSound.LevelUp);
        tLevel.Text = GameEntry.User.Level.ToText();
        // Rewards are looked up under the level just completed: on reaching level 5, the row for 4
        // is logged. A missing row logs an empty reward.
        Log.Info("reward === " + Tables.Level.Find(GameEntry.User.Level - 1)?.Reward);

        var lines = GameEntry.User.LevelRewards.Take();
        rewardCard.Active = lines.Length > 0;
        foreach (var (currency, slot) in slots)
        {
            // Several completed levels can each bring a line of the same currency: 5 and 10 coins
            // show as X15. A currency that adds up to 0 has its slot hidden.
            var amount = Sum(lines, currency);
            slot.Show(GameEntry.UtilityTools.LoadItemUISprite(currency, 0), "X" + amount.ToText()).Shown(amount > 0);
        }

        HoldRewards(PendingRewards.AdoptAll(lines, Pay));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The step is named after the nodes, and the button's node takes its name from the field
        // through nameof, so renaming btClose changes the text that guide steps are matched by.
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, $"{btClose.Parent!.Name}|{btClose.Name}"));
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new UpgradeFinishUIFormCloseEventArgs());
    }

    private static int Sum(IEnumerable<ItemInfo> lines, ItemType currency) =>
        lines.Where(line => line.type == (int)currency).Sum(line => line.count);

    private void TakeRewards()
    {
        Close();
        GrantRewards();
    }

    private void Pay(IReadOnlyList<ItemInfo> lines)
    {
        foreach (var currency in Currencies)
        {
            // The pattern binds amount only for a sum above 0, so an absent currency is neither
            // credited nor tracked.
            if (Sum(lines, currency) is not (> 0 and var amount))
            {
                continue;
            }

            // The cast carries the number across, so Diamond, Life and Coin must have the same
            // values in both enums.
            GameEntry.User.AddReward((RewardType)currency, amount, slots[currency].Icon.Node, isInUI: true);
            // Coins are credited without a tracking event; diamonds log add_diamond and Life logs
            // add_energy.
            if (currency != ItemType.Coin)
            {
                var gain = currency == ItemType.Diamond ? AnalyticsEvent.add_diamond : AnalyticsEvent.add_energy;
                DataAnalyticsStaticBaseClass.LogTrackingEvent(gain, ("from", "levelup"), ("count", amount));
            }
        }
    }
}

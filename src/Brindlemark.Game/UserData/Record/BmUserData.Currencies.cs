using System.Text.Json.Serialization;

namespace Brindlemark.Game;

// Every change is stored at once, never goes below 0 and stops at the largest balance; flights and count-ups only show it.
// Common parameters: the object the reward flies from, whether that object is part of the UI, and false to change silently.
public sealed partial class BmUserData
{
    // A record that lacks one of these was not written by this game; its initial value would take the player's balance.
    [JsonRequired]
    public int coin;

    [JsonRequired]
    public int diamond;

    [JsonRequired]
    public int tool;

    public int Diamond
    {
        get => diamond;
        set
        {
            if (diamond != value)
            {
                useDiamond += Math.Max(0, diamond - value);
                diamond = value;
                TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.Diamond, value);
            }
        }
    }

    /// <summary>A balance with an amount added: never below 0, and at the largest balance in place of wrapping round.</summary>
    internal static int Sum(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    public void AddCoin(int amount, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true)
    {
        coin = Sum(coin, amount);
        if (needRefresh)
        {
            CounterShow.Fly(ItemType.Coin, amount, CounterShow.Origin(orgTransform, bIsUITrans), AddCoinFinish);
        }
    }

    /// <summary>Shows a change of coins that is already stored.</summary>
    public void AddCoinFinish(int amount)
    {
        if (amount < 0)
        {
            Fire(new UpdateUserCoinEventArgs(amount, coin));
            QuestMessages.Send(QuestMessages.CostCoin, -amount);
            return;
        }

        CounterShow.PlaySound();
        CounterShow.CountUp(amount, left => Fire(new UpdateUserCoinEventArgs(amount, CounterShow.Floor(coin, left))));
    }

    public void AddDiamond(int amount, Node? orgTransform = null, bool bIsUITrans = false, bool needRefresh = true)
    {
        if (amount == 0)
        {
            return;
        }

        // Through a value below 0, so that an overspend counts in full as diamonds used.
        Diamond = (int)Math.Clamp((long)diamond + amount, int.MinValue, int.MaxValue);
        Diamond = Math.Max(0, diamond);
        if (needRefresh)
        {
            Vector3? origin = CounterShow.Origin(orgTransform, bIsUITrans);
            CounterShow.FlyAboveForms(ItemType.Diamond, amount, origin, _ => AddDiamondFinish(amount, origin is not null && bIsUITrans));
        }
    }

    /// <summary>Shows a change of diamonds that is already stored.</summary>
    public void AddDiamondFinish(int amount, bool playSound)
    {
        if (amount < 0)
        {
            Fire(new UpdateUserDiamondEventArgs(amount, diamond));
            QuestMessages.Send(QuestMessages.CostDiamond, -amount);
            return;
        }

        CounterShow.PlaySound(playSound);
        CounterShow.CountUp(
            amount,
            left => Fire(new UpdateUserDiamondEventArgs(amount, CounterShow.Round(diamond, left))),
            () => CounterShow.ReturnCounter(ItemType.Diamond));
        QuestMessages.Send(QuestMessages.GetDiamond, amount);
    }

    public void AddTool(int amount, Node? orgTransform = null, bool bIsUITrans = false)
    {
        tool = Sum(tool, amount);
        if (orgTransform is not null && CounterShow.Anchor(ItemType.Tool) is { } anchor)
        {
            GameEntry.UtilityTools.PlayToolAnimation(amount, orgTransform, anchor.Position, AddToolFinish, bIsUITrans);
        }
        else
        {
            AddToolFinish(amount);
        }
    }

    /// <summary>Adds tools that fly from a world point, and calls back once they have arrived.</summary>
    public void AddTool(int amount, Vector3 startPos, bool needUpPos, Action? callback = null)
    {
        tool = Sum(tool, amount);
        if (CounterShow.Anchor(ItemType.Tool) is { } anchor)
        {
            GameEntry.UtilityTools.PlayToolAnimation(amount, startPos, anchor.Position, Arrive, false, needUpPos);
        }
        else
        {
            Arrive(amount);
        }

        void Arrive(int arrived)
        {
            AddToolFinish(arrived);
            callback?.Invoke();
        }
    }

    public void AddToolFinish(int amount) => Fire(new UpdateUseToolsEventArgs(amount, tool));

    public void SetTool(int count) => AddTool(count - tool);

}

namespace Brindlemark.Game;

public abstract partial class Element
{
    private RewardForm? rewardForm;

    /// <summary>The rewards waiting on the element: element key to count.</summary>
    public OrderedDictionary<string, int>? CollectReward
    {
        get;
        set => field = CellElementData.collectReward = value;
    }

    /// <summary>The mark that shows a waiting reward and collects it when tapped.</summary>
    protected RewardForm RewardForm => rewardForm ??= AddRewardForm();

    public bool HasReward() => CollectReward is { Count: > 0 };

    public virtual bool CanGetReward() => false;

    /// <summary>The key of the first waiting reward, or empty text.</summary>
    public virtual string GetFirstReward() => CollectReward is { Count: > 0 } waiting ? waiting.GetAt(0).Key : "";

    /// <summary>Hands out what waits on the element.</summary>
    public virtual void GetReward()
    {
    }

    public virtual void SetRewardFormEnable(bool enable)
    {
        if (enable)
        {
            RewardForm.Node.Active = true;
            RewardForm.RefreshRewardIcon();
        }
        else
        {
            rewardForm?.Node.Active = false;
        }
    }

    public virtual void OnRewardFormClose() => UnSelect();

    /// <summary>Puts the waiting rewards round the element, until one finds no cell.</summary>
    protected HandOutResult PlaceWaitingRewards(int limit = int.MaxValue) =>
        CollectReward.HandOut(reward => cell is not null && Delivery.Fly(reward, cell.CellPos), limit);

    private RewardForm AddRewardForm()
    {
        var mark = new Node(nameof(RewardForm), Node) { Active = false }.Add<RewardForm>();
        mark.OpenForm(this);
        return mark;
    }
}

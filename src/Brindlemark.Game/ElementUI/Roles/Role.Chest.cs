namespace Brindlemark.Game;

// The chest that a character offers from time to time. The cycle is not saved.
public sealed partial class Role
{
    private const int NoReward = -1;

    private RoleState _roleState;
    private float _rewardCountDown;
    private Element? _chest;

    private static bool IsSceneShowing => TimeLineRunner.Instance.InTimeLine();

    /// <summary>Puts a new chest on the mark.</summary>
    public void GetReward()
    {
        _chest = ElementGenerator.Instance.GenerateElement(Tables.ElementBox.Find(DRRole?.Reward ?? NoReward));
        if (_chest is not null)
        {
            rewardForm.OpenFormWithRewardElement(_chest);
            ShowRewardform();
        }
    }

    public void ShowRewardform()
    {
        if (_roleState == RoleState.RewardNotGet && !IsSceneShowing)
        {
            rewardForm.Node.Active = true;
        }
    }

    public void HideRewardform() => rewardForm.Node.Active = false;

    protected override void OnEnable() => ShowRewardform();

    protected override void OnDisable() => HideRewardform();

    private void StartCooling()
    {
        if (DRRole is { Reward: not NoReward } row)
        {
            _roleState = RoleState.Cooling;
            _rewardCountDown = row.Cooling;
        }
    }

    private void CountDownToChest()
    {
        if (_roleState != RoleState.Cooling)
        {
            return;
        }

        _rewardCountDown -= Time.DeltaTime;
        if (_rewardCountDown <= 0 && !IsSceneShowing)
        {
            _roleState = RoleState.RewardNotGet;
            GetReward();
        }
    }

    /// <summary>The event does not say whose chest was taken; one that still waits on its mark is hidden and has no cell.</summary>
    private void OnChestTaken(RewardFormEventArgs e)
    {
        if (_chest is not { IsAlive: true, Cell: null, Node.Active: false })
        {
            _chest = null;
            StartCooling();
        }
    }
}

namespace Brindlemark.Game;

/// <summary>Hands out what was left untaken when a pass stopped.</summary>
public abstract class PassSettlementForm(PassKind kind) : RewardListForm
{
    protected override void Build() => BuildList(kind.Title, kind.SettlementText);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var owed = kind.Live?.TakeSettlement() ?? [];
        Offer(PendingRewards.Record(owed), index => ActivityKit.PictureOf(owed[index]));
    }
}

namespace Brindlemark.Game;

/// <summary>The diamonds for a first binding, waiting in the record to be taken.</summary>
public sealed record BindingReward(AccountEnum Account, PendingRewards Diamonds);

namespace Brindlemark.Game;

/// <summary>An account that has just signed in, and the record that the backend holds for it.</summary>
public sealed record RecordChoice(AccountEnum Account, BmUserData Cloud);

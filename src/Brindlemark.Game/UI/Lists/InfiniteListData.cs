namespace Brindlemark.Game;

/// <summary>The base of the records in an <see cref="InfiniteListScrollRect"/>, which tells them apart by identity.</summary>
public abstract class InfiniteListData;

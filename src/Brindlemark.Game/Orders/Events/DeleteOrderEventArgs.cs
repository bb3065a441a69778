namespace Brindlemark.Game;

/// <summary>An order was deleted.</summary>
/// <param name="isDeletedMaxCount">This deletion ended the period.</param>
public sealed record DeleteOrderEventArgs(int solt, bool isDeletedMaxCount) : GameEventArgs;

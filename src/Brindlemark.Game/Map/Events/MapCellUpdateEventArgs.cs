namespace Brindlemark.Game;

/// <summary>A cell's element has changed.</summary>
/// <param name="HasEmptyCell">Whether an unfogged cell is free after the change.</param>
public sealed record MapCellUpdateEventArgs(bool HasEmptyCell) : GameEventArgs;

namespace Brindlemark.Game;

/// <summary>An area of the board: its number, its table row if it has one, and its cells.</summary>
public sealed record Area(int Id, DRArea? Row, IReadOnlyList<Cell> Cells);

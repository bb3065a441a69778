namespace Brindlemark.Game;

/// <summary>An element whose story task may open the rate prompt.</summary>
public sealed record DREvaluation(int Id, int ComponentId) : DataRow(Id);

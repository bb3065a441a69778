namespace Brindlemark.Game;

/// <summary>What unlocks a game system; the id is the system.</summary>
public sealed record DRSystemUnlock(int Id, int Type, int UnlockType, int UnlockParameter) : DataRow(Id);

namespace Brindlemark.Game;

/// <summary>One setting of the floating reward objects.</summary>
public sealed record DRFloatingObject(int Id, int DataInt, [FloatingSetting] string DataString) : DataRow(Id);

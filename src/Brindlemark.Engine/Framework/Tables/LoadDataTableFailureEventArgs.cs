namespace Brindlemark.Engine;

/// <summary>A table file is missing or damaged.</summary>
public sealed record LoadDataTableFailureEventArgs(string DataTableAssetName, string ErrorMessage, object? UserData) : GameEventArgs;

namespace Brindlemark.Engine;

/// <summary>A table file has been read.</summary>
public sealed record LoadDataTableSuccessEventArgs(string DataTableAssetName, object? UserData) : GameEventArgs;

namespace Brindlemark.Game;

/// <summary>The reply to a download of the player record. The board and the tasks travel inside the record.</summary>
public sealed record NetworkUserDataEntity(string? userData, string? mapData = "", string? taskData = "");

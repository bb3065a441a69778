namespace Brindlemark.Game;

/// <summary>The story tasks that the code names.</summary>
public static class TaskId
{
    public const int First = 1001;
    public const int MusicBox = 2004;
    public const int FirstCastleStep = 3001;

    /// <summary>Tasks that old saves may hold although the story no longer has them.</summary>
    public static bool IsRetired(int id) => id is >= 2106 and <= 2108 && !Tables.Task.Has(id);
}

/*
 * Indexes the task table by row id on first use and keeps that dictionary in an engine-local slot
 * for later lookups; an unknown id gives null.
 */
namespace Brindlemark.Game;

/// <summary>Looks task rows up by id.</summary>
public static class RtaskLogic
{
    private static readonly EngineLocal<Dictionary<int, DRTask>?> RowsById = new();

    public static IReadOnlyDictionary<int, DRTask> GetAllTaskData() => RowsById.Value ??= CreateStaticData();

    public static DRTask? GetTaskData(int id) => GetAllTaskData().GetValueOrDefault(id);

    /// <summary>
    /// Ids must be unique, since ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<int, DRTask> CreateStaticData() => Tables.Task.Rows.ToDictionary(row => row.Id);
}

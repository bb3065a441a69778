namespace Brindlemark.Game;

/// <summary>Draws and counts the daily tasks.</summary>
public sealed partial class DailyTaskManager : Singleton<DailyTaskManager>
{
    public bool isRefreshed { get; set; } // PENDING

    public int GetFinishTaskCount() => 0; // PENDING

    public bool IsHaveCanRewardTask() => false; // PENDING

    public void Init() // PENDING
    {
    }

    public void SaveData() // PENDING
    {
    }
}

namespace Brindlemark.Game;

/// <summary>Creates the timed activities and keeps their saved record.</summary>
public sealed partial class GameActivityManager : Singleton<GameActivityManager>
{
    private readonly ActivitySaveData saveData = new(); // PENDING

    public bool InitFinished => false; // PENDING

    public ActivitySaveData GetActivitySaveData() => saveData; // PENDING

    public GameActivityBase? GetActivityIns(ActivityType type) => null; // PENDING

    public void ReportOfferTaken(string productId) => GameEntry.User.lastBuy = Utils.GetTimeNow(); // PENDING

    public void Init() // PENDING
    {
    }

    public void ChangeActivitySaveDataVersion() // PENDING
    {
    }

    public void ReLeaseActivityData() // PENDING
    {
    }

    public void ClearActivityCache() // PENDING
    {
    }
}

namespace Brindlemark.Tests;

/// <summary>A player for whom every activity is unlocked, on a Monday morning, with the first pop-ups put away.</summary>
public abstract class ActivityTest : IDisposable
{
    protected static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly Takings start;

    protected ActivityTest()
    {
        Game.UnlockActivities();
        Game.DismissPopUps();
        start = Takings.Owned();
    }

    protected static BmUserData User => GameEntry.User;

    protected GameDriver Game { get; } = GameDriver.Start();

    /// <summary>What the player has been paid since the test began.</summary>
    private protected Takings Paid => Takings.Owned() - start;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool IsQueued(UIFormStateType popUp) => UIFormStateManger.Instance.HasState(popUp);

    /// <summary>Starts the game again after some time, and lets the activities make up their minds.</summary>
    protected void ComeBack(TimeSpan after)
    {
        Game.Away(after);
        Game.Wait(GameDriver.ActivitySettleSeconds);
    }

    protected T Open<T>(UIFormId id)
        where T : UGuiForm
    {
        Game.DismissPopUps();
        GameEntry.UI.OpenUIForm(id);
        return Game.WaitForForm<T>();
    }

    protected void Earn(GameEventArgs points)
    {
        GameEntry.Event.Fire(this, points);
        Game.Step();
    }

    protected void EarnMergePoints(int points) => Earn(new MergePassAddScoreEventArgs(points, Vector3.Zero));
}

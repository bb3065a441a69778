namespace Brindlemark.Game;

/// <summary>
/// A step that cannot tell how far it is, and so lets the bar creep through its share. It does that once in a run: a step that is
/// entered again (the scene at an in-game reload) has used up its share, however quickly it went the first time.
/// </summary>
public abstract class WaitingProcedure(int share, int framesPerItem) : ProcedureBase
{
    private int updates;

    public override bool UseNativeDialog => false;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (++updates % framesPerItem == 0 && updates / framesPerItem <= share)
        {
            ReportProgress(LoadedBefore + (updates / framesPerItem));
        }
    }

    protected override void OnLeave(bool isShutdown)
    {
        updates = Math.Max(updates, share * framesPerItem);
        base.OnLeave(isShutdown);
    }
}

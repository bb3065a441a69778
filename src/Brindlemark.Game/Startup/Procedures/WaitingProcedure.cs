namespace Brindlemark.Game;

/// <summary>A step that cannot tell how far it is, and so lets the bar creep through its share. It does that once in a run.</summary>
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
}

namespace Brindlemark.Game;

/// <summary>Lasts one frame: all content ships with the game, so there is nothing to check or download.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => ChangeState<ProcedurePreload>();
}

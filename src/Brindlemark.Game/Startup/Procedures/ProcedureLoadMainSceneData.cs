/*
 * Requests all preload labels in one call and follows it through scene events: an update moves the
 * bar one item, success leads to ProcedureCheckUserData.
 */
namespace Brindlemark.Game;

/// <summary>Preloads the board's templates.</summary>
public sealed class ProcedureLoadMainSceneData : ProcedureBase
{
    private int loadedAssets;

    public override bool UseNativeDialog => false;

    protected override void OnEnter()
    {
        ListenToOwn<LoadSceneUpdateEventArgs>(e => e.UserData, _ => ReportProgress(LoadedBefore + ++loadedAssets));
        ListenToOwn<LoadSceneFailureEventArgs>(e => e.UserData, e => Abort($"The asset \"{e.SceneAssetName}\"", e.ErrorMessage));
        ListenToOwn<LoadSceneSuccessEventArgs>(e => e.UserData, _ =>
        {
            // Adds the label count, not loadedAssets, so the next step's starting point doesn't
            // depend on how many updates came.
            LoadedBefore += PreloadConfig.PreloadLabelNames.Count;
            ChangeState<ProcedureCheckUserData>();
        });
        AssetPreload.Instance.LoadByLabel(PreloadConfig.PreloadLabelNames, this);
    }
}

namespace Brindlemark.Game;

/// <summary>Loads the main scene: at the start, and again at every in-game reload.</summary>
public sealed class ProcedureLoadMainScene() : WaitingProcedure(PreloadConfig.LoadMainSenceLength, framesPerItem: 10)
{
    private const int MainSceneId = 2;
    private const string SettleTimer = "ChangeScene";
    private const float SettleSeconds = 0.05f;

    private bool sceneReady;

    protected override void OnEnter()
    {
        GameEntry.LGlobaData.Init();
        LanguageManager.Instance.Init();
        sceneReady = false;
        ListenToOwn<LoadSceneSuccessEventArgs>(e => e.UserData, _ => OnSceneLoaded());
        ListenToOwn<LoadSceneFailureEventArgs>(e => e.UserData, e => Abort($"The scene \"{e.SceneAssetName}\"", e.ErrorMessage));
        if (Tables.Scene.Find(MainSceneId) is { } scene)
        {
            SceneLoadManager.Instance.AsyncLoadScene(scene.AssetName, this);
        }
        else
        {
            Abort("The table \"Scene\"", $"It has no row {MainSceneId}.");
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (sceneReady)
        {
            ChangeState<ProcedureMain>();
        }
    }

    private void OnSceneLoaded()
    {
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.loading, ("loading", "gameplay_loading_done"));
        GameEntry.Timer.AddCountDownTimer(SettleTimer, SettleSeconds, end: OnSceneSettled);
    }

    private void OnSceneSettled()
    {
        // Without a board nothing is ever saved, so playing on would only lose the player's time.
        sceneReady = Map.IsMapInitFinished;
        if (sceneReady)
        {
            return;
        }

        if (UserDataManager.Instance.BoardFailed(Map.BuildError.Value ?? "the board was not built from it"))
        {
            AccountManager.ReleaseAccountData();
            GameEntry.UI.OpenUIForm(UIFormId.LoadingForm, userData: true);
            ChangeState<ProcedureLoadMainScene>();
        }
        else
        {
            Abort("The map \"MapAreaData\"", "The island could not be built.");
        }
    }
}

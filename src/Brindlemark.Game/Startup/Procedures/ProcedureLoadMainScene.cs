namespace Brindlemark.Game;

/// <summary>Loads the main scene: at the start, and again at every in-game reload.</summary>
public sealed class ProcedureLoadMainScene() : WaitingProcedure(PreloadConfig.LoadMainSenceLength, framesPerItem: 10)
{
    private const int MainSceneId = 2;
    private const string SettleTimer = "ChangeScene";
    private const float SettleSeconds = 0.05f;

    private bool sceneReady;

    /// <summary>
    /// The loaded board is first drawn under the loading picture, so that what it shows is made ready before it shows; the
    /// picture waits for that a few frames at most, since a window that draws nothing never does it.
    /// </summary>
    private const int MostFramesCovered = 4;

    /// <summary>Frames since the scene was loaded while the loading picture still covers it; none once it is gone.</summary>
    private int framesCovered;

    protected override void OnEnter()
    {
        GameEntry.LGlobaData.Init();
        LanguageManager.Instance.Init();
        sceneReady = false;
        framesCovered = 0;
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
        if (framesCovered > 0 && (++framesCovered > MostFramesCovered || Renderer.WorldDrawnHidden))
        {
            Uncover();
        }

        if (sceneReady)
        {
            ChangeState<ProcedureMain>();
        }
    }

    protected override void OnLeave(bool isShutdown)
    {
        if (framesCovered > 0)
        {
            Uncover();
        }

        base.OnLeave(isShutdown);
    }

    private void OnSceneLoaded()
    {
        // Counted from this frame's update on; the board is drawn after it. Where nothing is drawn on a graphics card there is
        // nothing to make ready.
        (framesCovered, Renderer.WorldDrawnHidden) = (1, false);
        if (!Renderer.DrawsOnGpu)
        {
            Uncover();
        }
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.loading, ("loading", "gameplay_loading_done"));
        GameEntry.Timer.AddCountDownTimer(SettleTimer, SettleSeconds, end: OnSceneSettled);
    }

    private void Uncover()
    {
        framesCovered = 0;
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
    }

    private void OnSceneSettled()
    {
        if (framesCovered > 0)
        {
            Uncover();
        }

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

namespace Brindlemark.Game;

/// <summary>Loads scenes by name and reports through the event pool; also builds the running game anew from the player record.</summary>
public sealed class SceneLoadManager : Singleton<SceneLoadManager>
{
    public const string LogoSceneName = "LogoScene";
    public const string MainSceneName = "BrindlemarkMain";

    private bool isUnloading;

    /// <summary>Whether objects are being destroyed because their scene, or the game, is ending.</summary>
    public static bool IsTearingDown => Instance.isUnloading;

    public static bool IsActiveSceneMainScene() => Scene.Current.Name == MainSceneName;

    /// <summary>The in-game reload: closes every form and goes through the loading screen into a fresh main scene.</summary>
    public static void Jump2Loading()
    {
        GameEntry.UI.CloseAllLoading();
        GameEntry.UI.CloseAllLoaded();
        GameEntry.UI.OpenUIForm(UIFormId.LoadingForm, userData: true);
        GameEntry.Procedure.Get<ProcedureMain>().ChangeState2Loading();
    }

    /// <summary>Starts a load; a scene-load success or failure event with <paramref name="userdata"/> follows.</summary>
    public void AsyncLoadScene(string sceneName, object? userdata, bool isActive = false, LoadSceneMode mode = LoadSceneMode.Single)
    {
        Log.Info($"AsyncLoadScene {sceneName} {isActive}");
        Log.Info($"LoadSceneMode {sceneName} {mode} isActive {isActive}");

        // Queued behind the forms already asked for, so that the loading form is up before the scene reports that it is done.
        Scheduler.After(
            Time.FrameSeconds,
            () => GameEntry.Resource.LoadAsset(AssetUtility.GetSceneAsset(sceneName), Enter, Fail),
            unscaled: true);

        void Enter(object asset)
        {
            try
            {
                Build(sceneName, (SceneAsset)asset, mode);
                Log.Info("LoadSceneAsync complete");
                GameEntry.Event.Fire(this, new LoadSceneSuccessEventArgs(sceneName, userdata));
            }
            catch (Exception error)
            {
                Log.Error(error);
                Fail(error.Message);
            }
        }

        void Fail(string message) => GameEntry.Event.Fire(this, new LoadSceneFailureEventArgs(sceneName, message, userdata));
    }

    /// <summary>From here to the end of the run, no manager is created any more.</summary>
    internal void BeginQuit() => isUnloading = true;

    /// <summary>Makes a scene's objects at once, in place of the present ones or beside them.</summary>
    internal LoadedScene Build(string name, SceneAsset scene, LoadSceneMode mode)
    {
        Node[] others = [.. Scene.Current.Root.Children];
        if (mode == LoadSceneMode.Additive)
        {
            scene.Build();
        }
        else
        {
            isUnloading = true;
            Scene.Current.Load(name, () =>
            {
                isUnloading = false;
                scene.Build();
            });
        }

        return new LoadedScene(name, [.. Scene.Current.Root.Children.Except(others).Where(node => !node.Persistent)]);
    }
}

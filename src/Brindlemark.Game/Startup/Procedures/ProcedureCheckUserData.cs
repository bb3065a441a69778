namespace Brindlemark.Game;

/// <summary>Waits while the backend is asked for a newer save, then starts the analytics.</summary>
public sealed class ProcedureCheckUserData() : WaitingProcedure(PreloadConfig.CheckUserDataLength, framesPerItem: 60)
{
    protected override void OnEnter()
    {
        Listen<CheckUserDataEventArgs>(_ => Finish());
        UserDataNetwork.Instance.CheckUserDataFromNetwork();
    }

    private void Finish()
    {
        LoadedBefore += PreloadConfig.CheckUserDataLength;
        Log.Info($"loaded:{LoadedBefore} totel:{PreloadConfig.GetPreloadSize()}");
        ReportProgress(LoadedBefore);
        ChangeState<ProcedureLoadMainScene>();
        SdkManager.Instance.InitSDK();
        DataAnalyticsManager.Init();
    }
}

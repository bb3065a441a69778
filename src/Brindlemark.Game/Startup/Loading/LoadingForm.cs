namespace Brindlemark.Game;

/// <summary>The title picture with the loading bar. It opens with true for an in-game reload.</summary>
public sealed partial class LoadingForm : UGuiForm
{
    protected override void OnInit(object? userData)
    {
        FadeTime = 0;
        base.OnInit(userData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        imgIconBG.Active = userData is true;
        txtID.Text = "ID:" + (GameEntry.User.SignInId ?? GlobalVariables.UID);
        ShowProgress(0);
        CoverScreen();
        Listen<LoadingFormUpdateProgressEventArgs>(e => ShowProgress(e.Progress));
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.loading, ("loading", "gameplay_loading_start"));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => CoverScreen();

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        picture.Require<Image>().Sprite?.Page.Unload();
    }

    private void ShowProgress(float progress)
    {
        bar.Value = Math.Min(progress, 1);
        bar.Label.Text = $"{(int)(bar.Value * 100)}%";
    }
}

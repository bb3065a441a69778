namespace Brindlemark.Game;

/// <summary>The title picture with the loading bar. It opens with true for an in-game reload.</summary>
public sealed partial class LoadingForm : UGuiForm
{
    private const float Unread = -9999;

    private float botOriPos = Unread;

    protected override void OnInit(object? userData)
    {
        FadeTime = 0;
        base.OnInit(userData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);

        // The title picture covers the whole screen.
        Renderer.WorldHidden = true;
        imgIconBG.Active = userData is true;
        txtID.Text = "ID:" + (GameEntry.User.SignInId ?? GlobalVariables.UID);
        txtOtherID.Node.Active = false;
        ShowProgress(0);
        imgPoint.LocalPosition = imgPoint.LocalPosition with { X = PointX };
        AdjustBottom();
        CoverScreen();
        Listen<LoadingFormUpdateProgressEventArgs>(e => ShowProgress(e.Progress));
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.loading, ("loading", "gameplay_loading_start"));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => CoverScreen();

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Renderer.WorldHidden = false;
        picture.Require<Image>().Sprite?.Page.Unload();
    }

    /// <summary>A screen wider than 16:9 lifts the bottom block by the share that its height falls short.</summary>
    private void AdjustBottom()
    {
        if (botOriPos == Unread)
        {
            botOriPos = BottomHeight;
        }

        var size = Screen.Size;
        var r = Math.Min(1, size.Y / Screen.DesignHeight / (size.X / Screen.DesignWidth));
        bot.At(Anchor.Bottom, 0, botOriPos + (1 - r > 0 ? (1 - r) * botOriPos : 0));
    }

    private void ShowProgress(float progress)
    {
        bar.Value = Math.Min(progress, 1);
        bar.Label.Text = $"{(int)(bar.Value * 100)}%";
    }
}

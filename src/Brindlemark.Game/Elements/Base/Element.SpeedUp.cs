namespace Brindlemark.Game;

public abstract partial class Element
{
    private static readonly Vector3 AdOfferPosition = new(50.5f, 3, 0);

    private Node? adSpeedUpEff;
    private Node? canSpeedUpRoot;

    public event Action? OnAdSpeedUpStateChangeEvent;

    /// <summary>Whether the timer mark offers to finish the countdown for a video.</summary>
    public bool IsOnShowAdSpeedUp { get; private set; }

    /// <summary>The last video offer that was taken up on this element.</summary>
    public int WatchAdSpeedUpId
    {
        get => CellElementData.watchAdSpeedUpId;
        set => CellElementData.watchAdSpeedUpId = value;
    }

    private bool IsInAdWindow =>
        CountDownTime > AdSpeedUpMgr.Instance.adSpeedUpMinSeconds && CountDownTime <= AdSpeedUpMgr.Instance.adSpeedUpMaxSeconds;

    public virtual bool CanShowAdSpeedUpAnim() => true;

    /// <summary>Keeps the video offer in step with the time left.</summary>
    public void CheckHideAdSpeedUpAnim()
    {
        if (!IsInAdWindow)
        {
            HideAdSpeedUpAnim();
        }
        else if (AdSpeedUpMgr.Instance.IsCanAdSpeedUp)
        {
            ShowAdSpeedUpAnim();
        }
    }

    public void CheckShowAdSpeedUp()
    {
        if (IsInAdWindow)
        {
            ShowAdSpeedUpAnim();
        }
    }

    public void ShowAdSpeedUpAnim()
    {
        if (CanShowAdSpeedUpAnim() && !IsOnShowAdSpeedUp && WatchAdSpeedUpId != AdSpeedUpMgr.Instance.GetCurrentSpeedUpId())
        {
            adSpeedUpEff ??= MakeVideoOffer();
            ShowAdOffer(true);
            OnAdSpeedUpStateChangeEvent?.Invoke();
        }
    }

    public void HideAdSpeedUpAnim()
    {
        if (IsOnShowAdSpeedUp)
        {
            ShowAdOffer(false);
            OnAdSpeedUpStateChangeEvent?.Invoke();
        }
    }

    public void OnWatchSpeedUpElementAd()
    {
        WatchAdSpeedUpId = AdSpeedUpMgr.Instance.GetCurrentSpeedUpId();
        ShowAdOffer(false);
    }

    /// <summary>Blinks an icon on the element while a selected pocket watch could speed it up.</summary>
    public virtual void SetSpeedUpEnable(bool enable)
    {
        if (enable)
        {
            canSpeedUpRoot ??= ElementTemplates.AddSpeedUpIcon(Node, GetSpriteTopHeight());
        }

        canSpeedUpRoot?.Active = enable;
    }

    // The video beside the timer leads where a tap on the element does: to the form that offers the video.
    private Node MakeVideoOffer()
    {
        var offer = Effects.Attach(Effects.VideoOffer, TimerForm.Node.Children[0], AdOfferPosition);
        offer.Child("Icon").Require<Image>().RaycastTarget = true;
        Kit.Pressable(offer, () =>
        {
            if (!NewUserGuideManager.Instance.IsProcessGuider)
            {
                TimerForm.OnSpeedButtonClick();
            }
        });
        return offer;
    }

    private void ShowAdOffer(bool show)
    {
        IsOnShowAdSpeedUp = show;
        adSpeedUpEff?.Active = show;
    }
}

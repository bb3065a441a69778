namespace Brindlemark.Game;

/// <summary>A bonus jar: a copy of a merge result under glass, to be opened for diamonds or a video before it breaks.</summary>
public sealed partial class ElementExtra : Element
{
    /// <summary>How the tutorial names a jar.</summary>
    private const string GuideName = "15_0";

    private const float BrokenLingers = 4.5f;

    /// <summary>The room under the glass, in pixels.</summary>
    private static readonly Vector2 Inside = new(165, 175);

    private float deleteTime;

    /// <summary>The kind of the held element.</summary>
    public ElementType RewardType => ElementKinds.Of(Row);

    /// <summary>Whether this is the first jar of its item, which is cheaper.</summary>
    public bool IsSale
    {
        get;
        set => field = CellElementData.isSale = value;
    }

    protected override int? SoftHintKind => SoftHint.SaleJar;

    private JarContents Contents => JarContents.Of(Row);

    /// <summary>The small copy of the held element under the glass.</summary>
    private SpriteRenderer Copy => SpriteNode.Child(ElementTemplates.Sprite).Require<SpriteRenderer>();

    /// <summary>The ordinary price in diamonds; 0 when a video opens the jar.</summary>
    public int GetElementConfigCost() => Contents.Price;

    public int GetElementCost() => IsSale ? Contents.SalePrice : Contents.Price;

    /// <summary>The price to cross out, or 0.</summary>
    public int GetElementOriCost() => IsSale ? Contents.Price : 0;

    public string GetElementName() => GameEntry.UtilityTools.ReadLanguageconfig(Row.NameId);

    /// <summary>A jar's whole life.</summary>
    public override float GetLockTime() => Tables.Config[ConfigId.JarSeconds].DataInt;

    public override float GetSpriteTopPixels() => ElementTemplates.JarHeight;

    public override void SetWidthAndHeight() => SetSize(1, 1);

    public override string GetFirstReward() => "";

    public override bool CanShowSellBtn() => true;

    public override bool CanShowAdSpeedUpAnim() => false;

    public override void SetSpeedUpEnable(bool enable) => base.SetSpeedUpEnable(false);

    public override void ShowAppearance()
    {
        base.ShowAppearance();
        Copy.Sprite = GetSprite();
        if (Copy.Sprite?.PixelBounds() is { } bounds)
        {
            Copy.Node.Scale = Math.Min(0.8f, Math.Min(Inside.X / bounds.Width, Inside.Y / bounds.YMax));
        }
    }

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        IsSale = record.isSale;
    }

    public override void OnClickElement()
    {
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.extra_buy_click, ("element_id", ElementId));
        GameEntry.UI.OpenUIForm(UIFormId.ElementExtraForm, this);
        if (IsSoftGuideShown)
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.JarTappedOrWonderProduced, GuideName));
        }
    }

    public override void CountDownOver() => DeleteByAni(auto: true);

    public override void DeleteByAni(bool auto)
    {
        if (!auto)
        {
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.extra_delete, ("element_id", ElementId));
        }

        Leave(BrokenLingers);
        PlayClip(ElementClips.Dissolve);
        PlayEffect(Effects.Shatter);
    }

    public override void Delete() => Delete(deleteTime, needAni: false);

    protected override void StartUp()
    {
        CollectReward = new() { [RewardType.ToString()] = ElementId };
        base.StartUp();
        var isNew = StoreElementState == ElementState.UnStored;
        LockTime = isNew ? GetLockTime() : StoreCountDownTime;

        // The end of a jar's time breaks it, which nobody wants to hurry.
        TimerForm.OffersFreeFinish = false;
        StartCountDown(LockTime, showTimerForm: true);
        if (isNew)
        {
            PlayTransition(ElementClips.JarAppear);
            if (Row is DRElementItem { Discount: >= 0 })
            {
                GameEntry.LGlobaData.GetElement(this);
            }
        }

        if (IsSale && !IsDeleted)
        {
            Fire(new TriggerGuiderEventArgs(GuideTrigger.ElementAppeared, GuideName));
        }
    }

    protected override bool IsNamedBySoftGuide(string param) => param == GuideName && IsSale;

    private void Leave(float lingering)
    {
        CancelCountDown();
        deleteTime = lingering;
        Delete();
    }
}

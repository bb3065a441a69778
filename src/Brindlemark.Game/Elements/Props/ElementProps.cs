/*
 * Decides what a finger does to a prop and pays out the collectable kinds. A lifted finger first
 * gets the chance of a speed-up, then a press on a mergeable prop opens the level-up form, and the
 * rest goes to the base class. A tap opens the hammer's form or runs Collect, which branches by
 * PropType into a currency or tools; both paths grant the reward and delete the prop with a delay
 * that leaves time for the fade. StartUp prepares the hammer count, registers the prop and may
 * start the wonder-point guide.
 */
namespace Brindlemark.Game;

/// <summary>A small mergeable find: a currency or tools that a tap collects, a magic hammer, or a gem.</summary>
public sealed partial class ElementProps : UsableElement
{
    private const float CurrencyFadeSeconds = 0.2f;
    private const float ToolFadeSeconds = 1;
    private const float ToolGlowShrinkSeconds = 0.35f;
    private const float ToolGlowShrunk = 0.2f;
    private const float GuideCameraDepth = 5;

    public DRElementProps DrElementProps => (DRElementProps)Row;

    public PropType PropType => (PropType)DrElementProps.Type;

    /// <summary>
    /// Tools glow at every level, the other listed kinds only on their last one; a coin of a lower
    /// level falls through to null and gets no glow.
    /// </summary>
    protected override string? IdleEffectName => (PropType, IsMaxLevel) switch
    {
        (PropType.Tool, _) or (PropType.Diamond, true) => Effects.DiamondGlow,
        (PropType.Coin, true) => Effects.GoldGlow,
        (PropType.MagicHammer, true) => Effects.ReadyGlow,
        (PropType.Gem, true) => Effects.GemGlow,
        (PropType.WonderPoint, true) => Effects.WonderGlow,
        _ => null,
    };

    /// <summary>How the tutorial names this prop.</summary>
    private string GuideName => $"{(int)ElementType}_{ElementId}";

    public override bool CanShowSellBtn() => PropType == PropType.MagicHammer && !IsInUse;

    /// <summary>
    /// The engine calls this once for each result, so the experience adds up: two results of a
    /// level worth 5 bring 10.
    /// </summary>
    public override Element GetCompoundElement() => MakeResult(((DRElementProps)NextRow).UserExp);

    public override void MergeOneTimes(int mergeCount)
    {
        // Props never roll a video jar.
        if (DrElementProps.ExtraBuy > 0)
        {
            RollJars(mergeCount, DrElementProps.ExtraBuy);
        }
    }

    /// <summary>The rain does not make props grow.</summary>
    public override void ItemBud()
    {
    }

    public override void OnFingerUp(SelectOperation selectOperation, Vector2Int pos)
    {
        // An armed group skips the offer, so that the drop can go on to the merge; OfferSpeedUp is
        // not even called then.
        if (!PrepareMerge && OfferSpeedUp())
        {
            ResetPosition(hasAni: true);
        }
        else if (selectOperation == SelectOperation.Press && CanMerge())
        {
            MergeItemLevelUpForm.Instance.OpenForm(this);
        }
        else
        {
            base.OnFingerUp(selectOperation, pos);
        }

        // Reached on all three paths, so the wildcard effect does not outlast the drag, whatever
        // the drop led to.
        ShowGemEffect(false);
    }

    public override void OnClickElement()
    {
        if (IsMaxLevelQuicklyWorker)
        {
            MagicHammerSliderForm.Instance.OpenForm(this);
        }
        else if (DrElementProps.IsCollectable && !IsDeleted && !IsConsumed && !NewUserGuideManager.Instance.IsConstraintMergeGuide)
        {
            // A prop that is already deleted or flying into a merge does not get here and pays
            // nothing.
            Collect();
        }

        ElementPanels.MarkAllClosed();
    }

    protected override void StartUp()
    {
        InitRemainWorkTime();
        base.StartUp();
        ElementGenerator.Instance.AddQuickWorker(this);
        TriggerType6Guide();
    }

    private void Collect()
    {
        switch (PropType)
        {
            case PropType.Coin:
                CollectCurrency(RewardType.COIN);
                break;
            case PropType.Diamond:
                DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.add_diamond, ("from", "merge"), ("count", DrElementProps.Num));
                CollectCurrency(RewardType.DIAMOND);
                break;
            case PropType.WonderPoint:
                CollectCurrency(RewardType.WONDERPOINT);
                Fire(new FinishGuiderStepEventArgs(StepFinish.PropTapped, GuideName));
                break;
            case PropType.Tool:
                CollectTools();
                break;
        }
    }

    private void CollectCurrency(RewardType currency)
    {
        GameEntry.Sound.PlayUISound(UiSound.CollectProp);
        // Paid before FadeAway deletes the prop, since the reward is given its Node.
        UserDataManager.Instance.AddReward(currency, DrElementProps.Num, Node);
        FadeAway(CurrencyFadeSeconds);
    }

    private void CollectTools()
    {
        GameEntry.Sound.PlayUISound(UiSound.Tool);
        // One event serves twice: it tells whether the tutorial is waiting for this very prop, and
        // it is fired once AddTool calls back.
        var stepFinished = new FinishGuiderStepEventArgs(StepFinish.PropTapped, GuideName);
        IDisposable? mask = null;
        if (NewUserGuideManager.Instance.IsCurrentGuide(stepFinished))
        {
            GameEntry.UI.CloseUIForm(UIFormId.GuideForm);
            // Held until AddTool calls back, because only that callback disposes it. Outside the
            // matching tutorial step it stays null and input is not held up.
            mask = MaskForm.Instance.Show();
        }

        GameEntry.User.AddTool(DrElementProps.Num, Node.Position, needUpPos: true, () =>
        {
            mask?.Dispose();
            Fire(stepFinished);
        });
        // Tools fly to their counter, which tells the amount: the prop only fades out, its glow shrinking away first.
        Delete(ToolFadeSeconds, needAni: false);
        SpriteRenderer.FadeTo(0, ToolFadeSeconds);
        // The glow is down to a fifth of its size and hidden after 0.35 seconds, well within the 1
        // second fade of the sprite.
        ShrinkGlowAway(ToolGlowShrunk, ToolGlowShrinkSeconds);
    }

    private void FadeAway(float seconds)
    {
        // These outlive the prop, so they hang from the board.
        Effects.PlayOnce(Effects.Collect, Node.Parent, Node.LocalPosition);
        FloatingText.ShowAmount(DrElementProps.Num, Node);
        Delete(seconds, needAni: false);
        PlayClip(ElementClips.Collected);
    }

    /// <summary>The first wonder-point prop of a run brings the camera over and starts its guide.</summary>
    private void TriggerType6Guide()
    {
        var guide = NewUserGuideManager.Instance;
        // A prop without a cell, or on a clouded one, leaves the flag unset, so a later prop can
        // still start the guide.
        if (PropType != PropType.WonderPoint || Cell is not { Cloud: null } cell
            || guide.ProcessInWonderPoint || guide.GuideIsFinish(GuideId.WonderPoints))
        {
            return;
        }

        // Set before the camera moves, so that another wonder-point prop starting up meanwhile
        // returns above.
        guide.ProcessInWonderPoint = true;
        UIFormStateManger.Instance.PushState(UIFormStateType.SoftGuideCamaraMoveState, new SoftGuideCamaraMoveParams
        {
            camPos = cell.WorldPos with { Z = GuideCameraDepth },
            SetCamaraSize = true,
            cameraorthographicType = CameraorthographicType.MidNear,
        });
        Fire(new TriggerGuiderEventArgs(GuideTrigger.LockEnded, ElementId.ToText()));
    }
}

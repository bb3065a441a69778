namespace Brindlemark.Game;

/// <summary>A mergeable element that gives something: a plant, a crop, a fruit, a wonder, a chest or a bought item.</summary>
public abstract class ProducerElement : MergeElement
{
    /// <summary>How long the production effect goes on after a production ends, until it is gone.</summary>
    private const float ProductionPlaysOut = 2.3f;

    private Node? productEffect;
    private Node? rewardEffect;
    private bool wantsRewardMark;
    private bool wantsRewardEffect;

    public override bool CanShowSellBtn() => true;

    /// <summary>The mark does not show through fog or clouds, but comes up when they lift.</summary>
    public override void SetRewardFormEnable(bool enable)
    {
        wantsRewardMark = enable;
        RefreshMarks();
    }

    public override void RefreshLockState(bool needAni)
    {
        base.RefreshLockState(needAni);
        RefreshMarks();
    }

    public override void OnOpenCloudComplete()
    {
        base.OnOpenCloudComplete();
        RefreshMarks();
    }

    /// <summary>A producer that a merge leaves over goes on with what it was doing.</summary>
    public override void Reset()
    {
        var state = ElementState;
        base.Reset();
        ElementState = state;
    }

    /// <summary>Shakes the picture, for a tap that gave something.</summary>
    public virtual void ShowActivatingEff() => PlayClip(ElementClips.Shake);

    public override void ShowRewardFlashEff() => PlayEffect(Effects.Collect);

    public override void ShowPowerProductEff()
    {
        IsProduce = true;
        if (productEffect is null)
        {
            // Stretched over the footprint, cell by cell.
            productEffect = Effects.Attach(ProducerEffects.Production, Node);
            productEffect.LocalScale = new Vector3(Width, Height, 1);
        }
    }

    public override void HidePowerProductEff()
    {
        IsProduce = false;
        Effects.FadeOut(productEffect, after: ProductionPlaysOut - Effects.BurstSeconds);
        productEffect = null;
    }

    /// <summary>Resumes the kind's saved state, or sets a new element going.</summary>
    protected abstract void StartProducer();

    protected sealed override void StartUp()
    {
        base.StartUp();
        ElementState = StoreElementState == ElementState.UnStored ? ElementState.None : StoreElementState;
        StartProducer();
    }

    /// <summary>Makes the element glow, to tell that a tap would give something.</summary>
    protected void SetRewardEff(bool show)
    {
        wantsRewardEffect = show;
        RefreshMarks();
    }

    protected virtual void RefreshMarks()
    {
        base.SetRewardFormEnable(wantsRewardMark && IsInTheOpen);
        var glows = wantsRewardEffect && IsInTheOpen;
        if (glows)
        {
            rewardEffect ??= AttachGlow(ProducerEffects.RewardGlow);
        }

        rewardEffect?.Active = glows;
    }

    /// <summary>Makes a merge result that knows that it is one.</summary>
    protected Element MakeCompound(int exp)
    {
        var result = MakeResult(exp);
        result.IsCompouse = true;
        return result;
    }
}

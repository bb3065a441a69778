namespace Brindlemark.Game;

/// <summary>What a plant bears. A tap uses it up, for energy or for a roll of other elements.</summary>
public sealed class ElementFruit : ProducerElement
{
    private const int None = -1;
    private const int Apple = 1;
    private const int Honey = 2;
    private const float EatenSeconds = 0.3f;

    /// <summary>An unlock plays first; the glow of the best fruit comes when it is over.</summary>
    private const float GlowAfterUnlock = 1.3f;

    public DRElementFruit DrElementFruit => (DRElementFruit)Row;

    protected override string? IdleEffectName => Row.IsLastLevel ? Effects.DiamondGlow : null;

    protected override float GlowFollowsAfter => GlowAfterUnlock;

    public override bool CanProduce() => DrElementFruit.Reward != None;

    public override bool CanGetReward() => ElementState == ElementState.None && (CanProduce() || DrElementFruit.EnertyReward != None);

    public override Element GetCompoundElement() => MakeResult(((DRElementFruit)NextRow).UserExp);

    public override void OnClickElement()
    {
        if (ElementState == ElementState.RewardNotGet)
        {
            GetReward();
            return;
        }

        if (ElementState != ElementState.None)
        {
            Map.Instance.UnSelectElement();
            return;
        }

        if (DrElementFruit.EnertyReward != None)
        {
            GetPower();
        }
        else if (CanProduce())
        {
            Produce();
        }
    }

    /// <summary>Places the roll. The fruit stays for as long as some of it finds no room.</summary>
    public override void GetReward()
    {
        PlaceWaitingRewards();
        if (IsOnBoard && !HasReward())
        {
            Consume();
            QuestMessages.Send(QuestMessages.FruitCollect);
        }
    }

    protected override void StartProducer()
    {
        ElementState = ElementState.None;
        GameEntry.LGlobaData.GetElement(this);
        ShowEffect();
    }

    private void GetPower()
    {
        var from = DrElementFruit.Type switch
        {
            Apple => "apple",
            Honey => "honey",
            _ => "",
        };
        GameEntry.User.AddPower(DrElementFruit.EnertyReward, orgTransform: Node);
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.add_energy, ("from", from), ("count", DrElementFruit.EnertyReward));
        Consume();
    }

    /// <summary>Every tap rolls anew: what an earlier roll could not place is given up for the new one.</summary>
    private void Produce()
    {
        CollectReward = ElementOutputConfig.Roll(DrElementFruit.Reward);
        GetReward();
    }

    private void Consume()
    {
        GameEntry.Sound.PlayUISound(UiSound.Fruit);
        PlayEffectOnSpot(Effects.Collect);
        Delete(EatenSeconds, needAni: false);
        PlayClip(ElementClips.Collected);
    }
}

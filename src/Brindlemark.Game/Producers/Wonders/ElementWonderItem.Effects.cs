namespace Brindlemark.Game;

public sealed partial class ElementWonderItem
{
    /// <summary>How long a volcano rumbles before it throws its rewards.</summary>
    public const float EruptionDelay = 0.4f;

    private const int VolcanoType = 12;
    private const int RockType = 14;
    private const float ThrownAppearsAfter = 0.2f;
    private const float ThrownLandsAfter = 0.6f;

    /// <summary>How far up its picture a volcano has its crater.</summary>
    private const float CraterHeight = 0.72f;

    public bool IsVolcano => DrElementWonderItem.Type == VolcanoType;

    private Vector3 Crater => new(0, GetSpriteRenderHeight() * CraterHeight, 0);

    public void PlayVolcanoGetRewardtAnim()
    {
        PlayClip(ProducerClips.Quake);
        Later(EruptionDelay, () => Effects.PlayOnce(ProducerEffects.Eruption, Node, Crater, FootprintScale));
    }

    /// <summary>Throws a reward out of the crater; false when it finds no cell.</summary>
    public bool Throw(Element reward, Vector2Int from)
    {
        if (!Map.Instance.ParabolaPutElementOnMap(reward, from, findSameCell: false, Node.Position + Crater))
        {
            return false;
        }

        Scheduler.After(ThrownAppearsAfter, reward.AppearAnimation, reward.Node);
        if (reward.Row is DRElementWonderItem { Type: RockType })
        {
            Effects.FadeOut(Effects.Attach(ProducerEffects.RockTrail, reward.Node), after: ThrownLandsAfter);
            Scheduler.After(ThrownLandsAfter, () => reward.PlayEffect(ProducerEffects.RockLanding), reward.Node);
        }

        return true;
    }

    protected override void RefreshMarks()
    {
        base.RefreshMarks();
        if (ElementState == ElementState.RewardNotGet)
        {
            ShowSoftGuide(IsInTheOpen);
        }
    }

    /// <summary>Gifts and charges have no reward mark, so the wonder glows while it holds either.</summary>
    private void RefreshGlow() =>
        SetRewardEff(ElementState == ElementState.RewardNotGet || ElementClickOutputComponent is { StorageRewardCount: > 0 });
}

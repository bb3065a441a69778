/*
 * Opens a chest, hands out what it holds and removes it once empty. Produce rolls the contents and
 * starts a countdown, CountDownOver turns the chest to RewardNotGet, and GetReward places contents
 * until Burst deletes the chest. The sign of RewardCount chooses the manner: above zero the chest
 * opens by itself and gives up to that many per tap, at zero it waits for a tap and gives all that
 * fits, below zero it spills without one. StartProducer re-enters this path from the saved state.
 */
namespace Brindlemark.Game;

/// <summary>A chest. Opening it rolls its contents, which are then handed out round it; emptied, it bursts.</summary>
public sealed class ElementBox : ProducerElement
{
    private const float SpillsAfter = 0.3f;
    private const float VanishSeconds = 0.5f;

    /// <summary>How long the burst stays after the chest has faded, for its last particles.</summary>
    private const float BurstLingers = 5;

    private static readonly int[] TopChests = [60103, 60203, 60303, 60403, 60603, 65003, 65103, 67001];
    private static readonly Vector3 BadgePosition = new(0.5f, 0.05f, 0);

    public DRElementBox DrElementBox => (DRElementBox)Row;

    protected override string? IdleEffectName => TopChests.Contains(ElementId) ? Effects.GoldGlow : null;

    /// <summary>A chest that gives a few for each tap rocks for 2 s from its latest tap; the others only shiver.</summary>
    public override void ShowActivatingEff() => PlayClip(GivesByTap ? ProducerClips.Activating : ElementClips.Shake);

    /// <summary>Whether the chest opens by itself and gives a few elements for each tap.</summary>
    private bool GivesByTap => DrElementBox.RewardCount > 0;

    private DRElementOutput[] Outputs => Array.ConvertAll(DrElementBox.OutputIds, ElementOutputConfig.Row);

    public override bool CanProduce() => true;

    public override Element GetCompoundElement() => MakeResult(((DRElementBox)NextRow).UserExp);

    public override void ShowAppearance()
    {
        base.ShowAppearance();
        // Only a Show text of exactly two parts has a badge: "a|b" gives b. The null check keeps a
        // repeated call from adding a second picture.
        if (SpriteTypeIcon is null && CellText.Split(DrElementBox.Show, '|') is [_, var badge])
        {
            SpriteTypeIcon = ElementTemplates.AddPicture(SpriteNode, "TypeIcon", badge, order: 1);
            SpriteTypeIcon.Node.LocalPosition = BadgePosition;
        }
    }

    public override void OnClickElement()
    {
        if (OfferSpeedUp())
        {
            return;
        }

        switch (ElementState)
        {
            case ElementState.RewardNotGet:
                GetReward();
                break;
            case ElementState.None:
                GameEntry.UI.OpenUIForm(UIFormId.ElementBoxRewardForm, this);
                break;
            default:
                UnSelect();
                break;
        }
    }

    /// <summary>Opens the chest. The rows' energy has to be there, but is not taken.</summary>
    public void Produce()
    {
        var outputs = Outputs;
        if (!IsOnBoard || ElementState != ElementState.None || !ProductionEnergy.Check(outputs.Sum(output => output.EnergyAt()), this))
        {
            return;
        }

        if (IsInTheOpen)
        {
            GameEntry.Sound.PlayUISound(UiSound.ChestOpen);
        }

        (OriElementState, ElementState) = (ElementState, ElementState.Collecting);
        // Rolled once, when the opening starts; a chest saved while opening goes through
        // StartOpening alone and is not rolled again.
        CollectReward = RollContents(outputs);
        // The first row alone sets the time, so a chest needs at least one output row.
        StartOpening(outputs[0].SecondsAt());
    }

    public override void CountDownOver()
    {
        if (ElementState != ElementState.Collecting)
        {
            return;
        }

        ElementState = ElementState.RewardNotGet;
        HidePowerProductEff();
        ShowRewardEff();
        ShowActivatingEff();
        if (DrElementBox.RewardCount < 0)
        {
            Later(SpillsAfter, GetReward);
        }
    }

    public override void GetReward()
    {
        if (!IsOnBoard || ElementState != ElementState.RewardNotGet)
        {
            return;
        }

        // With a RewardCount of 3 and 8 elements inside, taps with enough room give 3, 3 and 2,
        // and the third bursts the chest.
        var (placed, hadRoom) = PlaceWaitingRewards(GivesByTap ? DrElementBox.RewardCount : int.MaxValue);
        if (hadRoom)
        {
            GameEntry.Sound.PlayUISound(UiSound.CollectReward);
            ShowActivatingEff();
        }

        if (HasReward())
        {
            SetRewardFormEnable(!GivesByTap);
        }
        else
        {
            Burst(placed is [.., var last] ? last : null);
        }
    }

    protected override void StartProducer()
    {
        GameEntry.LGlobaData.GetElement(this);
        ShowEffect();
        PlayTransition(ProducerClips.ChestAppear);
        if (ElementState == ElementState.Collecting)
        {
            StartOpening(StoreCountDownTime);
        }

        if (ElementState == ElementState.RewardNotGet)
        {
            SetRewardFormEnable(!GivesByTap);
            ShowRewardEff();
        }
        else if (GivesByTap && CollectReward is null)
        {
            // Null contents mean that the chest has not been opened yet. If the energy is lacking
            // it stays None, and a tap opens the form instead.
            Produce();
        }
    }

    private OrderedDictionary<string, int> RollContents(DRElementOutput[] outputs)
    {
        var contents = new OrderedDictionary<string, int>();
        var onlyKnown = DrElementBox.ElementUnlock == 1;
        Roll(skipCompleted: onlyKnown);
        // When leaving out completed things empties the roll, a second one lets them in.
        // Guaranteed contents are added after this test, as they would hide an empty roll.
        if (contents.Count == 0 && onlyKnown)
        {
            Roll(skipCompleted: false);
        }

        contents.AddCounts(DrElementBox.Guaranteed);
        return contents;

        void Roll(bool skipCompleted)
        {
            foreach (var output in outputs)
            {
                contents.AddCounts(GameEntry.UtilityTools.GetProduceReward(output, 0, onlyKnown, skipCompleted));
            }
        }
    }

    private void StartOpening(float seconds)
    {
        if (IsInTheOpen)
        {
            ShowPowerProductEff();
            PlayClip(ProducerClips.Rattle);
        }

        StartCountDown(seconds, showTimerForm: false);
    }

    /// <summary>The chest leaves the board at once, so that it can pay only once, and the last thing in it takes its place.</summary>
    private void Burst(Element? last)
    {
        // Read before Delete takes the chest off its cell.
        var home = Cell!.CellPos;
        var burst = PlayEffectOnSpot(ProducerEffects.ChestBurst, VanishSeconds + BurstLingers);
        // Emission stops at 0.5 s, when the chest has faded; the effect itself lives 5.5 s, so
        // particles already out can die away.
        Scheduler.After(VanishSeconds, () => burst.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop()), burst);
        GameEntry.User.AddExp(Outputs.Sum(output => output.ExpAt()), Node.Position);
        Delete(VanishSeconds, needAni: false);
        PlayClip(ProducerClips.ChestVanish);
        // Comes after Delete, so that the chest has left the cell. Nothing moves when the last
        // GetReward placed nothing or the element is no longer on the board.
        if (last is { IsOnBoard: true })
        {
            Map.Instance.PutElementOnMap(last, home);
        }
    }
}

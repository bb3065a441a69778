namespace Brindlemark.Game;

/// <summary>A plant that bears fruit for taps until it withers, or produces for energy, and may drop things by itself as well.</summary>
public sealed partial class ElementPlant : OutputElement
{
    private const int FruitTree = 1;
    private const int Hive = 2;

    public DRElementPlant DrElementPlant => (DRElementPlant)Row;

    protected override (int CoolMin, int CoolMax, int Output) Voluntary =>
        (DrElementPlant.VoluntaryCoolMin, DrElementPlant.VoluntaryCoolMax, DrElementPlant.VoluntaryOutput);

    public override bool CanProduce() => DrElementPlant.OutputType != (int)ElementOutPutType.None;

    public override bool CanShowAdSpeedUpAnim() => false;

    public override void ShowRewardEff() => SetRewardEff(true);

    public override void HideRewardEff() => SetRewardEff(false);

    /// <summary>A fruit tree or a hive rocks for 2 s from its latest tap; other plants keep still.</summary>
    public override void ShowActivatingEff()
    {
        if (DrElementPlant.Type is FruitTree or Hive)
        {
            PlayClip(ProducerClips.Activating);
        }
    }

    public override Element GetCompoundElement() => MakeCompound(((DRElementPlant)NextRow).UserExp);

    public override void MergeOneTimes(int mergeCount) => RollJars(mergeCount, DrElementPlant.ExtraBuy);

    public override void Restore(CellElementData record)
    {
        base.Restore(record);

        // A plant draws a fresh automatic wait at every start.
        (CellElementData.nextAutoOutputTime, CellElementData.autoOutputStorageReward) = (0, null);
    }

    /// <summary>The plant's area has opened.</summary>
    public override void StartProduce()
    {
        if (HasStarted)
        {
            AddAutoOutput(madeNow: true);
        }
    }

    public override void OnClickElement()
    {
        ElementClickOutputComponent?.GetReward();
        if (ElementHealthOutputComponent is { } output && !output.OnClick())
        {
            EnergyOutPutForm.Instance.OpenForm(output);
        }
    }

    public override void GetReward() => OnClickElement();

    public override string GetFirstReward() =>
        ElementHealthOutputComponent?.GetFirstReward()
        ?? (DrElementPlant.FruitId > 0 ? new ElementKey(DrElementPlant.FruitId, ItemType.ElementFruit).ToString() : "");

    /// <summary>A plant never keeps its produce waiting for a tap, unless the board is full.</summary>
    public override void ProduceOver()
    {
        ElementHealthOutputComponent?.ProductOver();
        ElementHealthOutputComponent?.GetReward();
    }

    /// <summary>Shows the time until the next charge. It cannot be finished early.</summary>
    public override void ShowCountDown(float countDownTime)
    {
        if (countDownTime > 0)
        {
            TimerForm.OffersFreeFinish = false;
            TimerForm.Node.Active = true;
            TimerForm.RefreshTime(countDownTime);
        }
        else if (CountDownTime > 0)
        {
            ClearCountDown();
        }
    }

    /// <summary>Clears the withered plant away, for energy.</summary>
    public new void Remove() => WitheredBed.Clear(this, DrElementPlant.RemoveId);

    public override void Delete(float delay, bool needAni)
    {
        base.Delete(delay, needAni);
        ExploreForm.Instance.CloseForm();
    }

    protected override void StartProducer()
    {
        var row = DrElementPlant;
        GameEntry.LGlobaData.GetElement(this);
        AddHealthOutput(row.OutputType, row.EnergyCool, $"{row.EnergyOutput.ToText()}_{OutputChance.Certain.ToText()}");
        if (ElementHealthOutputComponent is { ProductCuntDownTime: > 0 })
        {
            ShowPowerProductEff();
        }

        var tapsMade = StoreElementState == ElementState.Removeing ? row.MaxCollect : CellElementData.clickRewardCount;
        AddClickOutput(row.OutputType, row.Cool, row.MaxNum, UpdateFruitIcon, row.MaxCollect, tapsMade);
        if (Cell?.Cloud is null && StoreElementState != ElementState.Removeing)
        {
            AddAutoOutput(madeNow: StoreElementState == ElementState.UnStored);
        }
    }
}

namespace Brindlemark.Game;

/// <summary>Production for energy: the player pays, a countdown runs, the rewards wait for a tap, and the producer cools down.</summary>
public sealed partial class ElementHealthOutputComponent : OutputComponent
{
    /// <summary>For <see cref="StartProduct"/>: the time that the output rows give.</summary>
    public const int DefaultTime = -1;

    private const long NotRunning = -1;
    private const int TutorialSeconds = 30;

    // The tutorial counts on its fountain's first drops.
    private const int TutorialOutput = 10101;
    private const int TutorialProductions = 4;

    private int cool;
    private int nameId;
    private bool autoGetReward;

    /// <summary>The time that a panel passes to <see cref="StartProduct"/>: the tutorial's first production is a short one.</summary>
    public static int RequestedTime => NewUserGuideManager.Instance.IsGuideStep(GuideStepId.StartWonder) ? TutorialSeconds : DefaultTime;

    /// <summary>The output rows as the table writes them, "row_percent|...".</summary>
    public string OutPutId { get; private set; } = "";

    public IReadOnlyList<OutputChance> DrElementOutput { get; private set; } = [];

    public int PowerCost { get; private set; }

    /// <summary>The seconds that a production takes.</summary>
    public int ProductTime { get; private set; }

    /// <summary>When the cooling ends.</summary>
    public long CoolCuntDownTime
    {
        get => Record.healthOutputCoolCuntDownTime;
        private set => Record.healthOutputCoolCuntDownTime = value;
    }

    /// <summary>When the running production ends.</summary>
    public long ProductCuntDownTime
    {
        get => Record.healthOutputproductCuntDownTime;
        private set => Record.healthOutputproductCuntDownTime = value;
    }

    public OrderedDictionary<string, int>? CollectReward => Element.CollectReward;

    public int CoolingLeft => (int)Math.Max(CoolCuntDownTime - Now, 0);

    public void Init(MergeElement element, int cool, string outputId, int nameId, bool autoGetReward)
    {
        (Element, OutPutId) = (element, outputId);
        (this.cool, this.nameId, this.autoGetReward) = (cool, nameId, autoGetReward);
        DrElementOutput = [.. OutputChance.ParseList(outputId)];
        PowerCost = DrElementOutput.Sum(chance => chance.Row.EnergyAt());
        ProductTime = DrElementOutput.Sum(chance => (int)chance.Row.SecondsAt());
    }

    /// <summary>Resumes what the owner's record holds.</summary>
    public void SetParams()
    {
        Element.SetRewardFormEnable(Element.HasReward());
        if (CoolingLeft > 0)
        {
            Element.StartCooling(CoolingLeft);
        }
    }

    /// <summary>The owner's tap. False when the producer is idle, so that a production may be offered.</summary>
    public bool OnClick()
    {
        if (Element.HasReward())
        {
            GetReward();
            return true;
        }

        if (CoolingLeft > 0)
        {
            GameEntry.UtilityTools.OpenTipForm(LanguageManager.Text(TextId.ProducerCooling, LanguageManager.Text(nameId)));
            return true;
        }

        return IsOnProduct();
    }

    public bool IsOnProduct() => Now < ProductCuntDownTime;

    /// <summary>Whether a production could start now; short of energy, the energy shop opens.</summary>
    public bool CouldProduct() =>
        IsOwnerAtWork
        && Element.ElementState != ElementState.UnLocking
        && CoolingLeft == 0
        && ProductCuntDownTime <= 0
        && ProductionEnergy.Check(PowerCost, Element);

    /// <summary>Pays for a production and starts it, if <see cref="CouldProduct"/>.</summary>
    public void StartProduct(int productTime = DefaultTime)
    {
        if (!CouldProduct())
        {
            return;
        }

        var seconds = productTime > 0 ? productTime : ProductTime;
        ProductionEnergy.Spend(PowerCost, Element);
        (ProductCuntDownTime, CoolCuntDownTime) = (Now + seconds, NotRunning);
        Element.StartProduct(seconds);
    }

    /// <summary>Ends the production and rolls its rewards.</summary>
    public void ProductOver()
    {
        (ProductCuntDownTime, CoolCuntDownTime) = (NotRunning, NotRunning);
        Record.healthOutputNum++;
        Element.HidePowerProductEff();
        Element.CollectReward = RollRewards();
        if (autoGetReward)
        {
            OnClick();
        }
        else
        {
            Element.SetRewardFormEnable(Element.HasReward());
        }

        QuestMessages.Send(Element is ElementPlant ? QuestMessages.PlantCollect : QuestMessages.WonderCollect);
    }

    public void CoolingEnd() => CoolCuntDownTime = NotRunning;

    protected override void Update()
    {
        if (!IsOwnerAtWork || Element.HasReward() || CoolingLeft > 0)
        {
            return;
        }

        Element.CoolingEnd();
        if (ProductCuntDownTime > 0 && !IsOnProduct())
        {
            Element.ProduceOver();
        }
    }

    private OrderedDictionary<string, int> RollRewards()
    {
        var rewards = new OrderedDictionary<string, int>();
        foreach (var chance in DrElementOutput)
        {
            if (chance.YieldsAt(Rng.Range(0, OutputChance.Certain)) || IsPromisedByTutorial(chance.Row))
            {
                rewards.AddCounts(GameEntry.UtilityTools.GetProduceReward(chance.Row));
            }
        }

        return rewards;
    }

    private bool IsPromisedByTutorial(DRElementOutput row) =>
        row.Id == TutorialOutput
        && (!NewUserGuideManager.Instance.GuideIsFinish(GuideId.WonderPoints)
            || (Element.ElementId == TutorialWonder && Record.healthOutputNum <= TutorialProductions));
}

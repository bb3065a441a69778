namespace Brindlemark.Game;

/// <summary>A producer whose row chooses among the output components: a plant or a wonder.</summary>
public abstract class OutputElement : ProducerElement
{
    public ElementHealthOutputComponent? ElementHealthOutputComponent { get; private set; }

    public ElementClickOutputComponent? ElementClickOutputComponent { get; private set; }

    public ElementAutoRewardComponent? ElementAutoRewardComponent { get; private set; }

    /// <summary>Whether the player has just obtained the element, rather than it coming from a save or the map layout.</summary>
    protected bool IsMadeNow => StoreElementState == ElementState.UnStored && !IsInit;

    /// <summary>The bounds of the automatic output's wait, and its output row.</summary>
    protected abstract (int CoolMin, int CoolMax, int Output) Voluntary { get; }

    private bool HasAutoOutput => Voluntary is { CoolMin: > 0, CoolMax: > 0, Output: > 0 };

    public override void Restore(CellElementData record)
    {
        base.Restore(record);
        SavedOutput.Copy(record, CellElementData);
        PauseTime = HasAutoOutput ? record.pauseTime : 0;
    }

    public override void Delete(float delay, bool needAni)
    {
        base.Delete(delay, needAni);
        ElementAutoRewardComponent?.Release();
        ElementAutoRewardComponent = null;
    }

    protected static bool CostsEnergy(int outputType) =>
        (ElementOutPutType)outputType is ElementOutPutType.EnergyOutPut or ElementOutPutType.EnergyOutPutAutoGetReward;

    /// <summary>Adds the production for energy, if the output type asks for it.</summary>
    protected void AddHealthOutput(int outputType, int cool, string outputs)
    {
        if (CostsEnergy(outputType))
        {
            var collectsItself = (ElementOutPutType)outputType == ElementOutPutType.EnergyOutPutAutoGetReward;
            ElementHealthOutputComponent = Node.Add<ElementHealthOutputComponent>();
            ElementHealthOutputComponent.Init(this, cool, outputs, Row.NameId, collectsItself);
            ElementHealthOutputComponent.SetParams();
        }
    }

    /// <summary>Adds the charges, if the output type asks for them.</summary>
    protected void AddClickOutput(int outputType, int cool, int maxNum, Action<int> chargesChanged, int tapCap, int tapsMade)
    {
        if ((ElementOutPutType)outputType == ElementOutPutType.ClickOutPut && cool > 0)
        {
            ElementClickOutputComponent = Node.Add<ElementClickOutputComponent>();
            ElementClickOutputComponent.Init(this, cool, maxNum, chargesChanged, tapCap);
            ElementClickOutputComponent.SetParams(IsMadeNow, tapsMade);
        }
    }

    /// <summary>Adds the automatic output, once, if the row has one.</summary>
    protected void AddAutoOutput(bool madeNow)
    {
        if (HasAutoOutput && ElementAutoRewardComponent is null)
        {
            ElementAutoRewardComponent = Node.Add<ElementAutoRewardComponent>();
            ElementAutoRewardComponent.Init(this, Voluntary.CoolMin, Voluntary.CoolMax, Voluntary.Output);
            ElementAutoRewardComponent.SetParams(madeNow);
        }
    }
}

namespace Brindlemark.Game;

/// <summary>Drops an output beside its owner after each random wait. The wait needs room, and time away does not count.</summary>
public sealed class ElementAutoRewardComponent : OutputComponent
{
    private const int CheckEveryFrames = 30;
    private const int Reach = 1;
    private const int FirstWaitSeconds = 3;
    private const long NoWait = -1;

    private int coolMin;
    private int coolMax;
    private int outputId;
    private int framesSinceCheck;
    private IDisposable? clockJumps;

    /// <summary>When the next output is due.</summary>
    public long NextAutoOutputTime
    {
        get => Record.nextAutoOutputTime;
        private set => Record.nextAutoOutputTime = value;
    }

    /// <summary>Batches of rewards that a tap collects. Only a saved record brings any.</summary>
    public List<OrderedDictionary<string, int>> AutoOutputStorageReward => Record.autoOutputStorageReward ??= [];

    public void Init(MergeElement element, int voluntaryCoolMin, int voluntaryCoolMax, int voluntaryOutput) =>
        (Element, coolMin, coolMax, outputId) = (element, voluntaryCoolMin, voluntaryCoolMax, voluntaryOutput);

    /// <summary>Resumes the wait that the owner's record holds; a producer that was just made starts with a short one.</summary>
    public void SetParams(bool madeNow)
    {
        if (madeNow)
        {
            NextAutoOutputTime = Now + FirstWaitSeconds;
        }
        else if (NextAutoOutputTime <= 0)
        {
            StartAutoRewardCutDown();
        }

        DebugUtils.Log(DebugType.Other, $"{Element.ElementId.ToText()} SetParams NextAutoOutputTime:{NextAutoOutputTime}");
        ResetRemainTime();
        clockJumps?.Dispose();
        clockJumps = GameEntry.Event.Subscribe<GameTimeUpdateEventArgs>(_ => ResetRemainTime());
        Element.SetRewardFormEnable(GetStorageRewardCount() > 0);
    }

    /// <summary>Draws a new wait.</summary>
    public void StartAutoRewardCutDown() => NextAutoOutputTime = Now + (coolMax > coolMin ? Rng.Range(coolMin, coolMax) : coolMin);

    /// <summary>Puts the output off by the time since the last check.</summary>
    public void ResetRemainTime()
    {
        framesSinceCheck = 0;
        if (Element.PauseTime > 0 && NextAutoOutputTime > 0)
        {
            NextAutoOutputTime += Now - Element.PauseTime;
            Element.PauseTime = 0;
            DebugUtils.Log(DebugType.Other, $"{Element.ElementId.ToText()}remain time :{NextAutoOutputTime - Now}");
        }
    }

    /// <summary>Makes an output now. False when it did not all fit beside the owner; the rest is dropped.</summary>
    public bool GetAutoRewardElement()
    {
        if (!IsOwnerAtWork || FreeCell() is null)
        {
            return false;
        }

        Element.GetAutoRewardEffect();
        return ElementOutputConfig.Roll(outputId, checkMaxLevel: Element is ElementWonderItem).HandOut(DropBeside).HadRoom;
    }

    public int GetStorageRewardCount() => AutoOutputStorageReward.Count;

    public string GetFirstReward() => AutoOutputStorageReward.FirstOrDefault()?.Keys.FirstOrDefault() ?? "";

    /// <summary>Hands out the first stored batch, as far as there is room; false when there is none.</summary>
    public bool TryGetStorageAutoRewardElement()
    {
        if (!IsOwnerAtWork || AutoOutputStorageReward is not [var batch, ..])
        {
            return false;
        }

        Element.GetAutoRewardEffect();
        foreach (var reward in batch.HandOut(reward => Delivery.Pop(reward, Element.Cell!.CellPos), tryEveryKey: true).Placed)
        {
            Announce(reward);
        }

        if (batch.Count == 0)
        {
            AutoOutputStorageReward.RemoveAt(0);
        }

        Element.SetRewardFormEnable(GetStorageRewardCount() > 0);
        return true;
    }

    /// <summary>Stops for good.</summary>
    public void Release()
    {
        NextAutoOutputTime = NoWait;
        clockJumps?.Dispose();
        Enabled = false;
    }

    protected override void Update()
    {
        var isExplained = Element.ElementId == TutorialWonder && NewUserGuideManager.Instance.IsGuide(GuideId.WonderProduction);
        if (!IsOwnerAtWork || isExplained || ++framesSinceCheck < CheckEveryFrames)
        {
            return;
        }

        framesSinceCheck = 0;
        if (FreeCell() is null)
        {
            NextAutoOutputTime = NoWait;
        }
        else
        {
            CheckDue();
        }
    }

    private void CheckDue()
    {
        // A wait longer than any that can be drawn means that the clock went back.
        if (NextAutoOutputTime <= 0 || NextAutoOutputTime - Now > coolMax)
        {
            StartAutoRewardCutDown();
        }

        Element.PauseTime = Now;
        if (NextAutoOutputTime > Now)
        {
            return;
        }

        NextAutoOutputTime = NoWait;
        if (GetAutoRewardElement())
        {
            StartAutoRewardCutDown();
        }
    }

    private Cell? FreeCell() => Map.Instance.GetElementAroundEmptyCell(Element, Reach);

    private bool DropBeside(Element reward)
    {
        Element.AutoOutPut();
        if (FreeCell() is not { } free || !Map.Instance.PutElementOnMap(reward, free.CellPos, needAni: false))
        {
            return false;
        }

        Delivery.GlideOut(reward, Element.Cell!.CellPos);
        Announce(reward);
        return true;
    }
}

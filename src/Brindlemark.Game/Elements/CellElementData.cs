namespace Brindlemark.Game;

/// <summary>
/// The save record of one element. The element writes into it as it plays, and every cell it covers (or the bubble
/// that holds it) points at this same object. Times are Unix seconds of the game clock, 0 meaning none.
/// </summary>
public sealed class CellElementData
{
    public int allProduceCount;

    /// <summary>Rewards waiting on the element. No map and an empty map mean different things to producers.</summary>
    public OrderedDictionary<string, int>? collectReward;

    /// <summary>When the countdown ends.</summary>
    public long countDownTime;

    /// <summary>
    /// The seconds the countdown had when it began; 0 in the records of earlier builds. More left than that means the clock
    /// was set back.
    /// </summary>
    public long countDownLength;

    /// <summary>Seconds left in a pocket watch.</summary>
    public float storeCountDownTime;

    public float lockTime;
    public int elementId;
    public ElementState elementState;

    /// <summary>The name of the element's <see cref="ElementType"/>; empty while the record is blank.</summary>
    public string? elementType;

    public bool isCompouse;
    public bool isElement;
    public List<OrderedDictionary<string, int>>? autoOutputStorageReward;
    public bool isInit;
    public long nextAutoOutputTime;
    public int produceCount;
    public long clickOutputNextRewardTime;
    public int clickOutputStorageRewardCount;
    public int clickRewardCount;
    public long healthOutputCoolCuntDownTime;
    public long healthOutputproductCuntDownTime;
    public int healthOutputNum;

    /// <summary>When the element went into a bubble, where its countdowns stand still.</summary>
    public long pauseTime;

    public int curCollectExp;
    public bool showMergeTip;
    public int magicHammerRemainCount;
    public bool isSale;
    public int watchAdSpeedUpId;
}

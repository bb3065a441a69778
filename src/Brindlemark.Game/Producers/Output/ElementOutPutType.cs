namespace Brindlemark.Game;

/// <summary>How a plant or wonder item produces, besides its automatic output.</summary>
public enum ElementOutPutType
{
    None = 1,
    ClickOutPut = 2,

    /// <summary>For energy; the rewards wait for a tap.</summary>
    EnergyOutPut = 3,

    /// <summary>For energy; the rewards are collected as soon as they are ready.</summary>
    EnergyOutPutAutoGetReward = 4,
}

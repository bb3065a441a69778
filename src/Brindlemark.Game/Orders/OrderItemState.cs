namespace Brindlemark.Game;

/// <summary>Where an order is in its life.</summary>
public enum OrderItemState
{
    WaitingStart = 0,
    Doing = 1,
    CanGetReward = 2,
    Finished = 3,
    Deleted = 4,
}

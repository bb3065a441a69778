/*
 * Gives names to the numeric ids of the board's texts; as constants they are compiled into their
 * callers, so another assembly sees a changed number only after it is rebuilt.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int BoardFull = 102009;
    public const int Free = 103001;
    public const int AreaComingSoon = 105004;
    public const int AreaSignLevel = 105101;
    public const int AreaSignReady = 105102;
    public const int AreaSignGather = 105103;
    public const int AreaSignSpend = 105104;
    public const int AreaSignStory = 105105;
    public const int AreaSignOrders = 105106;
    public const int WonderPointTipTitle = 124015;
    public const int WonderPointTipEarn = 124016;
    public const int WonderPointTipCollect = 124017;
    public const int WonderPointTipSpend = 124018;
    public const int RainQueued = 129003;
}

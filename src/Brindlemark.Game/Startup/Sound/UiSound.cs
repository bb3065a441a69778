/*
 * Gives names to the row ids that SoundExtension.PlayUISound takes. The id is looked up in the
 * DRUISound table, and the row found there supplies the asset, priority and volume; an id without
 * a row plays nothing and answers 0. The values are therefore keys into data, not positions in a
 * list: they skip numbers, such as 16 and 17, and renumbering one would select another row or
 * none.
 */
namespace Brindlemark.Game;

/// <summary>Rows of the UISound table.</summary>
public static partial class UiSound
{
    public const int Press = 1;
    public const int Click = 2;
    public const int FormOpen = 3;
    public const int FormClose = 4;
    public const int Select = 5;
    public const int Move = 6;
    public const int CollectProp = 7;
    public const int Merge = 8;
    public const int CountUp = 9;
    public const int UnlockStart = 10;
    public const int UnlockDone = 11;
    public const int WorkStart = 12;
    public const int WorkDone = 13;
    public const int CollectReward = 14;
    public const int LevelUp = 15;
    public const int AreaOpen = 18;
    public const int NewTask = 19;
    public const int TaskFinish = 20;
    public const int Purchase = 21;
    public const int Bubble = 22;
    public const int ChestOpen = 23;
    public const int DiscoveryReward = 24;
    public const int Harvest = 25;
    public const int Fruit = 26;
    public const int Producing = 27;
    public const int BuildEffect = 28;
    public const int BuildDone = 29;
    public const int Tool = 35;
    public const int Removed = 36;
    public const int IconFlight = 37;
    public const int ToolFlight = 38;
    public const int Rain = 40;
    public const int Upgrade = 41;
    public const int WonderOutput = 42;
    public const int ItemFlight = 43;
}

/*
 * Names rows of the guide table, so that NewUserGuideManager can give certain guides their own
 * rules when they start, end or are resumed. The manager uses these values in patterns and case
 * labels, so they must stay constants and match the ids in the table.
 */
namespace Brindlemark.Game;

/// <summary>The guides that the code names.</summary>
public static partial class GuideId
{
    public const int Opening = 1;
    public const int FirstMerge = 2;
    public const int FirstTask = 3;
    public const int StoryBeat = 5;
    public const int FirstArea = 8;
    public const int Shop = 12;
    public const int FirstEnergy = 14;
    public const int CastleTools = 17;
    public const int WonderProduction = 19;
    public const int FreeHint = 20;
    public const int PocketWatch = 24;
    public const int Orders = 28;
    public const int ActivityArea = 29;
    public const int WonderPoints = 30;
    public const int MagicHammer = 32;
    public const int SpendWonderPoints = 33;
    public const int Profile = 35;
    public const int EnergyPass = 40;
    public const int MergePass = 42;
}

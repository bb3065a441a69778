/*
 * Names text ids, among them the title and three captions that ToolTipForm shows.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int ToolsTitle = 118001;
    public const int ToolsFromDiscovery = 118002;
    public const int ToolsFromMerging = 118003;
    public const int ToolsUse = 118004;
    public const int TapToContinue = 118005;
}

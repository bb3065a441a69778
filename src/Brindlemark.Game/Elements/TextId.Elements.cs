/*
 * Numbers the texts that element code looks up; the magic book, for example, asks with
 * MagicBookAskAnyway at 20 energy or more and with MagicBookAsk below that.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int MergeBonus = 102101;
    public const int HammerLastProduction = 103021;
    public const int HammerProducing = 103022;
    public const int HammerRewardWaiting = 103023;
    public const int ElementFogged = 105003;
    public const int MagicBookTitle = 126001;
    public const int MagicBookAsk = 126002;
    public const int MagicBookAskAnyway = 126003;
    public const int MagicBookKeep = 126004;
    public const int MagicBookUse = 126005;
}

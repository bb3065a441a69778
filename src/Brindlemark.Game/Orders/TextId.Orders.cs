/*
 * Integer ids for the order texts, held as compile-time constants. Values do not repeat here, but
 * they have gaps and are not in rising order (122095 stands before 122046), so check the whole
 * list before giving out a new number.
 */
namespace Brindlemark.Game;

public static partial class TextId
{
    public const int OrderTitle = 122001;
    public const int OrderEndsIn = 122002;
    public const int OrdersWaiting = 122003;
    public const int OrderSend = 122004;
    public const int OrderCooling = 122005;
    public const int OrderBuyQuestion = 122006;
    public const int OrderHelpTitle = 122007;
    public const int OrderHelpGather = 122008;
    public const int OrderHelpSend = 122009;
    public const int OrderHelpChests = 122010;
    public const int OrderContinue = 122011;
    public const int OrderDeleteQuestion = 122012;
    public const int OrderDeleteConfirm = 122013;
    public const int OrderDeleteTitle = 122036;
    public const int OrderCoolingTitle = 122037;
    public const int OrderHint = 122044;
    public const int OrderNextIn = 122095;
    public const int OrderSlotEmpty = 122046;
}

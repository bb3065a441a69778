/*
 * Checks the energy shop's three tables. Run counts the slot types, sends each slot to CheckSlot,
 * and then checks the purchases and the wheel's prizes. Slots and purchases are checked from both
 * sides: a purchase must name an existing slot, and a slot other than the gift must have a
 * purchase.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The energy shop's slots, their prices and the lottery's prizes.</summary>
internal static class EnergyShopChecks
{
    private const int HoursPerDay = 24;

    public static void Run(BuildContext context)
    {
        var slots = context.Tables.GetDataTable<DREnergyShop>();
        // Exactly one gift is needed, while the video slot may be absent. The problem belongs to
        // the whole table, so it is reported with row 0.
        if (slots.Count(slot => slot.Type == EnergySlotType.Gift) != 1 || slots.Count(slot => slot.Type == EnergySlotType.Video) > 1)
        {
            context.Error("tables/EnergyShop.tsv", 0, nameof(DREnergyShop.Type), "the shop has one gift, and at most one video slot");
        }

        RowCheck.Each<DREnergyShop>(context, CheckSlot);
        RowCheck.Each<DREnergyBuy>(context, (row, check) =>
        {
            check.Row<DREnergyShop>(row.BuyID);
            check.Positive(row.EnertyReward);
            // The list pattern demands at least one price, which also keeps Min from throwing on
            // an empty list.
            check.Parse(nameof(row.Cost), () => check.That(
                CellText.Ints(row.Cost, '|') is [_, ..] prices && prices.Min() >= 0, nameof(row.Cost), "needs prices of 0 or more"));
        });

        RowCheck.Required<DREnergyFree>(context, Enumerable.Range(1, PrizeWheelForm.Fields));
        RowCheck.Each<DREnergyFree>(context, (row, check) =>
        {
            // Together with the required ids above, this leaves exactly one prize id for each
            // field, from 1 up.
            check.That(row.Id <= PrizeWheelForm.Fields, nameof(row.Id), $"the wheel has only {PrizeWheelForm.Fields} fields");
            check.Positive(row.EnertyReward);
            check.Positive(row.Probability);
        });
    }

    private static void CheckSlot(DREnergyShop slot, RowCheck check)
    {
        check.Parse(nameof(slot.Name), () => check.Text(CellText.Int(slot.Name), column: nameof(slot.Name)));
        check.Picture(slot.Icon);
        // The gift uses only its countdown, so it returns before the purchase and refresh hour are
        // demanded.
        if (slot.Type == EnergySlotType.Gift)
        {
            check.Countdown(slot.DurationTime);
            return;
        }

        check.That(check.Tables.GetDataTable<DREnergyBuy>().Any(row => row.BuyID == slot.Id), nameof(slot.Id), "has no row in EnergyBuy");
        check.Parse(nameof(slot.RefreshTime), () =>
        {
            var hour = CellText.Int(slot.RefreshTime);
            // The video takes 0 to 23; every other slot that gets here must say 24.
            var isRight = slot.Type == EnergySlotType.Video ? hour is >= 0 and < HoursPerDay : hour == HoursPerDay;
            check.That(isRight, nameof(slot.RefreshTime), "is an hour of the day for the video, and 24 for prices, which drop at midnight");
        });
    }
}

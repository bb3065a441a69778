/*
 * Checks the activity schedule: that each row names a known activity and that the enabled ones
 * have a start, length and order that suit their kind. Run first gathers the enabled rows and
 * picks out the newcomer sale, then goes through the whole table. A disabled row has only its name
 * checked. An enabled one passes through the common columns, CheckShape and CheckOrder, and then
 * ActivityRewardChecks looks at the tables that it pays from.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The schedule of the timed activities. Each works with one shape of row only, and needs its own tables filled.</summary>
internal static class ActivityChecks
{
    /// <summary>The newcomer sale reminds the player on each of its last two days.</summary>
    private const int ReminderHours = 48;
    /// <summary>
    /// Comes to 87,600 hours; leap days are not counted.
    /// </summary>
    private const int DecadeHours = 10 * 365 * 24;

    public static void Run(BuildContext context)
    {
        var rows = context.Tables.GetDataTable<DRGameActivity>().Where(row => row.Enable).ToList();
        // Null when the sale has no row or its row is disabled, which CheckOrder treats alike.
        var sale = rows.Find(row => row.Name == nameof(ActivityType.FreshManSale));
        RowCheck.Each<DRGameActivity>(context, (row, check) =>
        {
            // Names must match exactly. FirstOrDefault yields the zero value when none does, so
            // the test below relies on None being zero; it also refuses a row that is itself named
            // None.
            var type = Enum.GetValues<ActivityType>().FirstOrDefault(type => type.ToString() == row.Name);
            if (!check.That(type != ActivityType.None, nameof(row.Name), $"there is no activity '{row.Name}'") || !row.Enable)
            {
                return;
            }

            // Find returns the first enabled row of this name, so that row passes and a later
            // enabled duplicate is blamed. Disabled duplicates do not count.
            check.That(rows.Find(other => other.Name == row.Name) == row, nameof(row.Name), "an activity has one row");
            check.Parse(nameof(row.StartTime), () => ActivityTime.ParseStart(row.StartTime));
            check.Positive(row.Duration);
            if (row.GuideId > 0)
            {
                check.Row<DRGuide>(row.GuideId);
            }

            CheckShape(type, row, check);
            CheckOrder(type, row, sale, check);
            ActivityRewardChecks.Run(context, type);
        });
    }

    private static void CheckShape(ActivityType type, DRGameActivity row, RowCheck check)
    {
        var repeats = type is ActivityType.SaleGift or ActivityType.EnergyPass or ActivityType.MergePass;
        var fromLogin = row.StartTime == ActivityTime.LoginTime;
        check.That(row.Repeat == repeats, nameof(row.Repeat), repeats ? "this activity must repeat" : "this activity cannot repeat");
        check.That(!repeats || row.Duration == row.RepeatDuration, nameof(row.Duration), "must equal RepeatDuration");
        check.That(row.Interval >= 0, nameof(row.Interval), "cannot be negative");
        switch (type)
        {
            case ActivityType.FreshManSale:
                check.That(fromLogin, nameof(row.StartTime), "a fixed date would shut later players out");
                // The bound is strict: 48 hours fail and 49 pass.
                check.That(row.Duration > ReminderHours, nameof(row.Duration), $"its reminders need more than {ReminderHours} hours");
                break;
            case ActivityType.DailyBonus:
                check.That(fromLogin, nameof(row.StartTime), "a fixed date would shut later players out");
                check.That(row.Duration >= DecadeHours, nameof(row.Duration), "it never restarts, so it must last for decades");
                break;
            case ActivityType.SurpriseGift:
                check.Positive(row.RepeatDuration);
                break;
            case ActivityType.EnergyPass or ActivityType.MergePass:
                check.That(!fromLogin, nameof(row.StartTime), "a pass needs a date, or it misses the player's first run");
                break;
        }
    }

    private static void CheckOrder(ActivityType type, DRGameActivity row, DRGameActivity? sale, RowCheck check)
    {
        // The order of the operands matters: a missing sale is reported once, and the short
        // circuit then keeps the body from reading a null sale.
        if (type is ActivityType.SaleGift or ActivityType.SurpriseGift
            && check.That(sale is not null, nameof(row.Enable), "new players get this gift only after the newcomer sale, which is off"))
        {
            check.That(row.Priority > sale!.Priority, nameof(row.Priority), "must come after the newcomer sale, whose end it reads");
        }
    }
}

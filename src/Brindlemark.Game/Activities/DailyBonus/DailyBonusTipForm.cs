/*
 * Fills the shared rules layout with a title and three pairs of icon and text.
 */
namespace Brindlemark.Game;

/// <summary>Explains the sign-in bonus.</summary>
public sealed class DailyBonusTipForm : RulesForm
{
    protected override void Build() => BuildRules(
        TextId.DailyBonusRulesTitle,
        [("icon_gift", TextId.DailyBonusRule1), ("icon_calendar", TextId.DailyBonusRule2), ("icon_refresh", TextId.DailyBonusRule3)]);
}

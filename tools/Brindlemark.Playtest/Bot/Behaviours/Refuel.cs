namespace Brindlemark.Playtest;

/// <summary>Eats the biggest spare fruit when energy runs low, or when the board is crowded.</summary>
internal sealed class Refuel(Hand hand) : ElementBehaviour(hand)
{
    private const int DearestProduction = 30;

    public static bool IsLow => GameEntry.User.energy < DearestProduction;

    /// <summary>The energy that lies on the board as fruit.</summary>
    public static int InStore(Survey survey) =>
        survey.Elements.OfType<ElementFruit>().Sum(fruit => Math.Max(fruit.DrElementFruit.EnertyReward, 0));

    protected override IEnumerable<Element> Choose(Survey survey) => !IsLow && !survey.IsCrowded
        ? []
        : survey.Elements.OfType<ElementFruit>()
            .Where(fruit => !fruit.CanProduce() && survey.Spare(fruit) > 0)
            .Where(fruit => !survey.Needs.IsAskedFor(Needs.ChainOf(fruit.ElementId)) || fruit.DrElementFruit.Level > 1)
            .OrderByDescending(fruit => fruit.DrElementFruit.EnertyReward);
}

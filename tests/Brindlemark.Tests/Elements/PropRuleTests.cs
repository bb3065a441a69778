using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>What each sort of prop is, held to its chain's top level: its glow, whether it merges, and what a tap collects.</summary>
public sealed class PropRuleTests : ElementTest
{
    // A tool glows at every level, a diamond only at the top; the top coin merges no more, the top gem always can.
    [Theory]
    [InlineData(50501, true, true)]
    [InlineData(50503, true, false)]
    [InlineData(50201, false, true)]
    [InlineData(50204, true, false)]
    [InlineData(50101, false, true)]
    [InlineData(50103, false, false)]
    [InlineData(50303, false, true)]
    public void APropsGlowAndMergingFollowItsSortAndLevel(int id, bool diamondGlow, bool canMerge)
    {
        var prop = Put<ElementProps>(id, Clearing);
        Game.Step();

        Assert.Equal(diamondGlow, prop.SpriteRenderer.Node.Children.Any(child => child.Name.StartsWith(Effects.DiamondGlow, StringComparison.Ordinal) && child.Active));
        Assert.Equal(canMerge, prop.CanMerge());
    }

    [Fact]
    public void APropThatIsNotCollectableGivesNothingForATap()
    {
        Tables.ElementProps.Replace(Tables.ElementProps[50102] with { Unlock = 0 });
        var coins = User.coin;
        var prop = Put<ElementProps>(50102, Hand);

        Game.TapCell(Hand);
        Game.Wait(1);

        Assert.Equal((coins, false), (User.coin, prop.IsDeleted));
    }

    // A prop that is still counting down more than 30 s offers the speed-up wherever it is let go, and goes back to its cell.
    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void A_prop_let_go_with_more_than_thirty_seconds_to_run_offers_the_speed_up(float left, bool offered)
    {
        var prop = Put<ElementProps>(50201, Hand);
        prop.StartCountDown(left, showTimerForm: true);
        Game.Step();

        Game.DragCell(Hand, Clearing);
        Game.Step(2);

        Assert.Equal(offered, GameEntry.UI.GetUIForm(UIFormId.SpeedForm) is not null);
        Assert.Equal(offered ? Hand : Clearing, prop.Cell!.CellPos);
    }
}

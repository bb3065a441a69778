/*
 * Merges three planks into a jar and checks that the jar shows its soft guide until a tap on it
 * opens its form.
 */
namespace Brindlemark.Tests;

public sealed class JarHintTests : ElementTest
{
    private const int JarHint = 16;

    [Fact]
    public void TheFirstCheapJarIsPointedAtUntilItIsTapped()
    {
        var guides = NewUserGuideManager.Instance;
        // The hint has to count as unfinished before the merge, whatever the game started with.
        guides.FinishGuider.Remove(JarHint);
        guides.UnFinishGuider.Add(JarHint);
        SetJarChances("100");
        MergeGroup(Planks, 3);
        Game.Wait(2);
        var jar = Only<ElementExtra>();
        Assert.Equal((true, true), (jar.IsSale, jar.IsSoftGuideShown));

        Game.TapCell(jar.Cell!.CellPos);
        Game.WaitForForm<ElementExtraForm>();

        Assert.False(jar.IsSoftGuideShown);
        Assert.Empty(guides.SoftGuides);
    }
}

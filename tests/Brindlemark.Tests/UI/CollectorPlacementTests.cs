using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>Where a form's bubble collects what the form grants, it covers none of the form's title and buttons.</summary>
public sealed class CollectorPlacementTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        string[] entries = ["OrderForm", "DiamondShopForm", "ShopChests", "DailyBonusForm", "DailyTaskForm", "MergePassForm", "EnergyPassForm"];
        foreach (var entry in entries)
        {
            foreach (var (width, height) in new[] { (1280, 720), (1000, 700), (640, 480) })
            {
                cases.Add(entry, width, height);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_collecting_bubble_leaves_the_title_and_the_buttons_free(string entry, int width, int height)
    {
        var gallery = GalleryEntry.All.Single(each => each.Name == entry);
        using var game = new GameDriver(new DriverOptions { Size = new(width, height) });
        game.Launch().WaitUntilLoaded();
        gallery.Stage(game);
        game.Wait(1);

        // The main screen and the task list lie under the dim of every dialog.
        var forms = FormManager.Current.OpenForms.OfType<UGuiForm>()
            .Where(form => form.Node.Require<Canvas>().Order >= UGuiForm.GroupDepthFactor).ToList();
        var collectors = forms.SelectMany(form => form.Node.GetAllInChildren<BubbleCollector>()).ToList();
        Assert.NotEmpty(collectors);
        foreach (var collector in collectors)
        {
            // Where the bubble stands once something flies into it.
            collector.StandAtTarget();
            var bubble = Screen.BoundsOf(collector.Node.Child("Bubble"));
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            Assert.True(screen.Contains(bubble.Min) && screen.Contains(bubble.Max), $"the bubble {bubble} leaves the screen");
            var covered = forms.SelectMany(FormWindow.Controls).Where(bubble.Overlaps).ToList();
            Assert.True(covered.Count == 0, $"the bubble {bubble} covers {string.Join(", ", covered)}");
        }
    }
}

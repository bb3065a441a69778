using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    /// <summary>A press that wandered more than five pixels before it was let go is a drag, not a click.</summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 0)]
    [InlineData(20, 0)]
    public void A_press_that_moved_more_than_five_pixels_is_no_click(float moved, int clicks)
    {
        game.DismissPopUps();
        var probe = new Node("Probe", game.WaitFor("MainForm")).Sized(300, 300);
        var heard = 0;
        UIEventListener.Get(probe).onClick = _ => heard++;
        game.Step();

        var at = game.PointOf(probe);
        game.Press(at);
        game.Glide(at + new Vector2(moved, 0));
        game.Lift();
        Assert.Equal(clicks, heard);
    }

    /// <summary>A window wider than 16:9 shrinks what fits itself to the window; a narrower one enlarges it only without the cap.</summary>
    [Theory]
    [InlineData(2340, 1080, true, 0.8205)]
    [InlineData(1024, 768, true, 1)]
    [InlineData(1024, 768, false, 1.3333)]
    public void A_fitter_scales_by_the_windows_shape(int width, int height, bool limitScale, float scale)
    {
        game.Resize(width, height);
        var fitted = new Node("Fitted", game.WaitFor("MainForm")).Sized(100, 100);
        fitted.Add(new UIAdapt { limitScale = limitScale });
        game.Step();
        Assert.Equal(scale, fitted.Scale, 0.001f);
    }

    [Fact]
    public void A_reward_cell_shows_the_rewards_picture_and_its_count()
    {
        var cell = RewardItem.Create(game.WaitFor("MainForm"));
        game.Step();
        cell.Init(40101, (ItemType)4, 3);
        game.Step();
        Assert.Equal("x3", cell.Node.GetInChildren<Label>()!.Text);
        Assert.Contains(GameEntry.UtilityTools.LoadRewardSprite((ItemType)4, 40101), cell.Node.GetAllInChildren<Image>().Select(image => image.Sprite));
    }
}

using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Presses that a player expects an answer to, and the way back from the forms that they open.</summary>
public sealed class AnsweredPressTests : ElementUITest
{
    private static IReadOnlyList<int> Unlocked => UnLockSystemController.Instance.UnLockSystem;

    [Theory]
    [InlineData(false, "TipForm")]
    [InlineData(true, "LifeShopForm")]
    public void The_energy_bar_opens_the_energy_shop_or_says_how_energy_comes_back(bool hasShop, string opened)
    {
        UnLockSystemController.Instance.UnLockSystem.Remove((int)UnlockSystemType.PowerShop);
        if (hasShop)
        {
            UnLockSystemController.Instance.UnLockSystem.Add((int)UnlockSystemType.PowerShop);
        }

        GameEntry.Event.Fire(this, new UnLockSystemArgs(UnlockSystemType.PowerShop));
        Game.Wait(0.5);

        Game.Tap("top/lifeBtn/Frame");
        Game.Wait(0.3);

        Assert.Contains(opened, Game.OpenForms);
        Assert.Equal(hasShop, Game.IsOpen<LifeShopForm>());
    }

    [Fact]
    public void Support_says_that_this_build_has_no_page_for_it()
    {
        GameEntry.UI.OpenUIForm(UIFormId.SettingForm);
        Game.Wait(0.5);

        Game.Tap("SettingForm/SupportButton");
        Game.Wait(0.3);

        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(TextId.SettingsNoSupport), Game.TextOf("TipForm/Text"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_avatars_goes_back_to_the_profile(bool byEscape)
    {
        GameEntry.UI.OpenUIForm(UIFormId.PlayerInfoForm);
        Game.Wait(0.5);
        Game.Tap("PlayerInfoForm/ChangeIconButton");
        Game.WaitForForm<ChangeHeadForm>();
        Game.Wait(0.5);
        Assert.False(Game.IsOpen<PlayerInfoForm>());

        if (byEscape)
        {
            Game.Escape();
        }
        else
        {
            Game.Tap("ChangeHeadForm/CloseButton");
        }

        Game.Wait(1);
        Assert.Equal((true, false), (Game.IsOpen<PlayerInfoForm>(), Game.IsOpen<ChangeHeadForm>()));
    }

    [Fact]
    public void The_video_beside_a_timer_opens_the_speed_up_that_offers_it()
    {
        var lodge = StartUnlocking(600);
        Game.Wait(1.1);
        Assert.True(lodge.IsOnShowAdSpeedUp);

        Game.Tap(Game.Find("TimerForm/" + Effects.VideoOffer + "/Icon")!);
        Game.Wait(0.5);

        Assert.True(Game.IsOpen<SpeedForm>());
        Assert.True(Game.IsShown("SpeedForm/AdSpeedUpButton"));
    }

    [Fact]
    public void An_empty_task_list_says_at_which_level_the_story_goes_on()
    {
        Assert.Contains((int)UnlockSystemType.Task, Unlocked);
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Rows.Select(row => row.Id));
        TaskManager.Instance.TaskList.Clear();
        (User.level, User.unlockedArea) = (23, 14);
        GameEntry.Event.Fire(this, new RefreshTaskEventArgs());
        Game.Wait(0.5);

        Assert.Equal("Next task at level 24", Game.TextOf("TaskForm/NextTaskHint/Text"));

        Game.SetLevel(24);
        GameEntry.Event.Fire(this, new UserLevelupEventArgs(24, 0, 1));
        Game.Wait(0.5);
        Assert.False(Game.IsShown("TaskForm/NextTaskHint"));
    }

    [Theory]
    [InlineData("1,11,110203,1", "DiscoverForm")]
    [InlineData("3,4", "ToolTipForm")]
    public void What_a_task_asks_for_leads_to_where_it_comes_from(string condition, string opened)
    {
        var row = Tables.Task[2005] with { FinishCondition = condition };
        var task = new TaskInfo { DRtask = row };
        GameEntry.UI.OpenUIForm(UIFormId.TaskInfoForm, task);
        Game.Wait(0.5);

        Game.Tap("TaskInfoForm/ProgressBG/Rewards/Reward1");
        Game.Wait(0.5);

        Assert.Contains(opened, Game.OpenForms);
    }
}

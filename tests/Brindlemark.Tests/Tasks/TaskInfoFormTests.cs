/*
 * Checks the form that opens from a task's card, by playing the game and reading what is on
 * screen. Most tests let the pop-ups finish, put twigs on the board, add one task with a chosen
 * condition, and tap its card through Open. Shown then turns a row of slots into one string to
 * compare, or the form's button is tapped and the task manager is asked what became of the task.
 * One further test turns to the list itself and how its panel follows the unlock.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The details of a task: its words, its parts in red or green, its reward, and the button that claims it.</summary>
public sealed class TaskInfoFormTests : TaskTest
{
    private const int Title = 106011;
    private const int Conditions = 106001;
    private const int RewardTitle = 106002;
    private const int GoOn = 106003;
    private const int Claim = 106004;

    private static TaskForm List => Scene.Current.Root.GetAllInChildren<TaskForm>().Single();

    // Twigs on the board, the task's parts and reward, and what the form shows: the parts' counts, the reward counts and the
    // button's words.
    [Theory]
    [InlineData(1, "1,4,40101,3", "1_100|2_5", "<color=#FF694B>1</color>/3", "x100 x5", GoOn)]
    [InlineData(3, "1,4,40101,3", "2_7", "<color=#5ACB36>3</color>/3", "x7", Claim)]
    [InlineData(2, "1,4,40101,2|1,4,40102,1", "1_1|1_2|1_3|1_4|1_5", "<color=#5ACB36>2</color>/2 <color=#FF694B>0</color>/1", "x1 x2 x3 x4", GoOn)]
    public void TheFormShowsEachPartInItsColourEachRewardAndTheButtonForTheState(
        int twigs, string parts, string reward, string counts, string rewards, int button)
    {
        // The twigs lie on the board and the reward is in the table before the task is added and
        // its form opened. In the third case two twigs meet 2/2, but the other part stays at 0/1,
        // so the button still reads GoOn.
        PlayUntil(() => IsQuiet);
        PutLine(Twig, twigs);
        Tables.Task.Replace(Tables.Task[Errand] with { TaskReward = reward });
        Add(Errand, parts);
        var form = Open(Errand);

        var keys = form.Node.GetAllInChildren<LocalizationText>().Where(text => text.Node.ActiveInHierarchy).Select(text => text.Key).ToList();
        // The form's own keys are the superset here, so further texts on it do no harm; the check
        // below rules out the wrong button text.
        Assert.Subset(keys.ToHashSet(), new HashSet<int> { Title, Conditions, RewardTitle, button });
        Assert.DoesNotContain(button == Claim ? GoOn : Claim, keys);
        Assert.Equal(counts, Shown(form.Node.FindDeep("ProgressBG")!.Child("Rewards")));
        // The third case grants five rewards and expects four counts, x1 to x4, so the fifth has
        // no visible slot.
        Assert.Equal(rewards, Shown(form.Node.FindDeep("RewardContent")!.Child("Rewards")));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void TheButtonClaimsOnlyAFinishedTaskAndClosesTheFormEitherWay(int twigs, bool staysActive)
    {
        PlayUntil(() => IsQuiet);
        PutLine(Twig, twigs);
        Add(Errand, "1,4,40101,3");
        Open(Errand);

        Game.Tap("TaskInfoForm/ContinueButton");
        Game.Step(2);
        Assert.False(Game.IsOpen<TaskInfoForm>());
        Assert.Equal(staysActive, Tasks.TaskList.Any(task => task.Id == Errand));
        // Two frames after the tap the claim may be complete or still under way, so either state
        // counts as claimed.
        Assert.Equal(!staysActive, Tasks.IsFinishedTask(Errand) || Tasks.OnFinishTaskId == Errand);
    }

    [Fact]
    public void TheListsPanelWaitsForItsUnlockAndComesWithItWithoutAReopening()
    {
        PlayUntil(() => IsQuiet);
        var panel = List.Node.Find("SafeArea/BG")!;
        var unlocks = UnLockSystemController.Instance;
        unlocks.UnLockSystem.Remove((int)UnlockSystemType.Task);
        // The unlock is removed first, so that the reopened form starts without it and hides its
        // panel.
        GameEntry.UI.CloseUIForm(UIFormId.TaskForm);
        Game.Step(2);
        GameEntry.UI.OpenUIForm(UIFormId.TaskForm);
        Game.WaitForForm<TaskForm>();
        Assert.False(panel.Active);

        unlocks.UnLockSystem.Add((int)UnlockSystemType.Task);
        GameEntry.Event.Fire(this, new UnLockSystemArgs(UnlockSystemType.Task));
        Game.Step(2);
        Assert.True(panel.Active);
    }

    private TaskInfoForm Open(int id)
    {
        Game.Step(2);
        Game.Tap(List.Node.GetAllInChildren<TaskItem>().Single(card => card.Node.ActiveInHierarchy && card.Task?.Id == id).Node);
        var form = Game.WaitForForm<TaskInfoForm>();
        Game.Wait(0.5);
        return form;
    }

    /// <summary>
    /// Hidden slots are skipped, so leftover text in an unused slot can't reach the result.
    /// </summary>
    private static string Shown(Node row) => string.Join(' ', row.GetAllInChildren<RewardSlot>()
        .Where(slot => slot.Node.ActiveInHierarchy)
        .Select(slot => slot.Count.Text));
}

namespace Brindlemark.Playtest;

/// <summary>Hands in a story task that is met, scrolling the list to its card if need be.</summary>
internal sealed class ClaimTasks(Hand hand) : IBehaviour
{
    public bool TryAct(Survey survey)
    {
        var tasks = TaskManager.Instance.TaskList;
        if (tasks.Find(task => task.TaskState == TaskState.RewardNotGet) is not { } met || !hand.Attempts($"claim {met.Id}", met))
        {
            return false;
        }

        var list = GameEntry.UI.GetUIForm<TaskForm>()!.Node;
        Node? Card() => list.ActiveDescendants().Find(node => node.Get<TaskItem>()?.Task == met);
        if (hand.ScrollTo(list.GetInChildren<ListView>()!.Node, Card) && hand.Tap(Card()))
        {
            hand.Tap("TaskInfoForm/ContinueButton");
        }

        return true;
    }
}

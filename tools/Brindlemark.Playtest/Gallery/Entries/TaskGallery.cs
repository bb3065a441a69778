/*
 * Adds story tasks to the shared task manager and shows the forms that list, announce or finish
 * them.
 */
namespace Brindlemark.Playtest;

/// <summary>The story tasks.</summary>
internal static class TaskGallery
{
    private const int ThreePartTask = 3003;

    private static readonly int[] Errands = [1002, 1003, 1004, 1005];

    [GalleryEntry]
    private static void TaskForm(GameDriver game)
    {
        GameEntry.User.AddTool(4);
        // The three-part task goes in first, ahead of the errands, and the new-task form is held
        // back so that it does not cover the list.
        foreach (var id in Errands.Prepend(ThreePartTask))
        {
            TaskManager.Instance.AddTask(Tables.Task[id], openNewTaskForm: false);
        }
    }

    [GalleryEntry]
    private static void TaskInfoForm(GameDriver game)
    {
        TaskForm(game);
        // TaskForm has to run first, because Find looks for the live task that it added.
        GameEntry.UI.OpenUIForm(UIFormId.TaskInfoForm, TaskManager.Instance.TaskList.Find(task => task.Id == ThreePartTask));
    }

    [GalleryEntry]
    private static void NewTaskForm(GameDriver game)
    {
        TaskManager.Instance.AddTask(Tables.Task[ThreePartTask], openNewTaskForm: true);
    }

    [GalleryEntry(SettleSeconds = 0.6)]
    private static void TaskFinishForm(GameDriver game)
    {
        // This form gets the table row, so no task needs to be added before it.
        GameEntry.UI.OpenUIForm(UIFormId.TaskFinishForm, Tables.Task[ThreePartTask]);
    }
}

/*
 * Carries out the actions that a step's table row asks for. GuideSetting runs the start action
 * once the step is current, and Advance calls RunEndAction for the step that has ended. What a
 * start action leaves standing, such as a model, a lifted widget or a marker, goes only when an
 * end action names it again, so the two columns have to agree.
 */
namespace Brindlemark.Game;

// What a step does to the game as it starts and ends.
public sealed partial class NewUserGuideManager
{
    private const string ModelPrefix = "Guide_";
    private const int LiftedOrder = 99999;
    private const int WatchedProductionSeconds = 120;
    private const float PresentTaskAfter = 1;
    private const float TaskSceneAfter = 2.5f;

    /// <summary>Runs the start actions of the current step.</summary>
    public void GuideSetting()
    {
        if (CurrentGuideStep is not { } step)
        {
            return;
        }

        if (step.Id == GuideStepId.UsePocketWatch)
        {
            StartWatchedProduction();
        }

        // Such a step skips its start action: after a second PresentTask opens the task form and
        // ends the step.
        if (step.FinishType == StepFinish.Wait)
        {
            Map.Instance.Delay(PresentTaskAfter, () => PresentTask(step));
            return;
        }

        RunStartAction(step.StartEventType, step.StartEventParameter);
        if (step.FinishType == StepFinish.AtOnce)
        {
            // This runs on into the next step before it returns, so callers must compare
            // CurrentGuideStep again afterwards.
            FinishCurrentGuideStep();
        }
    }

    private static void StartWatchedProduction()
    {
        if (Map.Instance.GetElements(ElementType.ElementWonderItem, ElementId.WarmSpring) is [ElementWonderItem spring, ..])
        {
            spring.StartProduct(WatchedProductionSeconds);
        }
    }

    private static void CreateElements(string entries)
    {
        foreach (var entry in entries.Split('|'))
        {
            // An entry reads kind, id, x, y, while the generator takes the id first: "2_5_3_4"
            // makes "5,2" for cell (3, 4). The cell is looked up before the element is made, so an
            // entry with no cell makes nothing.
            if (CellText.Ints(entry, '_') is [var kind, var id, var x, var y]
                && Map.Instance.GetCell(new Vector2Int(x, y)) is { } cell
                && ElementGenerator.Instance.GenerateElement($"{id},{kind}") is { } element)
            {
                Map.Instance.PutElementOnMap(element, cell.CellPos);
                element.AppearAnimation();
            }
        }
    }

    private static void ShowModel(string entry)
    {
        // The name ends at the first underscore and at least five numbers must follow.
        // "Cook_1_2_0_7_90" puts the model at (1, 2, 0) with heading 90; the fourth number is not
        // read.
        var name = CellText.First(entry, '_');
        var pose = CellText.Floats(entry[(name.Length + 1)..], '_');
        var model = Template.Named(name).Instantiate(Map.Instance.Node);
        model.Name = ModelPrefix + name;
        model.Position = new Vector3(pose[0], pose[1], pose[2]);

        // Only the look is wanted, not a second character who walks home and brings gifts.
        var role = model.Require<Role>();
        (role.Enabled, role.Heading) = (false, pose[4]);
    }

    private static void FinishTaskSoon(int taskId) =>
        TaskManager.Instance.TaskList.Find(task => task.Id == taskId)?.FinishTaskDelayShowTimeline(TaskSceneAfter, isAutoFinish: false);

    private void PresentTask(DRGuideStep step)
    {
        // The step may have ended during the delay; without this check the call would end
        // whichever step came after it.
        if (CurrentGuideStep == step)
        {
            GameEntry.UI.OpenUIForm(UIFormId.NewTaskForm, Tables.Task[CellText.Int(step.FinishParameter)]);
            GuideStepFinish();
        }
    }

    private void RunStartAction(int action, string parameter)
    {
        switch (action)
        {
            case StepAction.CreateElements:
                StartRoutine(Map.WaitOneFrame(() => CreateElements(parameter)));
                break;
            case StepAction.ShowModels:
                Array.ForEach(parameter.Split('|'), ShowModel);
                break;
            case StepAction.LiftWidget:
                // The added canvas raises the widget by its order; a path that finds nothing is
                // passed over.
                ShownPath.Find(parameter)?.Add(new Canvas { Order = LiftedOrder });
                break;
            case StepAction.FinishTask:
                FinishTaskSoon(CellText.Int(parameter));
                break;
            case StepAction.PointAtWidget:
                Fire(new OpenSoftGuiderEventArgs(SoftHint.Widget, parameter));
                break;
            case StepAction.CheckArea:
                Fire(new UnlockAreaEventArgs(AreaLockManager.Instance.GetAreaSubType(CellText.Int(parameter))));
                break;
        }
    }

    /// <summary>
    /// Advance has already raised CurrentStep by now, so the ended step must be read from the
    /// argument.
    /// </summary>
    private void RunEndAction(DRGuideStep step)
    {
        var parameter = step.EndEventParameter;
        switch (step.EndEventType)
        {
            case StepAction.ShowModels:
                Array.ForEach(parameter.Split('|'), entry => ShownPath.Find(ModelPrefix + CellText.First(entry, '_'))?.Destroy());
                break;
            case StepAction.LiftWidget:
                ShownPath.Find(parameter)?.Get<Canvas>()?.Remove();
                break;
            case StepAction.PointAtWidget:
                var hide = new CloseSoftGuiderEventArgs(SoftHint.Widget, parameter);
                // For this action the finish parameter is the number of seconds until the marker
                // goes.
                Scheduler.After(CellText.Float(step.FinishParameter), () => Fire(hide), Node);
                break;
        }
    }
}

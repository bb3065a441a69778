namespace Brindlemark.Game;

/// <summary>
/// Runs the tutorial and answers what it allows. One hard guide at a time takes over the screen, step by step; any number of
/// soft guides put markers beside normal play.
/// </summary>
public sealed partial class NewUserGuideManager : MonoSingleton<NewUserGuideManager>
{
    /// <summary>The finished guides; the list is the record's own.</summary>
    public List<int> FinishGuider => User.finishGuider;

    /// <summary>The guides that may still start in this run, in table order.</summary>
    public List<int> UnFinishGuider { get; } = [];

    /// <summary>The running hard guide.</summary>
    public DRGuide? CurrentGuide { get; private set; }

    public int[] CurrentGuideSteps { get; private set; } = [];

    public DRGuideStep? CurrentGuideStep { get; private set; }

    /// <summary>The step of the running guide that comes after the current one.</summary>
    public DRGuideStep? NextGuideStep => CurrentStep + 1 < CurrentGuideSteps.Length ? Tables.GuideStep[CurrentGuideSteps[CurrentStep + 1]] : null;

    /// <summary>Whether the tutorial holds the zoom.</summary>
    public bool LockCamera { get; private set; }

    /// <summary>A wonder-point prop has asked for its guide in this run.</summary>
    public bool ProcessInWonderPoint { get; set; }

    /// <summary>The view that the tutorial has last asked for, in which the holes of its mask are laid out.</summary>
    public GuideView? View { get; internal set; }

    /// <summary>The saved id of the last hard guide. Unlike <see cref="CurrentGuide"/> it outlives the guide's end.</summary>
    public int CurrentGuideId { get => User.currentGuideId; set => User.currentGuideId = value; }

    /// <summary>The saved index of the current step.</summary>
    public int CurrentStep { get => User.currentStep; set => User.currentStep = value; }

    public bool IsCurrentGuideFinished { get => User.isCurrentGuideFinished; set => User.isCurrentGuideFinished = value; }

    /// <summary>The world position that the trigger of the current guide carried.</summary>
    public Vector3 CurrentGuideCameraPos { get => User.currentGuideCameraPos; set => User.currentGuideCameraPos = value; }

    public int FinishGuiderCount => FinishGuider.Count;

    /// <summary>Whether a hard guide runs.</summary>
    public bool IsProcessGuider => CurrentGuide is not null;

    /// <summary>Whether input is confined to the holes of the mask.</summary>
    public bool IsConstraintGuide => IsProcessGuider && CurrentGuideStep is { ConfinesInput: true };

    /// <summary>Whether input is confined to holes whose elements are there to be merged, so a tap must not use one up.</summary>
    public bool IsConstraintMergeGuide => IsConstraintGuide && CurrentGuideStep!.FinishType == StepFinish.Merged;

    public bool IsGuide3 => IsGuide(GuideId.FirstTask);

    public bool IsGuide12 => IsGuide(GuideId.Shop);

    public bool IsGuide19 => IsGuide(GuideId.WonderProduction);

    public bool IsGuide30 => IsGuide(GuideId.WonderPoints);

    public bool IsGuide17Unfinish => !GuideIsFinish(GuideId.CastleTools);

    public bool IsGuide32Finished => GuideIsFinish(GuideId.MagicHammer);

    private static BmUserData User => GameEntry.User;

    private bool IsOnLastStep => CurrentStep + 1 >= CurrentGuideSteps.Length;

    public static void SaveGuideData() => UserAllDataManager.Instance.SaveAsy();

    public bool IsGuide(int guideId) => CurrentGuide?.Id == guideId;

    public bool IsGuideStep(int stepId) => CurrentGuideStep?.Id == stepId;

    public bool GuideIsFinish(int guideId) => FinishGuider.Contains(guideId);

    /// <summary>Whether the event is exactly the one that the current step waits for.</summary>
    public bool IsCurrentGuide(FinishGuiderStepEventArgs finish) =>
        CurrentGuideStep is { } step && step.FinishType == finish.Type
        && (StepFinish.TakesAnyParameter(finish.Type) || step.FinishParameter == finish.Param);

    /// <summary>Notes a guide as finished, so that it never starts again.</summary>
    public void FinishGuide(int guideId)
    {
        UnFinishGuider.Remove(guideId);
        if (!GuideIsFinish(guideId))
        {
            FinishGuider.Add(guideId);
        }
    }

    public void DisableCamerWheel() => LockZoom(true);

    public void EnableCamerWheel() => LockZoom(false);

    private void LockZoom(bool locked)
    {
        LockCamera = locked;
        BoardCamera.Main.Node.GetAllInChildren<CameraZoom>().ForEach(zoom => zoom.LockCamera = locked);
    }

    private void MakeCurrent(DRGuide guide) => (CurrentGuideId, CurrentGuide, CurrentGuideSteps) = (guide.Id, guide, guide.StepIds);

    private DRGuideStep GoToStep(int index)
    {
        CurrentStep = index;
        return CurrentGuideStep = Tables.GuideStep[CurrentGuideSteps[index]];
    }

    /// <summary>Gives the screen and the camera back to the player; the saved guide and step stay.</summary>
    private void LeaveGuide()
    {
        (CurrentGuide, CurrentGuideSteps, CurrentGuideStep, View) = (null, [], null, null);
        GameEntry.UI.CloseUIForm(UIFormId.GuideForm);
        EnableCamerWheel();
        BoardCamera.Drag.LockCamera = false;
    }

    private void ClearCurrentGuide()
    {
        CurrentGuideId = CurrentStep = 0;
        LeaveGuide();
    }

    private void Fire(GameEventArgs message) => GameEntry.Event.Fire(this, message);
}

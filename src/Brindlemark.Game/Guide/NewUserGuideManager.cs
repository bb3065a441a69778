namespace Brindlemark.Game;

/// <summary>Runs the tutorial and answers what it allows.</summary>
public sealed partial class NewUserGuideManager : MonoSingleton<NewUserGuideManager>
{
    public List<DRGuide> SoftGuides { get; } = []; // PENDING

    public bool LockCamera { get; set; } // PENDING

    public bool ProcessInWonderPoint { get; set; } // PENDING

    public bool IsProcessGuider => false; // PENDING

    public bool IsConstraintGuide => false; // PENDING

    public bool IsGuide3 => IsGuide(GuideId.FirstTask); // PENDING

    public bool IsGuide17Unfinish => !GuideIsFinish(GuideId.CastleTools); // PENDING

    public bool IsGuide32Finished => GuideIsFinish(GuideId.MagicHammer); // PENDING

    public DRGuide? CurrentGuide => null; // PENDING

    public int CurrentGuideId => CurrentGuide?.Id ?? 0; // PENDING

    public DRGuideStep? CurrentGuideStep => null; // PENDING

    public bool IsGuide(int guideId) => false; // PENDING

    public bool IsGuideStep(int stepId) => false; // PENDING

    public bool IsSoftGuide(int guideId) => false; // PENDING

    public bool GuideIsFinish(int guideId) => true; // PENDING

    public bool IsCurrentGuide(FinishGuiderStepEventArgs finish) => false; // PENDING

    public bool ShowSoftGuide(int type, int param) => false; // PENDING

    public void InitGuide() // PENDING
    {
    }

    public void FinishGuide(int guideId) // PENDING
    {
    }

    public void FinishCurrentGuideStep() // PENDING
    {
    }
}

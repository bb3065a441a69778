namespace Brindlemark.Playtest;

/// <summary>Spends energy on the producer that helps most, if it helps at least as much as <paramref name="least"/>.</summary>
internal sealed class Produce(Hand hand, Produce.Worth least) : ElementBehaviour(hand)
{
    /// <summary>Energy that is kept back while a wanted producer is busy.</summary>
    private const int Reserve = 30;

    private static readonly string[] StartButtons =
    [
        "CollectForm/MagicHammerButton", "CollectForm/CollectButton", "ExploreForm/Button", "OutPutBtn",
    ];

    /// <summary>Why a production would help, from least to most.</summary>
    public enum Worth
    {
        Useless,
        Spare,
        TowardsWorkshop,
        Wanted,
        LiftsFog,
        WantedAndSlow,
        Replants,
    }

    protected override IEnumerable<Element> Choose(Survey survey)
    {
        if (survey.IsCrowded)
        {
            return [];
        }

        var jobs = survey.Elements.Select(Job.Of).OfType<Job>().Select(job => (Job: job, Worth: WorthOf(job, survey))).ToList();
        var kept = least < Worth.Wanted && jobs.Exists(each => each.Worth >= Worth.Wanted) ? Reserve : 0;
        return jobs.Where(each => each.Worth >= least && each.Job.IsReady && each.Job.Cost <= GameEntry.User.energy - kept)
            .OrderByDescending(each => each.Worth)
            .ThenByDescending(each => each.Job.Producer is ResourceElement { ProduceCount: > 0 })
            .Select(each => each.Job.Producer);
    }

    protected override void FollowUp(Element element) => _ = Array.Exists(StartButtons, Hand.Tap);

    private static Worth WorthOf(Job job, Survey survey) => job.Producer switch
    {
        ElementCrop or ElementPlant { ElementState: ElementState.Removeing } => Worth.Replants,
        not ResourceElement when job.Chains.Any(chain => IsWanted(chain, survey)) => Worth.WantedAndSlow,
        ResourceElement { CanMove: false } gate when HoldsFog(gate, survey.Board) => Worth.LiftsFog,
        _ when job.Chains.Any(survey.Needs.IsShortOf) => Worth.Wanted,
        ResourceElement resource when !ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(WorkshopOf(job)) => Worth.TowardsWorkshop,
        ElementWonderItem => Worth.TowardsWorkshop,
        _ => Worth.Spare,
    };

    private static int WorkshopOf(Job job) => job.Chains.Select(chain => Tables.ElementItem.Find((chain * 100) + 1)?.Type ?? 0).FirstOrDefault();

    private static bool IsWanted(int chain, Survey survey) => Tables.ElementProps.Find((chain * 100) + 1) is { } prop
        ? (PropType)prop.Type switch
        {
            PropType.WonderPoint => survey.Needs.Points > PickUp.Lying(survey, PropType.WonderPoint),
            PropType.Tool => survey.Needs.Tools > PickUp.Lying(survey, PropType.Tool),
            _ => false,
        }
        : survey.Needs.IsShortOf(chain);

    private static bool HoldsFog(Element gate, Map board) =>
        gate.Cells.SelectMany(cell => board.GetEdgeNeighbours(cell.CellPos)).Any(cell => cell is { IsLock: true, Cloud: null });
}

/*
 * Ranks the board's producers by why their output would help, and offers the base class those that
 * reach the threshold, are ready and can be paid for. BotPlayer holds several of these with
 * falling thresholds, so merges and pick-ups get their turn between them. After the tap, FollowUp
 * presses a start button if the producer brought one up.
 */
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
        /// <summary>
        /// Choose compares and sorts by these values, so a new member has to stand at its rank.
        /// </summary>
        Spare,
        Grows,
        Wanted,
        LiftsFog,
        WantedAndSlow,
    }

    protected override IEnumerable<Element> Choose(Survey survey)
    {
        if (survey.IsCrowded)
        {
            return [];
        }

        var jobs = survey.Elements.Select(Job.Of).OfType<Job>().Select(job => (Job: job, Worth: WorthOf(job, survey))).ToList();
        // A wanted job counts here even when it is not ready. With 50 energy, a Spare or Grows
        // threshold then leaves 20 to spend.
        var kept = least < Worth.Wanted && jobs.Exists(each => each.Worth >= Worth.Wanted) ? Reserve : 0;
        return jobs.Where(each => each.Worth >= least && each.Job.IsReady && each.Job.Cost <= GameEntry.User.energy - kept)
            .OrderByDescending(each => each.Worth)
            .ThenByDescending(each => each.Job.Producer is ResourceElement { ProduceCount: > 0 })
            .Select(each => each.Job.Producer);
    }

    /// <summary>
    /// Stops at the first button that takes a tap; a path that is not on screen just fails.
    /// </summary>
    protected override void FollowUp(Element element) => _ = Array.Exists(StartButtons, path => Hand.TapOnPanel(path, element));

    /// <summary>
    /// The first match wins, so a gate at the fog outranks any need for its output.
    /// </summary>
    private static Worth WorthOf(Job job, Survey survey) => job.Producer switch
    {
        ResourceElement { CanMove: false } gate when HoldsFog(gate, survey.Board) => Worth.LiftsFog,
        _ when Array.Exists(job.Chains, survey.Needs.IsShortOf) => job.Producer is ResourceElement ? Worth.Wanted : Worth.WantedAndSlow,
        ResourceElement when OwnsWorkshopOf(job.Chains[0]) => Worth.Spare,
        ElementFunctionBuliding => Worth.Spare,
        _ => Worth.Grows,
    };

    private static bool OwnsWorkshopOf(int chain) =>
        Tables.ElementItem.Find(Needs.FirstOf(chain)) is { } item && ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(item.Type);

    /// <summary>
    /// A locked neighbour that still has a Cloud does not count.
    /// </summary>
    private static bool HoldsFog(Element gate, Map board) =>
        gate.Cells.SelectMany(cell => board.GetEdgeNeighbours(cell.CellPos)).Any(cell => cell is { IsLock: true, Cloud: null });
}

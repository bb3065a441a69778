/*
 * Goes through the area signs still alive and makes at most one attempt a turn, on the lock of a
 * sign or on the cell beneath it.
 */
namespace Brindlemark.Playtest;

/// <summary>Pays an area's wonder points at its sign, and taps its clouds away.</summary>
internal sealed class OpenAreas(Hand hand) : IBehaviour
{
    public bool TryAct(Survey survey) => survey.Board.AreaLocks.Any(sign => sign.Value.IsAlive && TryOpen(survey.Board, sign.Key, sign.Value));

    private bool TryOpen(Map board, int area, AreaLock sign)
    {
        var areas = AreaLockManager.Instance;
        if (areas.IsAreaUnlock(area) || !areas.IsCurrentLockArea(area) || !areas.CheckAreaLock(area, AreaUnlockSubType.None))
        {
            return false;
        }

        if (!areas.IsCurrentAreaCanLock(area) && hand.Attempts($"pay for area {area}", sign))
        {
            hand.TapInWorld(sign.Node.Child("Lock2/WonderPonitLock"));
            // True even if the tap did not land: panning may have taken time, so the survey no
            // longer holds.
            return true;
        }

        if (areas.CanOpenByTap(area) && hand.Attempts($"open area {area}", sign))
        {
            hand.Tap(board.GetCell(sign.Cell!.CellPos)!);
            return true;
        }

        return false;
    }
}

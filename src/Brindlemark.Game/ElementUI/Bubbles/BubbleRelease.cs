namespace Brindlemark.Game;

/// <summary>Turns a bubble's entry back into an element on the board.</summary>
internal static class BubbleRelease
{
    /// <summary>Places one unit near a cell. False when the entry is no element or there is no room.</summary>
    public static bool TryPlaceOne(ShopRewardInfo entry, Vector2Int near)
    {
        if (Tables.Element(entry.Kind, entry.RewardId) is not { } row)
        {
            return false;
        }

        var element = ElementGenerator.Instance.GenerateElement(row)!;
        if (!Map.Instance.PutElementOnMap(element, near))
        {
            element.Node.Destroy();
            return false;
        }

        if (entry.elementData is { } record)
        {
            (element.StoreElementState, element.IsCompouse) = (record.elementState, record.isCompouse);
            if (entry.AlreadyGet())
            {
                EndPause(record);
                element.Restore(record);
            }
        }

        return true;
    }

    /// <summary>Time stands still in a bubble, so everything that was due moves on by the length of the stay.</summary>
    private static void EndPause(CellElementData record)
    {
        var stay = record.pauseTime > 0 ? Utils.GetTimeNow() - record.pauseTime : 0;
        record.pauseTime = 0;
        Postpone(ref record.countDownTime);
        Postpone(ref record.nextAutoOutputTime);
        Postpone(ref record.clickOutputNextRewardTime);
        Postpone(ref record.healthOutputCoolCuntDownTime);
        Postpone(ref record.healthOutputproductCuntDownTime);

        void Postpone(ref long time) => time += time > 0 ? stay : 0;
    }
}

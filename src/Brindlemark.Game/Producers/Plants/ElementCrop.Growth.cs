namespace Brindlemark.Game;

// A crop reaches its next stage by giving its cell to a new element.
public sealed partial class ElementCrop
{
    private const float GrowOutSeconds = 0.5f;
    private const float WiltSeconds = 0.9f;
    private const float WiltLingers = 0.1f;

    /// <summary>A crop that was saved under its cloud has not begun to grow.</summary>
    private bool hasSavedCountdown;

    private bool Grows => DRElementCrop is { GrowTime: > 0, RemoveId: <= 0, IsLastLevel: false };

    /// <summary>The crop's area has opened.</summary>
    public override void StartProduce()
    {
        if (HasStarted && !IsCountingDown)
        {
            ToLevelUp(DRElementCrop.GrowTime);
        }
    }

    /// <summary>Grows into the next stage before the player's eyes.</summary>
    public override void LevelUp()
    {
        if (!IsOnBoard || IsConsumed)
        {
            return;
        }

        var next = GiveWayTo(NextRow, GrowOutSeconds);
        PlayRainLvUpDelelteAnim();
        Fire(new MergeElementEventArgs(next));
        next.ShowAfter(GrowOutSeconds, next.PlayRainLvUpAppearAnim);
    }

    /// <summary>The last harvest is in. The crop keeps its cell while it wilts, so that a save meanwhile still holds it.</summary>
    public override void OverLimit(bool showAni)
    {
        if (!showAni)
        {
            GiveWayTo(NextRow, linger: 0);
            return;
        }

        PlayClip(ProducerClips.Wilt);
        Later(WiltSeconds, () => GiveWayTo(NextRow, WiltLingers).AppearAnimation());
    }

    private void StartNew()
    {
        if (Cell?.Cloud is null)
        {
            ToLevelUp(StoreCountDownTime > 0 ? StoreCountDownTime : DRElementCrop.GrowTime);
        }

        if (DRElementCrop.ProductTimes > 0)
        {
            CoolingOver();
        }
    }

    private void ResumeGrowth()
    {
        if (Cell?.Cloud is null)
        {
            CheckLevelUp(hasSavedCountdown ? StoreCountDownTime : DRElementCrop.GrowTime);
        }

        if (IsOnBoard && IsSpent)
        {
            OverLimit(showAni: false);
        }
    }

    private void ToLevelUp(float seconds)
    {
        if (Grows)
        {
            StartCountDown(seconds, showTimerForm: false);
        }
    }

    /// <param name="secondsLeft">Negative when the stage ended while the game was closed.</param>
    private void CheckLevelUp(float secondsLeft)
    {
        if (secondsLeft > 0 || !IsOnBoard)
        {
            ToLevelUp(secondsLeft);
        }
        else if (Grows)
        {
            var (stage, stillToGrow) = CropGrowth.After(DRElementCrop, -secondsLeft, id => Tables.ElementCrop[id]);
            var next = GiveWayTo(stage, linger: 0);
            next.StoreCountDownTime = stillToGrow;
            Fire(new MergeElementEventArgs(next));
        }
    }

    private Element GiveWayTo(ElementRow stage, float linger)
    {
        var home = Cell!;
        var next = ElementGenerator.Instance.GenerateElement(stage)!;
        (next.IsCompouse, next.OriCellPos) = (true, home.CellPos);
        Delete(linger, needAni: false);

        // A search for a free cell would carry a fogged crop out of its fog.
        if (next.GetSize() == GetSize())
        {
            Map.Instance.PutElementOnCell(next, home);
        }
        else
        {
            Map.Instance.PutElementOnMap(next, home.CellPos);
        }

        return next;
    }
}

/*
 * Turns taps on the plant into fruit on the board, and keeps its picture and mark in step with the
 * charges of its click output. GetClickReward lets GiveFruit place the harvest and reports whether
 * anything came out. StartProducer passes UpdateFruitIcon to the click output, which supplies the
 * charge count. Once OverLimit has set Removeing, the withered picture wins and HasRipeFruit no
 * longer holds the mark up.
 */
namespace Brindlemark.Game;

// What a tap gives, and how the plant looks with fruit, without, and withered.
public sealed partial class ElementPlant
{
    /// <summary>Whether the plant has given all the taps of its life.</summary>
    public bool IsOverLimit() => ElementClickOutputComponent?.OverLimit() ?? false;

    /// <summary>Ripe fruit keeps the mark up, whatever the plant's other outputs ask of it.</summary>
    public override void SetRewardFormEnable(bool enable) => base.SetRewardFormEnable(enable || HasRipeFruit);

    public override bool GetClickReward()
    {
        if (IsOverLimit())
        {
            ExploreForm.Instance.OpenForm(this);
            return false;
        }

        var gave = Cell is { CellPos: var from } && GiveFruit(from);
        // The sound and the guide event come even when the fruit found no cell; the effects and
        // the quest message need a placed fruit.
        GameEntry.Sound.PlayUISound(UiSound.Harvest);
        Fire(new FinishGuiderStepEventArgs(StepFinish.PlantCollected, ElementId.ToText()));
        if (gave)
        {
            ShowActivatingEff();
            ShowRewardFlashEff();
            QuestMessages.Send(QuestMessages.PlantCollect);
        }

        return gave;
    }

    public override void OverLimit(bool showAni)
    {
        // Has to come first: HasRipeFruit is false in this state, so the next call can really take
        // the mark down, and ShowAppearance picks WitherShow.
        ElementState = ElementState.Removeing;
        SetRewardFormEnable(false);
        if (showAni)
        {
            PlayClip(ProducerClips.Wither);
            Later(ProducerClips.WitherLow, ShowAppearance);
        }
        else
        {
            ShowAppearance();
        }
    }

    public override void ShowAppearance()
    {
        var picture = ElementState == ElementState.Removeing ? DrElementPlant.WitherShow
            : ElementClickOutputComponent is { StorageRewardCount: > 0 } ? DrElementPlant.FruitIcon
            : null;
        SpriteRenderer.Sprite = Effects.Picture(CellText.IsNone(picture) ? Row.BoardSprite : picture!);
    }

    private bool HasRipeFruit =>
        ElementState != ElementState.Removeing && ElementClickOutputComponent is { StorageRewardCount: > 0 } && !IsOverLimit();

    private void UpdateFruitIcon(int charges)
    {
        ShowAppearance();
        SetRewardFormEnable(charges > 0 && !IsOverLimit());
    }

    /// <summary>The first fruit needs a cell, or the tap gives nothing; whatever follows it may go into bubbles.</summary>
    private bool GiveFruit(Vector2Int from)
    {
        var row = DrElementPlant;
        // Guide step 125 fixes the yield at one fruit. A plant without a FruitId gets 0 and
        // returns below, so its wonders are not given either.
        var fruit = row.FruitId <= 0
            ? 0
            : NewUserGuideManager.Instance.IsGuideStep125 ? 1 : Utils.GetRandom(row.FruitNum);
        var wonders = row.WonderId <= 0 ? 0 : Utils.GetRandom(row.WonderNum);
        if (fruit < 1 || !GiveFirstFruit(from))
        {
            return false;
        }

        var overflow = new BubbleScatter(from, BubbleInfo.Small) { LeastOffset = 0 };
        // Starts at 1 because the first fruit is already out: a roll of 3 makes two more here.
        for (var i = 1; i < fruit; i++)
        {
            var next = NewFruit();
            if (overflow.Place(next, findSameCell: true, needAni: false))
            {
                Delivery.GlideOut(next, from);
            }
        }

        for (var i = 0; i < wonders; i++)
        {
            overflow.Fly(ElementGenerator.Instance.GenerateElement(Tables.ElementWonderItem[row.WonderId])!, findSameCell: true);
        }

        return true;
    }

    private bool GiveFirstFruit(Vector2Int from)
    {
        var first = NewFruit();
        var placed = Delivery.Pop(first, from);
        if (!placed)
        {
            // The fruit was made before it was known to have room, so its node must be destroyed
            // or it would be left over without a cell.
            first.Node.Destroy();
        }

        return placed;
    }

    private Element NewFruit() => ElementGenerator.Instance.GenerateElement(Tables.ElementFruit[DrElementPlant.FruitId])!;
}

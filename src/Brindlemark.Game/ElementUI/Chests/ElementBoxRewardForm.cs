/*
 * Shows the possible contents of a board chest in a sideways list, and has the chest produce when
 * the player presses the open button. OnOpen keeps the chest for that later press and hands its
 * row to RefreshUI, which gathers the rewards through Contents and fits the list to their number.
 */
namespace Brindlemark.Game;

/// <summary>Lists what a chest on the board may hold, and opens it.</summary>
public sealed class ElementBoxRewardForm : UGuiForm
{
    private const int CellSize = 104;
    private const int CellGap = 8;
    private const float ListWidth = 716;

    private ElementBox elementBox = null!;
    private ChestHeader header = null!;
    private InfiniteListScrollRect scrollRect = null!;

    protected override void Build()
    {
        var bg = Kit.Dialog(Node, 820, 530, TextId.ChestTitle, Close).Node;
        header = new ChestHeader(bg, TextId.ChestDescription);
        var well = Kit.Well(bg, "Well", ListWidth + (2 * CellGap), CellSize + 32).At(0, -52);
        scrollRect = new Node("RewardParent", well).Sized(ListWidth, CellSize).Add(new InfiniteListScrollRect
        {
            ElementTemplate = ElementBoxRewardElement.Create(well, CellSize).Node,
            ListingDirection = Direction.Horizontal,
            Height = CellSize,
            Interval = CellGap,
        });
        Kit.Button(bg, "OpenButton", TextId.ChestOpen, clicked: OnOpenButtonClick, width: 250).At(Anchor.Bottom, 0, 84);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        elementBox = (ElementBox)userData!;
        RefreshUI((DRElementBox)elementBox.Row);
        // While either of these guides is current, the form closes again as soon as it has been
        // filled; with no current guide it stays open.
        if (NewUserGuideManager.Instance.CurrentGuide?.Id is GuideId.WonderProduction or GuideId.WonderPoints)
        {
            Close();
        }
    }

    private static List<ElementBoxRewardData> Contents(DRElementBox chest, bool checkMaxLevel) =>
        [.. chest.OutputIds.SelectMany(id => ElementBoxRewardData.Of(id, chest.ElementUnlock == 1, checkMaxLevel))];

    private void RefreshUI(DRElementBox chest)
    {
        header.Show(chest.UiShow.Split('|'));

        // When the player has finished every chain in the chest, those chains come back in.
        var rewards = Contents(chest, checkMaxLevel: chest.ElementUnlock == 1) is { Count: > 0 } unfinished
            ? unfinished
            : Contents(chest, checkMaxLevel: false);
        scrollRect.ClearData();
        // Three rewards make 3 * 112 + 8 = 344 wide; from seven on (792) the width stays at 716
        // and the list has to scroll. It starts from its beginning again.
        scrollRect.Sized(Math.Min(ListWidth, (rewards.Count * (CellSize + CellGap)) + CellGap), CellSize).Position = 0;
        scrollRect.AddDatas(rewards);
    }

    private void OnOpenButtonClick()
    {
        Close();
        // The chest may have left the board while the form was open, and then nothing is produced.
        if (elementBox.IsOnBoard)
        {
            elementBox.Produce();
        }
    }
}

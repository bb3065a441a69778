namespace Brindlemark.Game;

// The bar is a little book: its cover shows the element, and its page folds away behind the cover.
public sealed partial class ElementInfoForm
{
    private const float CoverSize = 104;
    private const float PageWidth = 660;
    private const float PageHeight = 96;
    private const float TextWidth = 420;
    private const float FoldSeconds = 0.5f;

    private Node book = null!;
    private Image picture = null!;
    private Image foldArrow = null!;
    private Node page = null!;
    private Node details = null!;
    private Label titleText = null!;
    private Label contentText = null!;
    private Label nullContentText = null!;
    private Node questBtn = null!;
    private Node sellBtn = null!;
    private Node rewardBtn = null!;
    private Image rewardIcon = null!;
    private BookState bookState;

    protected override void Build()
    {
        PlayShowAudio = false;
        book = new Node("Book", Node).At(Anchor.BottomLeft, 190, 62);
        var window = new Node("iMask", book).Sized(PageWidth + Kit.Gap, PageHeight + (2 * Kit.Gap)).At((PageWidth + Kit.Gap) / 2, 0);
        BuildPage(window.Add<Mask>().Node);

        var cover = Kit.Picture(book, "iLeftBook", "ui_task_frame").Sized(CoverSize, CoverSize).Node;
        picture = Kit.Icon(cover, "Icon", null, 76);
        foldArrow = Kit.Icon(cover, "Arrow", "icon_left", 34).At(Anchor.BottomRight, -8, 16);
        Kit.Pressable(cover, OnClickBook);
    }

    private void BuildPage(Node window)
    {
        var paper = Kit.Picture(window, "iRightBook", "ui_card").Sized(PageWidth, PageHeight).At(-Kit.Gap / 2, 0);
        paper.RaycastTarget = true;
        page = paper.Node;
        nullContentText = Kit.Body(page, "nullContentText", TextId.NothingSelected).Stretch(70, 12, 30, 12);
        nullContentText.Color = Palette.SoftText;

        details = new Node("Details", page).Stretch();
        var textX = 68 + (TextWidth / 2);
        titleText = Kit.Name(details, "titleText", fontSize: 21).Aligned(Align.Left).Sized(TextWidth, 30).At(Anchor.Left, textX, 25);
        contentText = Kit.Body(details, "contentText", fontSize: 16).Aligned(Align.TopLeft).Sized(TextWidth, 46)
            .At(Anchor.Left, textX, -14);

        var buttons = Kit.Row(details, "Buttons", spacing: 6);
        buttons.Pivot = Anchor.Right;
        buttons.At(Anchor.Right, -26, 0);
        questBtn = Kit.RoundButton(buttons, nameof(questBtn), "icon_book", 66, OnClickQuestBtn).Node;
        sellBtn = Kit.RoundButton(buttons, nameof(sellBtn), "icon_trash", 66, OnClickSellBtn).Node;
        rewardBtn = Kit.RoundButton(buttons, nameof(rewardBtn), "icon_gift", 66, OnClickRewardBtn).Node;
        rewardIcon = rewardBtn.Child("Icon").Require<Image>();
        Kit.CloseButton(page, OnClickCloseBtn).Sized(36, 36).At(Anchor.TopRight, -6, -6);
    }

    private void OnClickBook()
    {
        PlayCommonButtonSound();
        var isFolded = bookState is BookState.Opened or BookState.Opening;
        bookState = isFolded ? BookState.Closing : BookState.Opening;
        foldArrow.Sprite = Kit.Sprite(isFolded ? "icon_right" : "icon_left");
        page.KillTweens();
        page.MoveLocalXTo((isFolded ? -PageWidth : 0) - (Kit.Gap / 2), FoldSeconds).SetEase(Ease.OutCubic)
            .OnComplete(() => bookState = isFolded ? BookState.Closed : BookState.Opened);
    }
}

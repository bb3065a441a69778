namespace Brindlemark.Game;

// The bar is a little book: its cover shows the element, and its page folds away behind the cover.
public sealed partial class ElementInfoForm
{
    private const float CoverSize = 104;
    private const float PageWidth = 660;
    private const float PageHeight = 96;
    private const float TextWidth = 420;
    private const float FoldSeconds = 0.5f;

    /// <summary>Where the page's right edge stands when the book is open, from the book's middle.</summary>
    private const float OpenX = 372;

    /// <summary>Closed, the page's right edge stands this far right of the cover, under it; the window reaches as far again.</summary>
    private const float Overlap = 20;

    /// <summary>The cover stands left of the book's middle, so that the open page reaches from the cover's middle to <see cref="OpenX"/>.</summary>
    private const float CoverX = OpenX - PageWidth;

    private Node book = null!;
    private Image picture = null!;
    private Node iLeftArrowIcon = null!;
    private Node iRightArrowIcon = null!;
    private Node iMask = null!;
    private Node page = null!;
    private float left;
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
        book = new Node("Book", Node).At(Anchor.BottomLeft, 190 - CoverX, 62);
        iMask = new Node(nameof(iMask), book).Add<Mask>().Node.Sized(0, PageHeight + (2 * Kit.Gap));
        BuildPage(iMask);

        var cover = Kit.Picture(book, "iLeftBook", "ui_task_frame").Sized(CoverSize, CoverSize).At(CoverX, 0).Node;
        picture = Kit.Icon(cover, "Icon", null, 76);
        iRightArrowIcon = Kit.Icon(cover, nameof(iRightArrowIcon), "icon_left", 34).At(Anchor.BottomRight, -8, 16).Node;
        iLeftArrowIcon = Kit.Icon(cover, nameof(iLeftArrowIcon), "icon_right", 34).At(Anchor.BottomRight, -8, 16).Node;
        Kit.Pressable(cover, OnClickBook);
        (left, bookState) = (CoverX, BookState.Opened);
        FollowPage(OpenX);
        page.LocalPosition = page.LocalPosition with { X = OpenX };
    }

    private void BuildPage(Node window)
    {
        var paper = Kit.Picture(window, "iRightBook", "ui_card").Sized(PageWidth, PageHeight);
        paper.RaycastTarget = true;
        page = paper.Node;

        // Anchored at the window's left edge, which stays put while the window's width follows the page.
        page.AnchorMin = page.AnchorMax = Anchor.Left;
        page.Pivot = Anchor.Right;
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

    /// <summary>A press opens a closed book and closes an open one; while the page moves, only until its first step.</summary>
    private void OnClickBook()
    {
        switch (bookState)
        {
            case BookState.Closed:
                Fold(open: true);
                break;
            case BookState.Opened:
                Fold(open: false);
                break;
        }
    }

    /// <summary>The page's right edge moves to <see cref="OpenX"/>, or to just right of the cover.</summary>
    private void Fold(bool open)
    {
        PlayCommonButtonSound();
        Log.Info(FormattableString.Invariant($"ElementInfoForm {(open ? "openBook" : "closeBook")} {page.LocalPosition.X}"));
        left = book.Child("iLeftBook").LocalPosition.X;
        bookState = open ? BookState.Opening : BookState.Closing;
        page.KillTweens();
        page.MoveLocalXTo(open ? OpenX : left + Overlap, FoldSeconds).SetEase(Ease.OutCubic).OnUpdate(() =>
        {
            bookState = open ? BookState.Opened : BookState.Closed;
            FollowPage(page.LocalPosition.X);
        });
    }

    /// <summary>The window reaches from the cover's middle to a little beyond the page's right edge; the arrow tells which way it goes.</summary>
    private void FollowPage(float pageX)
    {
        var width = pageX - left + Overlap;
        iMask.Pivot = new Vector2(-left / width, 0.5f);
        iMask.Size = iMask.Size with { X = width };
        iRightArrowIcon.Active = bookState == BookState.Opened;
        iLeftArrowIcon.Active = bookState == BookState.Closed;
    }
}

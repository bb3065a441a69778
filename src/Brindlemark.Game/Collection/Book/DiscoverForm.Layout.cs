/*
 * Builds the collection book's window: a column of tabs, a paper with one list per chapter, and
 * three panels that pop up beside an entry. Each chapter gets a BookPage, which ties its tab to
 * its list. Switching a tab shows or hides the list through that page, and the list binds its
 * cards only when first shown. Turning a page, scrolling, or pressing the panel or the dimmed
 * surround closes the pop-up panels.
 */
namespace Brindlemark.Game;

public sealed partial class DiscoverForm
{
    private const float TabPitch = 75;
    /// <summary>
    /// The first tab's height; the seventh stands at 211 - 6 * 75 = -239.
    /// </summary>
    private const float TopTab = 211;

    /// <summary>
    /// Slides the list's viewport in from 46 to the right while the page fades in.
    /// </summary>
    private static readonly Clip TurnPage = new Clip("turn").X("Viewport", (0, 46), (0.22f, 0)).Alpha("", (0, 0), (0.18f, 1));

    private BookPage[] pages = [];
    private SetIconPanel setIconPanelTop = null!;
    private SetIconPanel setIconPanelBottom = null!;
    private SetIconPanel playRoleStory = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 1180, 630, TextId.BookTitle, Close);
        var panel = dialog.Node;

        // Clear of the counters, which come to the front whenever a gift is taken.
        dialog.Title.Node.Parent!.At(Anchor.Top, -300, -4);
        var tabs = new Node("ToggleGroup", panel).At(-452, 0).Add<ToggleGroup>();
        var paper = Kit.Picture(panel, "Paper", "book_page").Node.Sized(916, 540).At(98, -16);
        // Pages keep the order of BookChapter.All, so index 0 is the Role chapter.
        pages = [.. BookChapter.All.Select((chapter, index) => AddPage(chapter, tabs, TopTab - index * TabPitch, paper))];

        // OnClickItemIcon uses this one for entries in the lower half of the screen and the other
        // for those in the upper half; both set the avatar.
        setIconPanelTop = SetIconPanel.Create(panel, "SetIconPanelTop", TextId.BookAvatarTip, TextId.BookSetAvatar, OnSetUserIcon);
        setIconPanelBottom = SetIconPanel.Create(panel, "SetIconPanelBottom", TextId.BookAvatarTip, TextId.BookSetAvatar, OnSetUserIcon);
        playRoleStory = SetIconPanel.Create(
            panel, "PlayRoleStory", TextId.BookStoryTip, TextId.BookPlayStory, OnPlayRoleStoryCheckButtonClick);
        UIEventListener.Get(panel).onPointerDown = _ => OnCloseSetIconPanel();
        dialog.Dim.Pressed += OnCloseSetIconPanel;
        // Comes last because the tab's handler closes all three panels, which must exist by then.
        pages[0].Select();
    }

    private BookPage AddPage(BookChapter chapter, ToggleGroup tabs, float tabY, Node paper)
    {
        var tab = Kit.Tab(tabs.Node, chapter.Name, chapter.TitleId, tabs, width: 204, height: 70).At(0, tabY);
        tab.Node.Child("Text").Stretch(70, 10, 18, 6);
        Kit.Icon(tab.Node, "Icon", chapter.Icon, 56).At(Anchor.Left, 38, 3);
        var redPoint = Kit.RedDot(tab.Node, "RedPoint").At(Anchor.TopLeft, 6, -8);

        // Starts hidden; only BookPage.Show makes it active.
        var list = new Node(chapter.Name + "Form", paper) { Active = false }.Stretch(22, 18, 18, 8)
            .Add(new ListView { Spacing = 6, Padding = 12 });
        list.Viewport.GetOrAdd<Mask>().Softness = new Vector2(0, 10);
        list.Node.Add<GroupAlpha>();
        list.Node.Add(Animator.Autoplay(TurnPage));
        list.Scrolled += OnCloseSetIconPanel;

        var page = new BookPage(chapter, tab, redPoint, list);
        // Also runs for the tab being switched off, which hides its list.
        tab.Changed += isOn =>
        {
            OnCloseSetIconPanel();
            page.Show(isOn);
        };
        return page;
    }
}

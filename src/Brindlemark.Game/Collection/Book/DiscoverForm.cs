namespace Brindlemark.Game;

/// <summary>The collection book. With an <see cref="Element"/> as user data it opens at that element's chain.</summary>
public sealed partial class DiscoverForm : UGuiForm
{
    private DRElementRoleItem? currentRole;
    private ElementRow? currentOpenedRow;

    /// <summary>Offers to replay the story of a keepsake.</summary>
    public void SetCurrentRole(RoleItem entry)
    {
        OnCloseSetIconPanel();
        currentRole = (DRElementRoleItem)entry.Row!;
        playRoleStory.Show(entry.Node, tipId: 0, offersButton: true, IsInLowerHalf(entry.Node));
    }

    /// <summary>
    /// Shows an entry's hint and, once it is discovered, offers its picture as the avatar: above an entry in the lower half
    /// of the screen, below one in the upper half.
    /// </summary>
    public void OnClickItemIcon(DiscoverResourceItem entry)
    {
        currentOpenedRow = entry.Row;
        var isAbove = IsInLowerHalf(entry.Node);
        (isAbove ? setIconPanelTop : setIconPanelBottom)
            .Show(entry.Node, entry.InfoId, offersButton: entry.IsDiscovered && entry.AvatarName is not null, isAbove);
    }

    public void OnCloseSetIconPanel()
    {
        setIconPanelTop.Shown(false);
        setIconPanelBottom.Shown(false);
        playRoleStory.Shown(false);
    }

    /// <summary>Whether a node stands no higher than half the screen's height in whole pixels; the middle row counts as lower.</summary>
    private static bool IsInLowerHalf(Node node) => Screen.FormToScreen(Screen.FormPositionOf(node)).Y <= Screen.Height / 2;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        foreach (var page in pages)
        {
            page.Refresh();
            foreach (var category in page.Chapter.Categories)
            {
                category.RedPointStateChange += page.RefreshRedPoint;
            }
        }

        // Opened at an element on the board, or at one that a task asks for.
        if (((userData as Element)?.Row ?? userData as ElementRow) is { } row and not DRElements)
        {
            Array.Find(pages, page => page.Chapter.Kinds.Contains(row.Kind))?.TurnTo(row);
        }

        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.FormOpened, Node.Name));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        OnCloseSetIconPanel();
        foreach (var page in pages)
        {
            foreach (var category in page.Chapter.Categories)
            {
                category.RedPointStateChange -= page.RefreshRedPoint;
            }
        }
    }

    private void OnSetUserIcon()
    {
        OnCloseSetIconPanel();
        if (currentOpenedRow is { } row && DiscoverResourceItem.AvatarOf(row) is { } icon)
        {
            GameEntry.User.SetIcon(icon);
            GameEntry.Event.Fire(this, new ChangeHeadEventArgs(icon));
        }
    }

    private void OnPlayRoleStoryCheckButtonClick()
    {
        OnCloseSetIconPanel();
        if (currentRole is not null)
        {
            TimeLineRunner.Instance.LoadTimeline(currentRole.Story);
        }
    }
}

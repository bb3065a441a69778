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
        playRoleStory.Show(entry.Node, tipId: 0, offersButton: true);
    }

    /// <summary>Shows an entry's hint and, once it is discovered, offers its picture as the avatar.</summary>
    public void OnClickItemIcon(DiscoverResourceItem entry)
    {
        currentOpenedRow = entry.Row;
        setIconPanel.Show(entry.Node, entry.InfoId, offersButton: entry.IsDiscovered && entry.AvatarName is not null);
    }

    public void OnCloseSetIconPanel()
    {
        setIconPanel.Shown(false);
        playRoleStory.Shown(false);
    }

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

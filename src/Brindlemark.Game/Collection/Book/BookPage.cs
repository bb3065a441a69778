namespace Brindlemark.Game;

/// <summary>A chapter in the open book: its tab, and its list, which is filled when it is first shown.</summary>
internal sealed class BookPage(BookChapter chapter, Toggle tab, Node redPoint, ListView list)
{
    /// <summary>Leaves the end of the chain before in sight, to show that the list has been scrolled.</summary>
    private const float ElementOffset = 100;

    private readonly ElementRow[][] chains = chapter.Chains();

    public BookChapter Chapter => chapter;

    public void RefreshRedPoint() => redPoint.Active = chapter.HasRedPoint;

    public void Select() => tab.IsOn = true;

    /// <summary>
    /// Shows or hides the list. It opens with the first chain holding a waiting reward at its top edge, or else the first chain;
    /// while a red point shows with no reward left to find, it stays where it was.
    /// </summary>
    public void Show(bool shown)
    {
        list.Node.Active = shown;
        if (!shown)
        {
            return;
        }

        if (!list.IsBound)
        {
            Bind();
        }

        var first = chapter.HasRedPoint ? Array.FindIndex(chains, chain => Array.Exists(chain, DiscoveryEntry.HasReward)) : 0;
        if (chapter != BookChapter.Role && first >= 0)
        {
            list.ScrollToItem(first);
        }
    }

    /// <summary>Fills the cards in sight anew, since discoveries are made while the book is shut.</summary>
    public void Refresh()
    {
        RefreshRedPoint();
        if (tab.IsOn)
        {
            list.Refresh();
        }
    }

    /// <summary>Turns to the chain of a row; to the last chain if the book does not list it.</summary>
    public void TurnTo(ElementRow row)
    {
        Select();
        var index = Array.FindIndex(chains, chain => BookChapter.ChainKey(chain[0]) == BookChapter.ChainKey(row));
        list.ScrollToItem(chapter == BookChapter.Role ? 0 : index >= 0 ? index : Math.Max(0, chains.Length - 1), ElementOffset);
    }

    private void Bind()
    {
        if (chapter == BookChapter.Role)
        {
            DRRole[] roles = [.. Tables.Role.Rows.Where(role => role.Story.Length > 0)];
            list.Bind(roles.Length, index => Take<RoleElementItem>().SetDisp(roles[index]));
        }
        else
        {
            list.Bind(chains.Length, index => Take<ResourceElementItem>().SetDisp(chains[index]));
        }
    }

    private T Take<T>()
        where T : Component, new() => list.Take(typeof(T).Name, () => new Node(typeof(T).Name).Add<T>().Node).Require<T>();
}

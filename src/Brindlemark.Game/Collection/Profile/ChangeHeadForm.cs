/*
 * Builds the dialog once and fills it with portraits at each opening, then empties it again on
 * closing. A tap goes through OnClickItem, which moves the mark, stores the picture in the user
 * record and fires the event, so there is no confirm step. The selected field holds the marked
 * portrait and is null until one is marked.
 */
namespace Brindlemark.Game;

/// <summary>Offers the characters met so far as avatars. A tap takes effect at once.</summary>
public sealed class ChangeHeadForm : UGuiForm
{
    private const string SelectedMark = "SelectedIcon";
    private const float PortraitSize = 136;
    private const float SelectedScale = 1.15f;
    private const float ScaleSeconds = 0.25f;

    private Node portraits = null!;
    private Node? selected;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 920, 420, TextId.ProfileChangeAvatar, Close).Node;
        portraits = new Node("HeadIIconList", Kit.Well(panel, "Portraits", 832, 216).At(0, 32)).Stretch(8);
        portraits.Add(new GridLayout { CellSize = new Vector2(PortraitSize), Spacing = new Vector2(22), Align = Align.Center });
        Kit.Icon(panel, "Book", "icon_book", 72).At(-372, -126);
        Kit.Body(panel, "Hint", TextId.AvatarHint).Sized(730, 72).At(46, -126).Aligned(Align.Left);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A stable sort: characters of the same place keep the order in which they were met.
        foreach (var role in RoleManager.Instance.unLockRoles.OrderBy(role => role.ProfileArray).ToList())
        {
            AddPortrait(role.Profile);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // The portraits are destroyed next, so a kept reference would make the next opening unmark
        // a dead node.
        selected = null;
        portraits.DestroyChildren();
    }

    private static void Mark(Node? portrait, bool isSelected)
    {
        // Stops a scaling still under way, so that quick taps do not leave two tweens pulling at
        // one portrait. The null checks cover the first selection, when there is no earlier one.
        portrait?.KillTweens();
        portrait?.ScaleTo(isSelected ? SelectedScale : 1, ScaleSeconds);
        portrait?.Child(SelectedMark).Active = isSelected;
    }

    private void AddPortrait(string picture)
    {
        var portrait = Kit.Avatar(portraits, picture, PortraitSize, picture).Node;
        // The tick starts hidden, and Mark finds it again by this name.
        Kit.PopsIn(Kit.Icon(portrait, SelectedMark, "icon_check", 52).At(Anchor.BottomRight, -20, 20).Shown(false).Node);
        Kit.Pressable(portrait, () => OnClickItem(portrait, picture));
        if (GameEntry.User.Icon == picture)
        {
            // The avatar in use takes the same path as a tap, so opening the form also stores the
            // icon and fires the event.
            OnClickItem(portrait, picture);
        }
    }

    private void OnClickItem(Node portrait, string picture)
    {
        Mark(selected, isSelected: false);
        Mark(selected = portrait, isSelected: true);
        GameEntry.User.SetIcon(picture);
        GameEntry.Event.Fire(this, new ChangeHeadEventArgs(""));
    }
}

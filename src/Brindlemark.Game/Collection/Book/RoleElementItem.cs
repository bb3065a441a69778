namespace Brindlemark.Game;

/// <summary>The section of one character: the head, and beside it the keepsakes.</summary>
public sealed class RoleElementItem() : ChainCard<RoleItem>(columns: 5)
{
    private AvatarView head = null!;

    /// <summary>Answers the card's node.</summary>
    public Node SetDisp(DRRole role)
    {
        head.Picture.Sprite = Kit.Sprite(role.Profile);
        return Fill(role.Name, [.. Tables.ElementRoleItem.Rows.Where(row => row.Type == role.Element)]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        head = Kit.Avatar(Node, "HeadIconBG", 136).At(Anchor.TopLeft, 72, -116);
    }
}

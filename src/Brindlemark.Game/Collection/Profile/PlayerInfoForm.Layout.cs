/*
 * Builds the two halves of the profile: the player card on the left and the progress well on the
 * right. Build runs before the fields below can be used, since it is what assigns them. It leaves
 * the progress list empty; ShowProgress later calls AddProgressRow for each category, while
 * ShowPlayer fills the avatar, the level and the experience bar.
 */
namespace Brindlemark.Game;

public sealed partial class PlayerInfoForm
{
    private static readonly Vector2 RowSize = new(346, 82);

    private AvatarView avatar = null!;
    private Label level = null!;
    private FillBar experience = null!;
    private FillBar overall = null!;
    private Node progressList = null!;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 1120, 630, TextId.ProfileTitle, Close).Node;
        BuildPlayerCard(Kit.Card(panel, "Player", 296, 520).At(-370, -14));

        var progress = Kit.Well(panel, "Progress", 724, 520).At(156, -14);
        Kit.Name(progress, "Title", TextId.ProfileProgress, 24).Sized(250, 40).At(-222, 228).Aligned(Align.Left);
        overall = Kit.Bar(progress, "Slider", 430, "ui_bar_gold", height: 34).At(134, 228);
        progressList = new Node("Content", progress).Sized(700, 442).At(0, -28);
        // Two columns of 346 take 692 of the 700 width, and ten categories make five rows of 82,
        // or 410 of the 442 height, before any spacing.
        progressList.Add(new GridLayout { CellSize = RowSize, Columns = 2 });
    }

    private void BuildPlayerCard(Node card)
    {
        var backdrop = Kit.Slot(card, "Picture", 264, 264, golden: true).At(0, 112);
        Kit.Rays(backdrop, 264).Color = Color.White;
        avatar = Kit.Avatar(backdrop, "Avatar", 212);

        Kit.Name(card, "LevelTitle", TextId.ProfileLevel, 26).Sized(160, 40).At(46, -70);
        level = Kit.Heading(Kit.Icon(card, "Star", "icon_star", 84).At(-80, -68).Node, "Level", fontSize: 28).Sized(56, 40).At(0, -3);
        experience = Kit.Bar(card, "Experience", 256, "ui_bar_blue", height: 32).At(0, -134);
        Kit.Button(card, "ChangeIconButton", TextId.ProfileChangeAvatar, clicked: OnClickChangeIcon, width: 260).At(Anchor.Bottom, 0, 54);
    }

    /// <summary>
    /// Adds one card to the grid, which places it by the order of the calls, so the rows appear in
    /// the order of the array.
    /// </summary>
    private void AddProgressRow(ProfileProgress progress)
    {
        var row = Kit.Card(progressList, "ProgressItem", RowSize.X, RowSize.Y);
        Kit.Icon(row, "Icon", progress.Icon, 64).At(Anchor.Left, 44, 2);
        Kit.Name(row, "Name", progress.NameId, 19).Sized(240, 28).At(36, 18).Aligned(Align.Left);
        Kit.Bar(row, "Progress", 244, height: 26).At(36, -14).Show(progress.Got, progress.Total);
        // The tick follows Got >= Total, so a category with a total of 0 shows it too.
        Kit.Icon(row, "FinishTag", "icon_check", 40).At(Anchor.Right, -24, 18).Shown(progress.IsFinished);
    }
}

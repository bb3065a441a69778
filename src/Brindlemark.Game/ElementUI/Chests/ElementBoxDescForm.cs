/*
 * Shows a shop chest's pictures, title and contents in a dialog that grows with the contents up to
 * a limit. Build makes the frame, header and empty list; OnOpen fills them from the shop row,
 * whose first reward names the chest row to read. The groups are built anew on opening, so none of
 * an earlier chest's remain.
 */
namespace Brindlemark.Game;

/// <summary>Describes a chest that the shop sells, group by group. Its user data is the shop row.</summary>
public sealed class ElementBoxDescForm : UGuiForm
{
    private const float Width = 860;
    private const float HeightWithoutGroups = 300;
    private const float MostForGroups = 316;

    private DialogFrame dialog = null!;
    private ChestHeader header = null!;
    private ScrollView groups = null!;

    protected override void Build()
    {
        dialog = Kit.Dialog(Node, Width, HeightWithoutGroups, "", Close, closeOnDim: true);
        header = new ChestHeader(dialog.Node, TextId.ChestGoodDescription);
        groups = Kit.Scroller(dialog.Node, "RewardParent", Width - 72, 0);
        groups.Node.Pivot = Anchor.Top;
        groups.At(Anchor.Top, 0, -244);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var good = (DRShop)userData!;
        var chest = Tables.ElementBox[RewardEntry.ParseList(good.Reward)[0].Id];
        // With "a|b;c" in the cell the header gets b and c; without a "|" it falls back on the
        // chest row's own pictures.
        header.Show(good.GoodsPic.Split('|') is [_, var pictures, ..] ? pictures.Split(';') : chest.UiShow.Split('|'));
        dialog.Title.Node.Parent!.Active = good.GoodsName != -1;
        dialog.Title.SetLocalizationText(good.GoodsName);

        groups.Content.DestroyChildren();
        foreach (var group in chest.Product.Split('|'))
        {
            if (CellText.Ints(group, '_') is [var title, var outputId])
            {
                ChestContentMaterialItem.Create(groups.Content, Width - (2 * Kit.PanelPadding), title, Tables.ElementOutput[outputId]);
            }
        }

        // The new blocks must be laid out before their height is read: 200 gives a list 200 high,
        // 400 is held to 316 and scrolls.
        Layout.Rebuild(groups.Content);
        var height = Math.Min(groups.Content.Size.Y, MostForGroups);
        groups.Sized(groups.Node.Size.X, height).Position = 0;
        dialog.Sized(Width, HeightWithoutGroups + height - Kit.Gap);
    }
}

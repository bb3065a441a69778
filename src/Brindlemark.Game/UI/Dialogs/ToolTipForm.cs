namespace Brindlemark.Game;

/// <summary>Explains where tools come from and what they are for. A tap anywhere closes it.</summary>
public sealed class ToolTipForm : UGuiForm
{
    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 820, 500, TextId.ToolsTitle, close: null);
        var discover = AddExample(dialog.Node, "Discover", TextId.ToolsFromDiscovery, x: -187);
        Kit.Icon(discover, "Find", "element_merge_wood_4_ui", 116).At(-84, 0);
        var merge = AddExample(dialog.Node, "Merge", TextId.ToolsFromMerging, x: 187);
        foreach (var (x, y) in new[] { (-82, 30), (-120, -30), (-46, -30) })
        {
            Kit.Icon(merge, "Piece", "icon_tool", 60).At(x, y);
        }

        var use = Kit.Well(dialog.Node, "Use", 732, 104).At(0, -152);
        Kit.Icon(use, "Icon", "castle_12", 88).At(Anchor.Left, 64);
        Kit.Body(use, "Text", TextId.ToolsUse).Stretch(124, 8, 20, 8);
        Kit.TapToContinue(Node);
        Kit.Dim(Node, Close, "bg").Node.Require<Image>().Color = Color.Clear;
    }

    /// <summary>Adds a card whose picture leads to a tool, and answers that picture for its left half to be filled.</summary>
    private static Node AddExample(Node panel, string name, int textId, float x)
    {
        var card = Kit.Card(panel, name, 358, 270).At(x, 48);
        var scene = Kit.Slot(card, "Picture", 330, 150).At(Anchor.Top, 0, -89);
        Kit.Icon(scene, "Arrow", "icon_right", 44).At(24, 0);
        Kit.Icon(scene, "Tool", "icon_tool", 92).At(104, 0);
        Kit.Body(card, "Text", textId, 18).Stretch(16, 14, 16, 170);
        return scene;
    }
}

namespace Brindlemark.Game;

/// <summary>Explains where tools come from and what they are for. A tap anywhere closes it.</summary>
public sealed class ToolTipForm : UGuiForm
{
    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 820, 500, TextId.ToolsTitle, close: null);
        AddExample(dialog.Node, "MergeThree", TextId.ToolsFromThree, pieces: 3, x: -187);
        AddExample(dialog.Node, "MergeFive", TextId.ToolsFromFive, pieces: 5, x: 187);
        var use = Kit.Well(dialog.Node, "Use", 732, 104).At(0, -152);
        Kit.Icon(use, "Icon", "castle_12", 88).At(Anchor.Left, 64);
        Kit.Body(use, "Text", TextId.ToolsUse).Stretch(124, 8, 20, 8);
        Kit.TapToContinue(Node);
        Kit.Dim(Node, Close, "bg").Node.Require<Image>().Color = Color.Clear;
    }

    private static void AddExample(Node panel, string name, int textId, int pieces, float x)
    {
        var card = Kit.Card(panel, name, 358, 270).At(x, 48);
        var scene = Kit.Slot(card, "Picture", 330, 150).At(Anchor.Top, 0, -89);
        for (var i = 0; i < pieces; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / pieces);
            Kit.Icon(scene, "Piece", "element_merge_wood_2_ui", pieces > 3 ? 54 : 64).At(-82 + 44 * sin, 38 * cos - 4);
        }

        Kit.Icon(scene, "Arrow", "icon_right", 44).At(24, 0);
        Kit.Icon(scene, "Tool", "icon_tool", 84).At(104, 0);
        Kit.Body(card, "Text", textId, 18).Stretch(16, 14, 16, 170);
    }
}

/*
 * Create builds the card's nodes and hands the three that change to a new GradeItem; RefreshUI
 * then fills them from a wonder's row and can be called again for another row.
 */
namespace Brindlemark.Game;

/// <summary>The card of one level of a wonder.</summary>
public sealed class GradeItem(Image iconImage, Label nameText, Label levelText) : Component
{
    public static GradeItem Create(Node parent, string name, bool golden)
    {
        var card = Kit.Card(parent, name, 250, 264);
        var slot = Kit.Slot(card, "Slot", 226, 200, golden).At(0, -18);
        if (golden)
        {
            Kit.Rays(slot, 200).Color = Color.White;
        }

        var icon = Kit.Icon(slot, "iconImage", null, 180);
        var level = Kit.Tag(slot, "Level", 64);
        // Kit.Tag returns the label inside the tag, so its parent is moved to shift the whole tag.
        level.Node.Parent!.At(Anchor.TopLeft, 40, -20);
        return card.Add(new GradeItem(icon, Kit.Name(card, "nameText").Sized(226, 34).At(Anchor.Top, 0, -28), level));
    }

    public void RefreshUI(DRElementWonderItem row)
    {
        nameText.SetLocalizationText(row.Name);
        levelText.Text = LanguageManager.Text(TextId.LevelPrefix) + row.Level.ToText();
        iconImage.Sprite = Kit.Sprite(row.UiSprite);
    }
}

/*
 * Create builds the card and keeps only the parts that vary, and Show fills them from a record.
 * The comparison form makes one cell for this device and one for the cloud, and calls Show on each
 * opening, so a cell must not be expected to hold data before that.
 */
namespace Brindlemark.Game;

/// <summary>One of the two records on offer: its avatar, level, diamonds and wonder points.</summary>
public sealed class CompareDataFormCell(Image avatar, Label level, Label diamonds, Label wonderPoints) : Component
{
    public static CompareDataFormCell Create(Node parent, DataEnum which, Action chosen)
    {
        // Only the title and the golden backdrop depend on the side; the choice itself lies in the
        // chosen callback.
        var isCloud = which == DataEnum.Cloud;
        var card = Kit.Card(parent, which.ToString(), 384, 440);
        Kit.Name(card, "Title", isCloud ? TextId.CompareCloud : TextId.CompareLocal, 26).Sized(340, 44).At(0, 184);
        var backdrop = Kit.Slot(card, "Picture", 352, 160, golden: isCloud).At(0, 76);
        var avatar = Kit.Avatar(backdrop, "Avatar", 140).At(-80, 0);
        Kit.Name(backdrop, "LevelName", TextId.CompareLevel).Sized(150, 32).At(86, 40);
        var level = Kit.Heading(backdrop, "Level", fontSize: 56).Sized(150, 80).At(86, -14);
        var diamonds = Kit.Pill(card, "Diamonds", 300, "icon_diamond");
        var wonderPoints = Kit.Pill(card, "WonderPoints", 300, "icon_wonder");
        // Kit.Pill returns the label inside the pill, so its parent has to be moved to place the
        // whole pill.
        diamonds.Node.Parent!.At(0, -38);
        wonderPoints.Node.Parent!.At(0, -90);
        Kit.Button(card, "ConfirmButton", TextId.CompareKeep, ButtonStyle.Confirm, chosen, width: 300).At(Anchor.Bottom, 0, 56);
        return card.Add(new CompareDataFormCell(avatar.Picture, level, diamonds, wonderPoints));
    }

    public void Show(BmUserData record)
    {
        // A record from a later version may name a picture that this one lacks.
        avatar.Sprite = SpriteLibrary.Current.Find(record.Icon) ?? Kit.Sprite(BmUserData.DefaultIcon);
        level.Text = record.level.ToText();
        diamonds.Text = record.diamond.ToText();
        wonderPoints.Text = record.wonderPoint.ToText();
    }
}

/*
 * Draws a chest as three stacked images, a body, a closed lid and an open lid, stretched over the
 * same area. Show picks the colour set, SetOpen swaps the lids and Tint colours the three parts
 * alike; none of them changes what the others set.
 */
namespace Brindlemark.Game;

/// <summary>An order chest, put together from its body and its two lids.</summary>
public sealed class OrderChestPicture
{
    private const float WidthOverHeight = 240 / 260f;

    private static readonly string[] Colours = ["box_blue", "box_red", "box_purple"];

    private readonly Image body;
    private readonly Image lid;
    private readonly Image openLid;

    public OrderChestPicture(Node parent, float size, OrderChestType type = OrderChestType.Common)
    {
        Node = new Node("box", parent).Sized(size * WidthOverHeight, size);
        openLid = Part("OpenLid").Shown(false);
        body = Part("Body");
        lid = Part("Lid");
        Show(type);
    }

    public Node Node { get; }

    public void Show(OrderChestType type)
    {
        // The type's number indexes Colours, so 1 gives box_red1, box_red2 and box_red3. A number
        // outside the array leaves the present sprites.
        if (Colours.ElementAtOrDefault((int)type) is { } name)
        {
            (body.Sprite, lid.Sprite, openLid.Sprite) = (Kit.Sprite(name + "1"), Kit.Sprite(name + "2"), Kit.Sprite(name + "3"));
        }
    }

    public void SetOpen(bool isOpen) => (lid.Node.Active, openLid.Node.Active) = (!isOpen, isOpen);

    public void Tint(Color color) => body.Color = lid.Color = openLid.Color = color;

    // Stretched, not fitted: only their shared canvas keeps the parts in place.
    private Image Part(string name) => new Node(name, Node).Stretch().Add(new Image { RaycastTarget = false });
}

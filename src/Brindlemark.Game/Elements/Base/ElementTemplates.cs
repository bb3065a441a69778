namespace Brindlemark.Game;

/// <summary>The layout that all elements share, and the parts that an element adds to it when it first needs them.</summary>
public static class ElementTemplates
{
    public const string Item = "ElementItem";
    public const string Prop = "ElementProp";
    public const string CastleItem = "ElementCastleItem";
    public const string WonderItem = "ElementWonderItem";
    public const string FunctionBuilding = "ElementFunctionBuliding";
    public const string Resource = "ResourceElement";
    public const string Jar = "ElementExtra";

    /// <summary>Plants and crops.</summary>
    public const string Plant = "ElementWonder";

    /// <summary>Chests, fruit, role items and bought items.</summary>
    public const string Box = "ElementBox";

    /// <summary>The child that shows the picture.</summary>
    public const string Sprite = "Sprite";

    /// <summary>The top of a jar's glass, in pixels above its cell.</summary>
    public const float JarHeight = 235;

    private const int PointerOrder = 8;

    private const string SquareFrame = "select_1x1";
    private const string OblongFrame = "element_selected12";

    private static readonly Clip Bob = new Clip("bob", loop: true).Y("Arrow", (0, 0), (0.45f, 0.3f), (0.9f, 0));

    private static readonly Clip Blink = new Clip("blink", loop: true).Alpha("image", (0, 1), (0.5f, 0), (1, 1));

    /// <summary>Adds a child that shows a picture. Beneath an element's own picture, the order counts against that picture's 0.</summary>
    public static SpriteRenderer AddPicture(
        Node parent, string name, string? picture, int order = 0, SortingLayer layer = SortingLayer.Default) =>
        new Node(name, parent)
            .Add(new SpriteRenderer { Sprite = picture is null ? null : Effects.Picture(picture), Layer = layer, Order = order });

    /// <summary>
    /// The frame fitted to a footprint by its width over its height, in whole numbers: an oblong along x takes the oblong
    /// frame, one along y the same turned over; a footprint as wide as it is long takes the square frame stretched to it,
    /// and any other keeps the square frame as it is.
    /// </summary>
    internal static SpriteRenderer AddFrame(Node element, Vector2Int size, int order)
    {
        var ratio = size.X / size.Y;
        var frame = AddPicture(element, "SelectedSprite", ratio is 0 or 2 ? OblongFrame : SquareFrame, order, SortingLayer.Cloud);
        frame.FlipY = ratio == 0;
        if (ratio == 1)
        {
            frame.Node.LocalScale = new Vector3(size.X, size.Y, 1);
        }

        return frame;
    }

    /// <summary>The bare earth that tells a fixed element from one that can be moved.</summary>
    internal static SpriteRenderer AddGround(Node element, Vector2Int size) =>
        AddPicture(element, "Ground", size is { X: > 1, Y: > 1 } ? "floor_dirt_2x2" : "floor_dirt", 0, SortingLayer.Cloud);

    internal static Node AddPadlock(Node sprite, float height)
    {
        var padlock = AddPicture(sprite, "LockSprite", "icon_lock", order: 2).Node;
        padlock.LocalPosition = new Vector3(0, height * 0.35f, 0);
        padlock.Scale = 0.7f;
        return padlock;
    }

    /// <summary>The part of the pointer that bobs; it may stand above the pointer's own point.</summary>
    internal const string PointerHand = "Hand";

    internal static Node AddPointer(Node element, float height)
    {
        var pointer = new Node("Guide", element) { LocalPosition = new Vector3(0, height, 0) };
        var hand = new Node(PointerHand, pointer);
        AddPicture(hand, "Arrow", "ui_arrow", PointerOrder, SortingLayer.UI).Node.Scale = 0.85f;
        hand.Add(Animator.Autoplay(Bob));
        return pointer;
    }

    internal static Node AddSpeedUpIcon(Node element, float height)
    {
        var root = new Node("CanSpeedUpRoot", element) { LocalPosition = new Vector3(0, height / 2, 0) };
        AddPicture(root, "image", "icon_fast", PointerOrder, SortingLayer.UI);
        return root.Add(Animator.Autoplay(Blink)).Node;
    }

    [Template(Item, Label = Item)]
    [Template(Prop, Label = Prop)]
    [Template(CastleItem, Label = CastleItem)]
    [Template(WonderItem, Label = WonderItem)]
    [Template(FunctionBuilding, Label = FunctionBuilding)]
    [Template(Resource, Label = Resource)]
    [Template(Plant, Label = Plant)]
    [Template(Box, Label = Box)]
    private static Node Build(string name)
    {
        var root = new Node(name);
        AddPicture(root, Sprite, null).Node.Add(new SortingGroup { Layer = SortingLayer.Cloud });
        return root;
    }

    /// <summary>A jar's own picture only names what it holds; a smaller copy shows between the two halves of the glass.</summary>
    [Template(Jar, Label = Jar)]
    private static Node BuildJar()
    {
        var root = Build(Jar);
        var sprite = root.Child(Sprite);
        sprite.Require<SpriteRenderer>().Enabled = false;
        AddPicture(sprite, "Back", "ui_jar_back", -1);
        AddPicture(sprite, Sprite, null);
        AddPicture(sprite, "Front", "ui_jar_front", 1);
        return root;
    }
}

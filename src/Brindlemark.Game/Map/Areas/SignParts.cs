namespace Brindlemark.Game;

/// <summary>The pictures and texts of an area sign. They let a press through to the clouds behind.</summary>
internal static class SignParts
{
    public static Image Icon(Node parent, string name, string picture, float x, float y, float width, float? height = null) =>
        new Node(name, parent)
            .At(x, y)
            .Sized(width, height ?? width)
            .Add(new Image { Sprite = BoardArt.SpriteNamed(picture), RaycastTarget = false });

    public static Label Text(Node parent, string name, float x, float y, float width, float height, float fontSize) =>
        new Node(name, parent).At(x, y).Sized(width, height).Add(new Label { FontSize = fontSize, LineSpacing = 1.1f });
}

namespace Brindlemark.Game;

/// <summary>The kit's avatar: a head or an element's picture on a disc, in a golden ring.</summary>
public sealed class AvatarView(Image picture) : Component
{
    public Image Picture => picture;
}

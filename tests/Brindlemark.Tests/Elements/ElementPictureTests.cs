namespace Brindlemark.Tests;

public sealed class ElementPictureTests : ElementTest
{
    private const float Lift = 0.55f;

    // The picture rests (width - 1) x 0.5 up its element, and a clip that lifts it counts from there; what stands over the
    // picture (marks, panels) measures from the element's position, so it keeps its place.
    [Theory]
    [InlineData(Hut, 1, 0)]
    [InlineData(40107, 2, 0.5f)]
    [InlineData(80205, 2, 0.5f)]
    [InlineData(10307, 2, 0.5f)]
    public void A_picture_rests_half_a_unit_up_for_each_further_column(int id, int width, float rest)
    {
        var element = Put<Element>(id, new Vector2Int(-5, -2));
        var picture = element.SpriteRenderer;
        Assert.Equal(width, element.Width);
        Assert.Equal(new Vector3(0, rest, 0), picture.Node.LocalPosition);
        Assert.Equal(new Vector3(0, rest, 0), element.SpriteOriPos);
        var top = picture.Node.Position.Y + (picture.Sprite!.PixelBounds().YMax / Sprite.PixelsPerUnit);
        Assert.Equal(top, element.Node.Position.Y + element.GetSpriteRenderHeight(), tolerance: 1e-4);

        element.PlayClip(ElementClips.PickUp);
        Game.Wait(0.5);
        Assert.Equal(rest + Lift, picture.Node.LocalPosition.Y, tolerance: 1e-4);
        element.StopClip();
        Assert.Equal(new Vector3(0, rest, 0), picture.Node.LocalPosition);

        element.ShowPadlock(true);
        var padlock = picture.Node.Child("LockSprite");
        Assert.Equal(element.GetSpriteRenderHeight() * 0.35f, padlock.Position.Y - element.Node.Position.Y, tolerance: 1e-4);
    }
}

namespace Brindlemark.Game;

/// <summary>What the cards of the diamond shop share: a name, a shining picture and a button.</summary>
public abstract class DiamondShopItemElement(DRShop good, float width) : Component
{
    private const float Height = 406;

    protected DRShop Good => good;

    protected GoodPicture Picture { get; private set; } = null!;

    protected TextButton BuyButton { get; private set; } = null!;

    protected override void OnCreate()
    {
        Node.Sized(width, Height).Add(new Image { Sprite = Kit.Sprite("ui_card") });
        Kit.Name(Node, "ItemName", good.GoodsName, 19).Sized(width - 16, 46).At(Anchor.Top, 0, -30);
        Picture = new GoodPicture(Node, width - 24, 180, golden: good.IsMonthCard()) { IsShining = true };
        Picture.Node.At(Anchor.Top, 0, -146);
        Picture.Show(good, part: 0);
        new HotTag(Picture.Node).Show(good);
        BuyButton = Kit.Button(Node, "BuyButton", TextId.Free, clicked: Press, width: width - 24).At(Anchor.Bottom, 0, 46);
    }

    protected abstract void Press();
}

namespace Brindlemark.Game;

/// <summary>What the cards of the diamond shop share: a name, a shining picture and a button.</summary>
public abstract class DiamondShopItemElement(DRShop good, float width) : Component
{
    private const float Height = 406;
    private const string PackPicture = "pack_diamond_";
    private const string CardPicture = "icon_month_card";

    /// <summary>When each pack's picture starts to shine, by its number, so that neighbours do not shine in step.</summary>
    private static readonly float[] PackShineAfter = [0, 1, 2, 1, 2, 0];

    protected DRShop Good => good;

    protected GoodPicture Picture { get; private set; } = null!;

    protected TextButton BuyButton { get; private set; } = null!;

    protected override void OnCreate()
    {
        Node.Sized(width, Height).Add(new Image { Sprite = Kit.Sprite("ui_card") });
        Kit.Name(Node, "ItemName", good.GoodsName, 19).Sized(width - 16, 46).At(Anchor.Top, 0, -30);
        Picture = new GoodPicture(Node, width - 24, 180, golden: good.IsMonthCard()) { IsShining = false };
        Picture.Node.At(Anchor.Top, 0, -146);
        Picture.Show(good, part: 0);
        StartShine();
        new HotTag(Picture.Node).Show(good);
        BuyButton = Kit.Button(Node, "BuyButton", TextId.Free, clicked: Press, width: width - 24).At(Anchor.Bottom, 0, 46);
    }

    protected abstract void Press();

    /// <summary>Seconds until the picture shines; none for a picture that never does.</summary>
    private static float? ShineAfter(string picture) => picture == CardPicture ? 0
        : picture.StartsWith(PackPicture, StringComparison.Ordinal)
            && int.TryParse(picture.AsSpan(PackPicture.Length), System.Globalization.CultureInfo.InvariantCulture, out var number)
            && number >= 1 && number <= PackShineAfter.Length ? PackShineAfter[number - 1]
        : null;

    private void Shine()
    {
        if (Node.IsAlive)
        {
            Picture.IsShining = true;
        }
    }

    private void StartShine()
    {
        var picture = CellText.Split(good.GoodsPic, '|').FirstOrDefault()?.Split(';')[0] ?? "";
        switch (ShineAfter(picture))
        {
            case 0:
                Shine();
                break;
            case { } seconds:
                ReactiveUtils.Delay(seconds, Shine, showMask: true);
                break;
        }
    }
}

namespace Brindlemark.Game;

/// <summary>A good's picture on a slot, with a chest's badge and the amount.</summary>
public sealed class GoodPicture
{
    private static readonly ParticleRecipe Glints = Particles.Glints with { Rate = 1.2f, Area = new Vector2(1.1f), Size = (0.25f, 0.5f) };

    private readonly Image badge;
    private readonly Node shine;

    public GoodPicture(Node parent, float width, float height, bool golden = false)
    {
        Node = Kit.Slot(parent, "ItemBG", width, height, golden);
        var size = Math.Min(width, height);
        shine = new Node("Shine", Node);
        Kit.Rays(shine, size - 6).Color = Color.White;
        Icon = Kit.Icon(Node, "ShopItemIcon", null, size * 0.76f).At(0, size * 0.05f);
        badge = Kit.Icon(Icon.Node, "TypeIcon", null, size * 0.28f).At(Anchor.BottomRight, -size * 0.08f, size * 0.14f);
        Count = Kit.Heading(Node, "ItemCountText", fontSize: 26).Sized(width - 12, 36).At(Anchor.Bottom, 0, 20);
        Sparkles = new Node("Sparkles", Node).Add(new ParticleEmitter(Glints)).Node;
        IsShining = golden;
    }

    public Node Node { get; }

    /// <summary>The picture; its node is where a reward flies from.</summary>
    public Image Icon { get; }

    public Label Count { get; }

    public bool IsShining
    {
        get => shine.Active;
        set => shine.Active = Sparkles.Active = value;
    }

    private Node Sparkles { get; }

    public static string Times(int count) => "x" + count.ToText();

    /// <summary>The count of a coin-shop good, and of what a dialog sells: with a blank after the x.</summary>
    public static string TimesApart(int count) => "x " + count.ToText();

    public void Show(RewardEntry reward, bool apart = false) => Show(
        GameEntry.UtilityTools.LoadItemUISprite(reward.Type, reward.Id),
        apart ? TimesApart(reward.Count) : Times(reward.Count),
        GameEntry.UtilityTools.LoadItemUISubSprite(reward.Type, reward.Id));

    /// <summary>Shows one part of the good's own pictures, "picture;badge", or its reward when it has none.</summary>
    /// <param name="apart">Whether the count has a blank after its x.</param>
    public void Show(DRShop good, int part, bool apart = false)
    {
        var count = good.MainReward().Count;
        if (CellText.Split(good.GoodsPic, '|').ElementAtOrDefault(part)?.Split(';') is [var picture, .. var rest])
        {
            Show(Kit.Sprite(picture), apart ? TimesApart(count) : Times(count), rest is [var name, ..] ? Kit.Sprite(name) : null);
        }
        else
        {
            Show(good.MainReward(), apart);
        }
    }

    public void Show(Sprite? picture, string count, Sprite? badgePicture = null)
    {
        Icon.Sprite = picture;
        badge.Shown(badgePicture is not null).Sprite = badgePicture;
        Count.Text = count;
        SetGray(false);
    }

    public void SetGray(bool isGray) => Icon.Filter = badge.Filter = isGray ? SpriteFilter.GrayLight : SpriteFilter.None;
}

namespace Brindlemark.Game;

/// <summary>One flying icon, with its trail and the sparkle of its arrival.</summary>
public sealed class CurrencyBase : Component
{
    public const string Picture = "Picture";
    public const string TrailEffect = "vfx_UI_activation_gemstone_tuowei";
    public const string ArrivalEffect = "vfx_UI_activation_gemstone_fankui";
    public const int PoolCapacity = 20;

    private const int NoRow = -1;

    public Image Image => Node.Child(Picture).Require<Image>();

    public Node EffMove => Node.Child(TrailEffect);

    public Node EffArrive => Node.Child(ArrivalEffect);

    public static Node Create() => Template.Named(FlightTemplates.Icon).Instantiate(Flight.Root);

    /// <summary>Shows the icon of a kind that needs no table row: a currency, experience or pass points.</summary>
    public void Init(ItemType type)
    {
        Image.Enabled = true;
        Image.Sprite = GameEntry.UtilityTools.LoadItemSprite(type, NoRow);
    }
}

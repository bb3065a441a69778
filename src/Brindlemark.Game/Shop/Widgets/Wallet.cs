namespace Brindlemark.Game;

/// <summary>Shows one of the player's balances inside a shop, which covers the main screen's counters.</summary>
public sealed class Wallet(Label label, Func<BmUserData, int> balance) : Component
{
    private const float Width = 132;

    private int? shown;

    /// <summary>Adds the coin and diamond balances to a dialog's lower left corner.</summary>
    public static void AddBoth(Node dialog)
    {
        Create(dialog, "Coins", "icon_coin", user => user.coin).At(Anchor.BottomLeft, 124, 66);
        Diamonds(dialog).At(Anchor.BottomLeft, 276, 66);
    }

    public static Wallet Diamonds(Node parent) => Create(parent, "Diamonds", "icon_diamond", user => user.diamond);

    protected override void LateUpdate()
    {
        var amount = balance(GameEntry.User);
        if (amount != shown)
        {
            shown = amount;
            label.Text = amount.ToText();
        }
    }

    private static Wallet Create(Node parent, string name, string icon, Func<BmUserData, int> balance)
    {
        var label = Kit.Pill(parent, name, Width, icon);
        return label.Node.Parent!.Add(new Wallet(label, balance));
    }
}

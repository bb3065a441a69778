namespace Brindlemark.Game;

/// <summary>A slot of the energy shop. One of an unknown type shows only its picture.</summary>
public class LifeShopItem(DREnergyShop row) : Component
{
    private Label countdown = null!;
    private Label amount = null!;

    public DREnergyShop Row => row;

    /// <summary>What the slot sells; the gift has no such row.</summary>
    public DREnergyBuy? Goods { get; } = REnertyBuyLogic.GetDataById(row.Id);

    protected GoodPicture Picture { get; private set; } = null!;

    public static LifeShopItem For(DREnergyShop row) => row.Type switch
    {
        EnergySlotType.Gift => new GiftEnergySlot(row),
        EnergySlotType.Video => new VideoEnergySlot(row),
        EnergySlotType.Coins or EnergySlotType.Diamonds => new PaidEnergySlot(row),
        _ => new LifeShopItem(row),
    };

    /// <summary>Brings the slot up to date with the record and the clock.</summary>
    public virtual void Refresh()
    {
    }

    protected override void OnCreate()
    {
        Node.Sized(GoodCard.Width, GoodCard.Height).Add(new Image { Sprite = Kit.Sprite("ui_card") });
        Kit.Name(Node, "Name", CellText.Int(row.Name), 19).Sized(GoodCard.Width - 16, 46).At(Anchor.Top, 0, -30);
        Picture = new GoodPicture(Node, GoodCard.Width - 24, 176, golden: row.Type == EnergySlotType.Gift);
        Picture.Node.At(Anchor.Top, 0, -142);
        Picture.Show(Kit.Sprite(row.Icon), "");
        countdown = AddPill("Countdown", 150, "icon_clock");
        amount = AddPill("Amount", 110, "icon_energy");
        amount.Text = GoodPicture.Times(Goods?.EnertyReward ?? 0);
        ShowWait(0);
    }

    protected TextButton AddButton(string name, Action clicked) =>
        Kit.Button(Node, name, "", clicked: clicked, width: GoodCard.Width - 24).At(Anchor.Bottom, 0, 46);

    /// <summary>Shows how long the slot still rests, or else the energy it gives.</summary>
    protected void ShowWait(long seconds)
    {
        countdown.Node.Parent!.Active = seconds > 0;
        amount.Node.Parent!.Active = seconds <= 0 && Goods is not null;
        countdown.Text = Utils.SecondConversion(Math.Max(0, seconds));
    }

    /// <summary>Sets a button that is either ready or resting.</summary>
    protected void ShowReady(TextButton button, bool isReady, ButtonStyle style, int text, string? icon = null)
    {
        button.Show(isReady ? text : TextId.NotAvailable, isReady ? icon : null).Style = isReady ? style : ButtonStyle.Spent;
        button.Interactable = Picture.IsShining = isReady;
    }

    private Label AddPill(string name, float width, string icon)
    {
        var label = Kit.Pill(Node, name, width, icon);
        label.Node.Parent!.At(Anchor.Bottom, 4, 103);
        return label;
    }
}

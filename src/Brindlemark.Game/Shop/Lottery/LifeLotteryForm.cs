namespace Brindlemark.Game;

/// <summary>Face-down cards of which the player turns one for its energy. Until a card pays, the gift stays due.</summary>
public sealed class LifeLotteryForm : UGuiForm
{
    public const int FirstPrize = 80;

    private const int Columns = 3;
    private const int Cards = 6;

    private static readonly Vector2 CardPitch = new(164, 168);

    /// <summary>The hint under the cards sags a little in its middle, like a banner.</summary>
    private static readonly CurvedUISettings Sag = new() { Pull = new Vector3(0, -40, 0) };

    /// <summary>Where the hint stands, allowing for the sag that the curve adds at its middle.</summary>
    private const float DetailY = 80 + 36;

    private readonly List<LifeLotteryItem> cards = [];
    private Node table = null!;
    private CurvedRichText detail = null!;
    private TextButton takeButton = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 640, 560, TextId.LotteryTitle, Close).Node;

        // Low enough to leave the energy counter, to which the prize flies, clear of the ribbon.
        dialog.At(0, -44);
        table = Kit.Well(dialog, "Cards", 540, 360).At(Anchor.Top, 0, -252);
        Node.Add(new CurvedUIController { startingCurveSettings = Sag.Clone() });
        detail = new CurvedRichText { FontSize = 22, Weight = FontWeight.Bold, OutlineWidth = 0, Color = Palette.Text };
        new Node("Detail", dialog).Sized(540, 70).At(Anchor.Bottom, 0, DetailY).Add(detail);
        detail.SetLocalizationText(TextId.LotteryDetail);
        takeButton = Kit.Button(dialog, "Take", TextId.PackConfirm, clicked: Close).At(Anchor.Bottom, 0, 80);
        Kit.Portrait(Node, "portrait_charles");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        LifeShopManager.Instance.CurGetHour = userData as int? ?? 0;
        detail.Shown(true);
        takeButton.Shown(false);
        for (var i = 0; i < Cards; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var node = new Node("RewardItem_" + (i + 1).ToText(), table).At((column - 1) * CardPitch.X, (0.5f - row) * CardPitch.Y);
            var energy = GameEntry.User.isFirstOpenForm ? FirstPrize : REnertyFreeLogic.GetRandomValue().EnertyReward;
            cards.Add(node.Add(new LifeLotteryItem(energy, OnClickLifeLottery)));
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        cards.Clear();
        table.DestroyChildren();
        GameEntry.Event.Fire(this, new LifeLotteryFormCloseEventArgs());
    }

    private void OnClickLifeLottery(LifeLotteryItem picked)
    {
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.energy_store_lottery_number, ("number", picked.Energy));
        cards.FindAll(card => card != picked).ForEach(card => card.GreyOut());
        picked.Turn(() => AddPowerToUser(picked));
    }

    private void AddPowerToUser(LifeLotteryItem card)
    {
        var user = GameEntry.User;
        user.AddPower(card.Energy, orgTransform: card.Node, bIsUITrans: true);
        user.isFirstOpenForm = false;
        user.lastGetShopGiftTime = Utils.GetLocalTimeNow();
        ShopAnalytics.GainedEnergy("free_chest", card.Energy);
        GameEntry.Event.Fire(this, new UpdateLifeShopTipEventArgs());
        detail.Shown(false);
        takeButton.Shown(true);
    }
}

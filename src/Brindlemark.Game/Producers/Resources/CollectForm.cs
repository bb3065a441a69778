namespace Brindlemark.Game;

/// <summary>The panel over a resource building: what is left in it, and the ways to start its next production.</summary>
public sealed class CollectForm : ElementPanel<CollectForm>
{
    /// <summary>What a press of the collect button tells the tutorial.</summary>
    public const string CollectPressed = "CollectForm|CollectButton";

    private const float Width = PanelKit.Width + 40;
    private const float Margin = 20;

    /// <summary>From the collect button down to the hammer's or the watch's, which stands under it.</summary>
    private const float ButtonPitch = Kit.ButtonHeight + 6;

    // Where the bar, the title, the removal time and the buttons' row stand in each layout, and which backs show.
    private static readonly CollectLayout Unlimited = new(null, new(0, 40), null, new(0, -25), "");
    private static readonly CollectLayout Ordinary = new(new(0, 65), new(0, 18), null, new(0, -50), "");
    private static readonly CollectLayout OrdinaryWithHammer = new(new(0, 140), new(0, 94), null, new(0, 36), "3");
    private static readonly CollectLayout Removal = new(new(0, 105), new(0, 18), new(13, 61), new(0, -50), "2");
    private static readonly CollectLayout RemovalWithWatch = new(new(0, 180), new(0, 94), new(13, 140), new(0, 36), "24");

    private Node box = null!;
    private Node content = null!;
    private Node btnsRoot = null!;
    private Node bg2 = null!;
    private Node bg3 = null!;
    private Node bg4 = null!;
    private Label title = null!;
    private SegmentBar goSlider = null!;
    private Label timeText = null!;
    private TextButton collectButton = null!;
    private TextButton magicHammerCollectButton = null!;
    private TextButton watchCollectButton = null!;

    private CollectElement Building => (CollectElement)Element;

    public void OpenForm(CollectElement building)
    {
        Open(building);
        ResetLayout();
        PointAgain();
    }

    public override void CloseForm()
    {
        base.CloseForm();
        if (Element is CollectElement { IsOnBoard: true } building)
        {
            building.OnCollectFormCloseComplete();
        }
    }

    /// <summary>Offers the hammer for an ordinary production and the watch for a removal, if the player has them.</summary>
    public void ResetLayout()
    {
        if (!IsShown)
        {
            return;
        }

        var isRemoval = Building.ReadyGetRemoveReward();
        var removalSeconds = isRemoval ? RemovalSeconds(Building.DRElementOutput!) : 0;
        var hammer = isRemoval || !Building.CanUseProp(null) ? null : ElementGenerator.Instance.QuickWorkers.FirstOrDefault();
        var watch = removalSeconds > 0 ? ElementGenerator.Instance.GetTimeWatch() : null;
        var layout = Building.IsUnlimitResource() ? Unlimited
            : !isRemoval ? hammer is null ? Ordinary : OrdinaryWithHammer
            : watch is null ? Removal : RemovalWithWatch;

        foreach (var part in new[] { goSlider.Node, bg2, bg3, bg4, timeText.Node.Parent!, magicHammerCollectButton.Node, watchCollectButton.Node })
        {
            part.Active = false;
        }

        Put(goSlider.Node, layout.Slider);
        Put(title.Node, layout.Title);
        Put(timeText.Node.Parent!, layout.Time);
        Put(btnsRoot, layout.Buttons);
        (bg2.Active, bg3.Active, bg4.Active) = (layout.Backs.Contains('2'), layout.Backs.Contains('3'), layout.Backs.Contains('4'));
        magicHammerCollectButton.Shown(layout == OrdinaryWithHammer).Icon = hammer?.GetUISprite();
        watchCollectButton.Shown(layout == RemovalWithWatch).Icon = watch?.GetUISprite();

        goSlider.Show(Building.AllProduceCount, Building.ProductionsLeft);
        timeText.Text = RemovalText(removalSeconds);
        collectButton.Label.Text = Building.GetCurrentUsePower().ToText();
        FitBox();
    }

    protected override Vector3 Offset(Element element) => Up(TopOfWide(element));

    /// <summary>A part at a place of the table, or hidden where the table has none for it.</summary>
    private static void Put(Node part, Vector2? at)
    {
        part.Active = at is not null;
        if (at is { } place)
        {
            part.At(place.X, place.Y);
        }
    }

    /// <summary>The box reaches round every part that shows, the backs among them, with a margin.</summary>
    private void FitBox()
    {
        var shown = content.Children.Where(part => part.Active).SelectMany(PartRects).ToList();
        var (low, high) = (shown.Min(rect => rect.Y), shown.Max(rect => rect.YMax));
        var (middle, height) = ((low + high) / 2, high - low + (2 * Margin));
        box.Size = new Vector2(box.Size.X, height);
        box.At(0, middle);
        content.At(0, -middle);
    }

    private IEnumerable<Rect> PartRects(Node part) => part == btnsRoot
        ? part.Children.Where(button => button.Active).Select(button => Shifted(button.Rect, button.LocalPosition + part.LocalPosition))
        : [Shifted(part.Rect, part.LocalPosition)];

    private static Rect Shifted(Rect rect, Vector3 by) => new(rect.Min + by.XY(), rect.Size);

    /// <summary>The removal takes the time of the last entry of the row's times.</summary>
    private static float RemovalSeconds(DRElementOutput output) => CellText.Float(CellText.Split(output.ProduceTime, ';')[^1]);

    /// <summary>Minutes and seconds within the hour, as the panel's short label has room for; nothing beyond a day.</summary>
    private static string RemovalText(float seconds) => Utils.TimeSecondsFormatMs((long)seconds);

    protected override void Build(Node column)
    {
        box = column;
        content = column.Require<PanelFrame>().Unlaid(Width, 200);

        // The backs go first, behind the rest: they make room round the rows of the larger layouts.
        bg2 = new Node("Bg2", content).Sized(Width - 40, 130).At(0, 90);
        bg3 = new Node("Bg3", content).Sized(Width - 40, 150).At(0, 95);
        bg4 = new Node("Bg4", content).Sized(Width - 40, 190).At(0, 120);
        title = PanelKit.Title(content, TextId.ProduceTitle);
        goSlider = SegmentBar.Create(content, "Slider", PanelKit.Width);
        timeText = PanelKit.Time(content);
        btnsRoot = new Node(nameof(btnsRoot), content).Sized(PanelKit.Width, Kit.ButtonHeight);
        collectButton = PanelKit.EnergyButton(btnsRoot, "CollectButton", () => Collect());
        Hud.ArrowHolder(collectButton.Node, Anchor.Right);
        magicHammerCollectButton =
            Kit.Button(btnsRoot, "MagicHammerButton", TextId.FinishNow, ButtonStyle.Plain, CollectWithHammer, PanelKit.Width);
        magicHammerCollectButton.Node.At(0, -ButtonPitch);
        watchCollectButton = PanelKit.WatchButton(btnsRoot, CollectWithWatch);
        watchCollectButton.Node.At(0, -ButtonPitch);
        ElementGenerator.Instance.MagicHammerCountChange += ResetLayout;
        ElementGenerator.Instance.WatchCountChange += ResetLayout;
    }

    protected override void OnDestroy()
    {
        ElementGenerator.Instance.MagicHammerCountChange -= ResetLayout;
        ElementGenerator.Instance.WatchCountChange -= ResetLayout;
    }

    private bool Collect()
    {
        GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, CollectPressed));
        var started = Building.Produce();

        // A press counts as work whether or not the production could start.
        QuestMessages.Send(QuestMessages.UseWorker);
        Dismiss();
        return started;
    }

    private void CollectWithHammer()
    {
        if (ElementGenerator.Instance.QuickWorkers is [var hammer, ..])
        {
            hammer.UseMagicHammer(Building, isNeedMoveToTaget: true);
            Dismiss();
        }
    }

    private void CollectWithWatch()
    {
        if (Building.CouldProduce() && ElementGenerator.Instance.GetTimeWatch() is { } watch)
        {
            Collect();
            watch.UsePocketWatch(Building);
        }
    }

    /// <summary>A hint that points into the panel may have begun while it was closed, as after a restart; it is shown now.</summary>
    private static void PointAgain()
    {
        foreach (var guide in NewUserGuideManager.Instance.SoftGuides)
        {
            var step = Tables.GuideStep[guide.StepIds[0]];
            if (step.StartEventType == SoftHint.Widget
                && step.StartEventParameter.StartsWith(nameof(CollectForm) + "/", StringComparison.Ordinal))
            {
                GameEntry.Event.Fire(null, new OpenSoftGuiderEventArgs(step.StartEventType, step.StartEventParameter));
            }
        }
    }

    private void Dismiss()
    {
        Building.UnSelect();
        CloseForm();
    }
}

/// <summary>Where the collection panel's parts stand; none for a part the layout hides.</summary>
internal sealed record CollectLayout(Vector2? Slider, Vector2 Title, Vector2? Time, Vector2 Buttons, string Backs);

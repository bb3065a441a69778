namespace Brindlemark.Game;

/// <summary>The panel over a resource building: what is left in it, and the ways to start its next production.</summary>
public sealed class CollectForm : ElementPanel<CollectForm>
{
    /// <summary>What a press of the collect button tells the tutorial.</summary>
    public const string CollectPressed = "CollectForm|CollectButton";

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
        goSlider.Shown(!Building.IsUnlimitResource()).Show(Building.AllProduceCount, Building.ProductionsLeft);
        timeText.Node.Parent!.Active = isRemoval;
        timeText.Text = RemovalText(removalSeconds);
        collectButton.Label.Text = Building.GetCurrentUsePower().ToText();
        magicHammerCollectButton.Shown(hammer is not null).Icon = hammer?.GetUISprite();
        watchCollectButton.OfferWatch(removalSeconds > 0);
    }

    /// <summary>The removal takes the time of the last entry of the row's times.</summary>
    private static float RemovalSeconds(DRElementOutput output) => CellText.Float(CellText.Split(output.ProduceTime, ';')[^1]);

    /// <summary>Minutes and seconds, with the hours in front from an hour on; nothing beyond a day.</summary>
    private static string RemovalText(float seconds) => seconds > Utils.SecondsPerDay ? "" : GameEntry.UtilityTools.TimeConversion(seconds);

    protected override void Build(Node column)
    {
        PanelKit.Title(column, TextId.ProduceTitle);
        goSlider = SegmentBar.Create(column, "Slider", PanelKit.Width);
        timeText = PanelKit.Time(column);
        collectButton = PanelKit.EnergyButton(column, "CollectButton", () => Collect());
        Hud.ArrowHolder(collectButton.Node, Anchor.Right);
        magicHammerCollectButton =
            Kit.Button(column, "MagicHammerButton", TextId.FinishNow, ButtonStyle.Plain, CollectWithHammer, PanelKit.Width);
        watchCollectButton = PanelKit.WatchButton(column, CollectWithWatch);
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

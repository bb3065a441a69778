/*
 * Builds the developer panel's node tree and binds its controls to commands. Create makes the
 * screen canvas and adds the component; OnCreate then calls Build, which lays out a foldable sheet
 * of three columns, the button that reopens it and two hidden simulator dialogs. The row helpers
 * join a caption, a field and a button to one callback, and numeric rows pass their text through
 * IfNumber first. Build assigns the node and label fields that the event handlers later write to,
 * so it has to run before them.
 */
namespace Brindlemark.Game;

public sealed partial class GMUI
{
    /// <summary>Over the tutorial, which the panel can skip, and under the topmost forms.</summary>
    private const int CanvasOrder = (3 * UGuiForm.GroupDepthFactor) - 1;

    /// <summary>
    /// The sheet's three columns sit at -392, -4 and 388, derived from this pitch.
    /// </summary>
    private const float ColumnPitch = 392;
    private const float ColumnTop = -40;
    private const float FieldWidth = 150;
    private const float ApplyWidth = 84;
    private const float CommandWidth = 184;

    /// <summary>
    /// Null until Build has run; folding, the read-outs and the level-up button use these fields
    /// without a check.
    /// </summary>
    private Node sheet = null!;
    private Node openButton = null!;
    private Node levelUpButton = null!;
    private Label usePowerText = null!;
    private Label usePowerByWonderText = null!;
    private Label usePowerByOtherText = null!;
    private Label useDiamondText = null!;
    private Label floatingCountText = null!;
    private GmCalculateOrderDifficulty orderSimulator = null!;
    private GmCalculateOutput outputSimulator = null!;

    [Template(AssetName)]
    private static Node Create() => Canvas.CreateScreen(AssetName, CanvasOrder).Node.Add<GMUI>().Node;

    /// <summary>
    /// Submitting the field and pressing the button lead to the same callback. The button reads the
    /// field's text when pressed, so it applies what is there then, not what was there when the row
    /// was built.
    /// </summary>
    private static void TextRow(Node column, string name, string caption, string verb, Action<string> apply, string placeholder = "")
    {
        var row = GmKit.Row(column, name, caption);
        var field = GmKit.Field(row, "Input", FieldWidth, placeholder);
        field.Submitted += apply;
        GmKit.Button(row, "Apply", verb, () => apply(field.Text), ApplyWidth, ButtonStyle.Confirm);
    }

    private static void NumberRow(Node column, string name, string caption, Action<int> add) =>
        TextRow(column, name, caption, "Add", IfNumber(add));

    /// <summary>
    /// Turns a number callback into a text callback: "50" calls use with 50, while text that TryInt
    /// rejects is dropped without a message. No range is checked here, so the callback gets
    /// whatever number was parsed.
    /// </summary>
    private static Action<string> IfNumber(Action<int> use) => text =>
    {
        if (GmKit.TryInt(text, out var number))
        {
            use(number);
        }
    };

    private static void SwitchRow(Node column, string name, string caption, bool isOn, Action<bool> changed)
    {
        var toggle = Kit.Switch(GmKit.Row(column, name, caption, captionWidth: 276), "Switch");
        // The starting state is set silently and before the handler is attached, so building the
        // row does not run the callback, which would write a preference or toggle the overlay.
        toggle.SetWithoutNotify(isOn);
        toggle.Changed += changed;
    }

    private static TextButton Command(Node grid, string name, string text, Action run, ButtonStyle style = ButtonStyle.Plain) =>
        GmKit.Button(grid, name, text, run, CommandWidth, style);

    private void Build()
    {
        // A child of the panel's node and not of the sheet, so it can stay visible while the sheet
        // is folded away.
        openButton = GmKit.Button(Node, "Button", "GM", () => SetFolded(false), 72, ButtonStyle.Danger).At(Anchor.Right, -44, -130).Node;
        sheet = Kit.Panel(Node, "BG", 1252, 690).At(0, -6);
        Kit.CloseButton(sheet, () => SetFolded(true), "Fold").At(Anchor.TopRight, -16, -16);
        BuildValues(GmKit.Column(sheet, "Values", -ColumnPitch, ColumnTop));
        var middle = GmKit.Column(sheet, "Board", -4, ColumnTop);
        BuildElementLists(middle);
        BuildSettings(middle);
        BuildCommands(GmKit.Column(sheet, "Commands", ColumnPitch - 4, ColumnTop));
        // Both simulators start inactive, and their commands only set Active. Closing a dialog
        // clears Active again, so the same instance is reused the next time.
        orderSimulator = new Node("OrderSimulator", Node) { Active = false }.Stretch().Add<GmCalculateOrderDifficulty>();
        outputSimulator = new Node("OutputSimulator", Node) { Active = false }.Stretch().Add<GmCalculateOutput>();
    }

    private void BuildValues(Node column)
    {
        NumberRow(column, "Coins", "Coins", n => User.AddCoin(n));
        NumberRow(column, "Diamonds", "Diamonds", n => User.AddDiamond(n));
        NumberRow(column, "Energy", "Energy", n => User.AddPower(n));
        var tools = GmKit.Row(column, "Tools", "Tools");
        // Unlike the other number rows, this one sets the amount whenever the field changes to a
        // readable number, without the button. The button adds ten whatever the field holds.
        GmKit.Field(tools, "Input", FieldWidth).Changed += IfNumber(n => User.SetTool(n));
        GmKit.Button(tools, "Apply", "+10", () => User.AddTool(10), ApplyWidth, ButtonStyle.Confirm);
        NumberRow(column, "Exp", "Experience", n => User.AddExpUnLimit(n));
        NumberRow(column, "Level", "Levels", n => User.AddLevel(n));
        NumberRow(column, "OrderScore", "Order score", n => User.AddOrderScore(n));
        NumberRow(column, "WonderPoints", "Wonder points", n => User.AddWonderPoint(n, needAni: false));
        // The event is sent the typed number times EnergyPerPassPoint, whereas the merge pass
        // below sends its number unscaled.
        NumberRow(column, "EnergyPass", "Energy pass", n => Fire(new EnergyPassAddScoreEventArgs(n * EnergyPerPassPoint, Vector3.Zero)));
        NumberRow(column, "MergePass", "Merge pass", n => Fire(new MergePassAddScoreEventArgs(n, Vector3.Zero)));
        TextRow(column, "TimeScale", "Time scale", "Set", SetTimeScale, "1.0");
        TextRow(column, "Time", "Local time", "Set", SetTime, "2026-12-24 18:00");
        var usesDeviceClock = Preferences.GetInt(TimerHelper.UseLocalTimeKey) == 1;
        SwitchRow(column, "LocalTime", "Use the device's clock", usesDeviceClock, on => Preferences.SetInt(TimerHelper.UseLocalTimeKey, on ? 1 : 0));
    }

    private void BuildElementLists(Node column)
    {
        ElementListRow<DRElementWonderItem>(column, "Wonder", "Wonder item");
        ElementListRow<DRElementCastleItem>(column, "Castle", "Castle item");
        ElementListRow<DRElementPlant>(column, "Plant", "Plant");
        ElementListRow<DRElementItem>(column, "Item", "Merge item");
        ElementListRow<DRElementRoleItem>(column, "RoleItem", "Role item");
        ElementListRow<DRElementProps>(column, "Prop", "Prop");
        ElementListRow<DRElementBuy>(column, "Bought", "Bought");
    }

    private void ElementListRow<T>(Node column, string name, string caption)
        where T : ElementRow
    {
        var row = GmKit.Row(column, name, caption);
        // The lambda puts off the table lookup until the list asks for its rows, and yields null
        // when the table is not there. The list is kept in elementLists so that InitAddItem can
        // fill it once the map is ready.
        var list = new ElementList(GmKit.List(row, "List", FieldWidth), () => GameEntry.DataTable.GetDataTable<T>()?.Rows);
        GmKit.Button(row, "Apply", "Place", () => PutElement(ElementGenerator.Instance.GenerateElement(list.Chosen)), ApplyWidth, ButtonStyle.Confirm);
        elementLists.Add(list);
    }

    private void BuildSettings(Node column)
    {
        var row = GmKit.Row(column, "Language", "Language");
        var languages = LanguageManager.Instance.GetSupportedLanguages();
        var list = GmKit.List(row, "List", FieldWidth);
        // The options keep the order of languages, because the chosen position is used as an index
        // into it: position 2 sets languages[2]. Sorting or filtering only one of them would set
        // the wrong language.
        list.Options = [.. languages.Select(language => language.ToString())];
        GmKit.Button(row, "Apply", "Set", () => LanguageManager.Instance.ChangeLanguage(languages[list.Value]), ApplyWidth, ButtonStyle.Confirm);
        SwitchRow(column, "Performance", "Performance overlay", isOn: false, CapabilitiesManager.SetShown);

        const float Width = 370;
        usePowerText = GmKit.Text(column, "UsePower", Width);
        usePowerByWonderText = GmKit.Text(column, "UsePowerByWonder", Width);
        usePowerByOtherText = GmKit.Text(column, "UsePowerByOther", Width);
        useDiamondText = GmKit.Text(column, "UseDiamond", Width);
    }

    private void BuildCommands(Node column)
    {
        // Two cells of 184 and the gap of 6 make a width of 374. The height starts at 0 and is
        // left to FitHeight.
        var grid = new Node("Grid", column).Sized((2 * CommandWidth) + 6, 0);
        grid.Add(new GridLayout { CellSize = new(CommandWidth, GmKit.RowHeight), Columns = 2, Spacing = new(6, 12), FitHeight = true });
        Command(grid, "AddExp", "+100 experience", () => User.AddExpUnLimit(100));
        Command(grid, "RefreshOrders", "Refresh orders", () => OrderManager.Instance.DiamondRefresh());
        Command(grid, "FinishDaily", "Finish daily tasks", FinishDailyTasks);
        Command(grid, "RefreshDaily", "Refresh daily tasks", RefreshDailyTasks);
        Command(grid, "SkipGuide", "Skip guide", () => NewUserGuideManager.Instance.JumpGuide = true);
        Command(grid, "RefreshFloating", "Refresh floating", () => FloatingObjectManager.Instance.GMRefreshFloatingObject());
        Command(grid, "ResetFloating", "Reset floating day", ResetFloatingRefreshTimes);
        Command(grid, "CountFloating", "Count floating", ShowFloatingCounts);
        Command(grid, "ShowSaleTips", "Show sale tips", () => Fire(new GetFunctionElementEventArgs()));
        Command(grid, "HideSaleTips", "Hide sale tips", () => Fire(new HideSaleTipEventArgs()));
        Command(grid, "ShowClouds", "Show clouds", () => Map.Instance.CloudSetting(true));
        Command(grid, "HideClouds", "Hide clouds", () => Map.Instance.CloudSetting(false));
        Command(grid, "SimulateOrders", "Order simulator", () => orderSimulator.Node.Active = true, ButtonStyle.Pay);
        Command(grid, "SimulateOutput", "Output simulator", () => outputSimulator.Node.Active = true, ButtonStyle.Pay);
        Command(grid, "DeleteAll", "Delete everything", OnClickDeleteElement, ButtonStyle.Danger);
        Command(grid, nameof(TestAppAnalytics), "Raise an error", TestAppAnalytics, ButtonStyle.Danger);
        Command(grid, "Leave", "Leave GM mode", Hide, ButtonStyle.Spent);
        // Hidden until OnSelectElement reports a live element.
        levelUpButton = Command(grid, "LevelUp", "Level up", LevelUpSelected).Shown(false).Node;
        floatingCountText = GmKit.Text(column, "FloatingCounts", 2 * CommandWidth);
    }
}

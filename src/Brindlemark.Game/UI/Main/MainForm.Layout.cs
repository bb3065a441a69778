/*
 * Builds the widgets of the heads-up screen: the head with avatar, level and experience, the row
 * of counters at the top, and the template of the guide arrow. Build must run before anything
 * reads the fields declared as null!, since it and its helpers fill them. Helpers wrap a node in
 * Unlocks to record which system it belongs to, and IsLockedAway searches these records. The
 * public nodes give other code the ends of flights and the effects to switch on.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private const float CounterFontSize = 22;

    /// <summary>The arrows on the avatar and its star come from the lower right, 20 degrees below the level.</summary>
    private static readonly Vector2 FromTheLowerRight = new(0.94f, -0.34f);

    /// <summary>
    /// Entries may nest: a widget counts as locked away while the system of any recorded node
    /// around it is locked, not just that of the nearest one.
    /// </summary>
    private readonly List<(Node Node, UnlockSystemType System)> unlockable = [];
    private Label tLevel = null!;
    private FillBar expBar = null!;
    private Image playerIcon = null!;
    private Node levelIcon = null!;
    private Node wonderPointBtn = null!;
    private Label wonderPointText = null!;
    private Node orderScoreRoot = null!;
    private Label orderScoreCount = null!;
    private Label timeLifeText = null!;
    private Label maxTimeLifeText = null!;
    private Label timeRecoverableLifeText = null!;
    private Node lifeRedPointObj = null!;
    private Node goLifeMax = null!;
    private Label lblLifeMax = null!;
    private Image imgLifeMax = null!;
    private Label diamondText = null!;
    private Label toolText = null!;
    /// <summary>
    /// The template for ShowArrow. It stays inactive; its clones are switched on one by one.
    /// </summary>
    private Node softGuideArrow = null!;

    /// <summary>Where experience flies to; the icons below are likewise the ends of their flights.</summary>
    public Node iLevel => expBar.Node;

    public Node lifeIcon { get; private set; } = null!;

    public Node diamondIcon { get; private set; } = null!;

    public Node toolIcon { get; private set; } = null!;

    public Node wonderPointIcon { get; private set; } = null!;

    public Node powerLimitEndNode => maxTimeLifeText.Node;

    /// <summary>Sparkles on the tool counter when switched on.</summary>
    public Node toolEffect { get; private set; } = null!;

    /// <summary>Sparkles on the energy maximum when switched on.</summary>
    public Node powerLimitEffect { get; private set; } = null!;

    protected override void Build()
    {
        var safeArea = new Node("SafeArea", Node).Add<SafeAreaRect>().Node;
        BuildHead(safeArea);
        BuildTop(new Node("top", safeArea).At(Anchor.TopRight, 0, -40));
        BuildActivities(safeArea);
        BuildDailyTasks(safeArea);
        BuildSystems(safeArea);
        // Hangs on the form itself, outside the safe area node. ShowArrow looks up the child "Img"
        // by name, so the two names must match.
        softGuideArrow = new Node("softGuideArrow", Node) { Active = false };
        Kit.Picture(softGuideArrow, "Img", "ui_arrow").Sized(66, 78).At(0, 39);
    }

    /// <summary>
    /// Returns a handler, so the form opens at the click and not while the screen is being built.
    /// </summary>
    private static Action Opens(UIFormId form) => () => GameEntry.UI.OpenUIForm(form);

    /// <summary>Whether a widget of this form belongs to a system that is still locked, and so does not show.</summary>
    public bool IsLockedAway(Node widget) =>
        unlockable.Exists(each => widget.IsWithin(each.Node) && !UnLockSystemController.Instance.IsUnlocked(each.System));

    /// <summary>
    /// Records the pair and hands the node back, so that it can wrap a building expression. It does
    /// not hide the node itself.
    /// </summary>
    private Node Unlocks(Node node, UnlockSystemType system)
    {
        unlockable.Add((node, system));
        return node;
    }

    private void BuildHead(Node safeArea)
    {
        var head = Unlocks(new Node("headObj", safeArea).At(Anchor.TopLeft, 62, -62), UnlockSystemType.MainView_HeadLv);
        Hud.Trough(head, "expFrame", 176, 38).At(116, 26);
        expBar = new Node("iLevel", head).Sized(158, 28).At(120, 27).Add(new FillBar("ui_bar_green"));

        // The first task card stands right below the avatar, with its portrait out at its corner, so the arrows on the avatar and
        // on its star come in flat, under the counters.
        var avatar = new Node("playerInfoBtn", head).Sized(108, 108);
        Kit.Pressable(avatar, Opens(UIFormId.PlayerInfoForm));
        // ShowArrow finds its place through a holder on the target, so a widget without one cannot
        // be pointed at.
        Hud.ArrowHolder(avatar, Anchor.BottomRight, FromTheLowerRight);
        HudCover.Add(avatar);
        // Made without a picture; the player's portrait has to be set later.
        playerIcon = Kit.Icon(avatar, "playerIcon", null, 86);
        Kit.Picture(avatar, "Frame", "ui_avatar_frame").Stretch();

        levelIcon = Kit.Icon(head, "levelIcon", "icon_star", 50).At(35, -34).Node;
        tLevel = Kit.Heading(levelIcon, "tLevel", fontSize: 20).Sized(30, 26).At(0, -2);
        Hud.ArrowHolder(levelIcon, Anchor.BottomRight, FromTheLowerRight);
        HudCover.Add(levelIcon);

        // Lies inside headObj, which has an entry of its own, so IsLockedAway reports it as locked
        // while either MainView_HeadLv or WonderPoint is locked.
        wonderPointBtn = Unlocks(Hud.Trough(head, "WonderPointlBtn", 104, 32).At(124, -16), UnlockSystemType.WonderPoint);
        (wonderPointIcon, wonderPointText) = Hud.FillCounter(wonderPointBtn, "icon_wonder", 17);
        Hud.Pressable(wonderPointBtn, Opens(UIFormId.WonderPointTipForm), Anchor.Bottom);

        // Has no entry of its own in unlockable, so for IsLockedAway only the lock of the head
        // around it counts.
        orderScoreRoot = Hud.Trough(head, "orderScore", 104, 32).At(246, -16);
        (_, orderScoreCount) = Hud.FillCounter(orderScoreRoot, "icon_order_score", 17);
    }

    private void BuildTop(Node top)
    {
        BuildEnergy(top);

        // Shares its system with the energy counter, so both unlock together.
        var diamonds = Unlocks(Hud.Trough(top, "diamonBtn", 172, 44).At(-398, 0), UnlockSystemType.MainView_Currcency);
        (diamondIcon, diamondText) = Hud.FillCounter(diamonds, "icon_diamond", CounterFontSize, rightMargin: 42);
        Hud.Plus(diamonds, OnAddDiamondButtonClick);

        var tools = Unlocks(Hud.Trough(top, "toolBtn", 132, 44).At(-190, 0), UnlockSystemType.Tool);
        (toolIcon, toolText) = Hud.FillCounter(tools, "icon_tool", CounterFontSize);
        toolEffect = Hud.Sparkles(toolIcon, nameof(toolEffect));
        Hud.Pressable(tools, Opens(UIFormId.ToolTipForm), Anchor.Bottom);

        Hud.Round(top, "settingBtn", "icon_gear", 62, Opens(UIFormId.SettingForm), Anchor.Bottom).At(-47, -2);
    }

    private void BuildEnergy(Node top)
    {
        var energy = Unlocks(new Node("lifeBtn", top).Sized(200, 44).At(-632, 0), UnlockSystemType.MainView_Currcency);
        timeRecoverableLifeText = Hud.Note(energy, "recoverTime", 76);
        // Hud.Note returns the label, so the box around it, its parent, is what gets placed and
        // hidden. This note starts hidden, unlike the one for the maximum.
        timeRecoverableLifeText.Node.Parent!.At(-22, -31).Active = false;
        lblLifeMax = Hud.Note(energy, "lifeMax", 72).Stretch(24, 0, 4, 0);
        // Keeps the box and not the label, so that switching it off takes the icon and the text
        // away together.
        goLifeMax = lblLifeMax.Node.Parent!.At(58, -31);
        imgLifeMax = Kit.Icon(goLifeMax, "Icon", null, 24).At(Anchor.Left, 14, -1);

        Hud.Pressable(Hud.Trough(energy, "Frame", 200, 44), OnClickEnergyBar, Anchor.Bottom);
        lifeIcon = Kit.Icon(energy, "Icon", "icon_energy", 60).At(Anchor.Left, 10, 2).Node;
        // UserResourceForm looks up "layout/numText" in its copy of the energy counter. If either
        // name changes here, the number on the copy silently stops counting.
        var numbers = Kit.Row(energy, "layout", spacing: 0).At(-1, 1);
        timeLifeText = Kit.Heading(numbers, "numText", fontSize: CounterFontSize).Sized(0, 40);
        // The label starts with a width of 0 and the fitter widens it with its text, up to 60, so
        // that the maximum follows right behind the number.
        timeLifeText.Node.Add(new ContentFitter { MaxWidth = 60 });
        maxTimeLifeText = Kit.Heading(numbers, "maxText", fontSize: CounterFontSize).Sized(0, 40);
        maxTimeLifeText.Node.Add<ContentFitter>();
        powerLimitEffect = Hud.Sparkles(maxTimeLifeText.Node, nameof(powerLimitEffect));
        // Unlocks returns the plus button, and the red dot hangs on that button. Both are
        // therefore locked away until PowerShop is unlocked, and also while the whole energy
        // counter is.
        lifeRedPointObj = Kit.RedDot(Unlocks(Hud.Plus(energy, OnClickLifeBtn), UnlockSystemType.PowerShop)).At(0, -3);
        lifeRedPointObj.Sized(26, 26);
    }
}

/*
 * Runs the panel's life and reacts to game events. OnCreate builds the controls, folds the sheet
 * and subscribes; from then on events refresh the usage read-outs, fill the element lists once the
 * map is ready and track the selected element. Folding swaps the sheet with its open button, while
 * Hide deactivates the whole node. Enabling and disabling are mirrored in
 * GMConfigManager.IsGmOpen.
 */
namespace Brindlemark.Game;

/// <summary>The developer panel. Every command acts at once on the live record and board; nothing asks first.</summary>
public sealed partial class GMUI : Component
{
    public const string AssetName = "GM";

    private readonly List<ElementList> elementLists = [];
    private Element? selectedElement;

    private static BmUserData User => GameEntry.User;

    /// <summary>Fills the element lists from their tables.</summary>
    public void InitAddItem() => elementLists.ForEach(list => list.Fill());

    protected override void OnCreate()
    {
        // Build comes first because SetFolded and the handlers use the nodes and labels it
        // creates.
        Build();
        SetFolded(true);
        GameEntry.Event.Subscribe<UpdateUserPowerEventArgs>(OnUsageChanged);
        GameEntry.Event.Subscribe<UpdateUserDiamondEventArgs>(OnUsageChanged);
        GameEntry.Event.Subscribe<MainFormOpenEventArgs>(OnUsageChanged);
        GameEntry.Event.Subscribe<MapInitFinishEventArgs>(OnMapInitFinish);
        GameEntry.Event.Subscribe<SelectElementEventArgs>(OnSelectElement);
    }

    protected override void OnEnable() => GMConfigManager.Instance.IsGmOpen = true;

    /// <summary>
    /// Existing can be null, and then there is no flag to clear.
    /// </summary>
    protected override void OnDisable() => GMConfigManager.Existing?.IsGmOpen = false;

    private void SetFolded(bool folded)
    {
        (sheet.Active, openButton.Active) = (!folded, folded);

        // A panel may be made before the player record has loaded; the main screen's opening shows the read-outs then.
        if (!folded)
        {
            ShowUsage();
        }
    }

    private void Hide()
    {
        // Folds first, so that the panel shows just its open button when the node is activated
        // again.
        SetFolded(true);
        Node.Active = false;
    }

    private void OnUsageChanged(GameEventArgs e) => ShowUsage();

    private void OnMapInitFinish(MapInitFinishEventArgs e) => InitAddItem();

    private void OnSelectElement(SelectElementEventArgs e)
    {
        selectedElement = e.element;
        levelUpButton.Active = selectedElement is { IsAlive: true };
    }

    private void LevelUpSelected()
    {
        // Checked again because the element may have died since it was selected. The local keeps
        // the same element for LevelUp even if UnSelect leads to a change of selectedElement.
        if (selectedElement is { IsAlive: true } element)
        {
            element.UnSelect();
            element.LevelUp();
        }
    }

    private void ShowUsage()
    {
        usePowerText.Text = "当前使用体力：" + User.usePower.ToText();
        usePowerByWonderText.Text = "奇迹使用体力：" + User.usePowerByWonder.ToText();
        usePowerByOtherText.Text = "其他使用体力：" + User.usePowerByOther.ToText();
        useDiamondText.Text = "当前使用钻石：" + User.useDiamond.ToText();
    }

    /// <summary>
    /// Counts of 3, 1 and 0 read "3,ad1,d0".
    /// </summary>
    private void ShowFloatingCounts() => floatingCountText.Text = FormattableString.Invariant(
        $"{User.floatingObjectRewardCountToday},ad{User.adFloatingObjectRewardCountToday},d{User.diamondFloatingObjectRewardCountToday}");
}

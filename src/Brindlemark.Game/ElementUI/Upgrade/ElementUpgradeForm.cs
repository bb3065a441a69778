/*
 * Build lays out two level cards and a pay button, and OnOpen fills them from the row of the
 * wonder passed as user data. A press on the button checks the balance, tries the upgrade and
 * charges only if it succeeded.
 */
namespace Brindlemark.Game;

/// <summary>Shows a wonder beside its next level, and upgrades it for diamonds.</summary>
public sealed class ElementUpgradeForm : UGuiForm
{
    private ElementWonderItem element = null!;
    private int diamondCount;
    private Label titleText = null!;
    private Label descText = null!;
    private GradeItem current = null!;
    private GradeItem next = null!;
    private TextButton upgradeButton = null!;

    protected override void Build()
    {
        var dialog = Kit.Dialog(Node, 720, 580, "", Close);
        titleText = dialog.Title;
        descText = Kit.Body(dialog.Node, "Desc").Sized(620, 58).At(0, 196);
        current = GradeItem.Create(dialog.Node, "Current", golden: false).At(-176, 28);
        Kit.Icon(dialog.Node, "Arrow", "icon_right", 76).At(0, 20);
        next = GradeItem.Create(dialog.Node, "Next", golden: true).At(176, 28);
        Kit.Name(dialog.Node, "Rewards", TextId.UpgradeRewards).Sized(620, 32).At(0, -136);
        upgradeButton = Kit.Button(dialog.Node, "UpgradeButton", "", ButtonStyle.Pay, UpgradeElement, 250).At(Anchor.Bottom, 0, 86);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        element = (ElementWonderItem)userData!;
        var row = (DRElementWonderItem)element.Row;
        diamondCount = row.UpgradeCost;
        titleText.SetLocalizationText(row.Name);
        descText.SetLocalizationText(row.Discribe);
        upgradeButton.Show(diamondCount.ToText(), "icon_diamond");
        current.RefreshUI(row);
        // A wonder whose upgrade target has no row shows its own level on both cards.
        next.RefreshUI(Tables.ElementWonderItem.Find(row.Upgradetarget) ?? row);
    }

    private void UpgradeElement()
    {
        // Too few diamonds leave the form open and the wonder as it was.
        if (!UserDataManager.Instance.CheckDiamond(diamondCount))
        {
            return;
        }

        // The wonder may have left the board since the form opened. UpGrade runs before the
        // charge, so a refused upgrade costs nothing, though the form closes all the same.
        if (element.IsOnBoard && element.UpGrade())
        {
            GameEntry.User.AddDiamond(-diamondCount);
            SpendReport.Diamonds("wonder_upgrade", diamondCount);
        }

        Close();
    }
}

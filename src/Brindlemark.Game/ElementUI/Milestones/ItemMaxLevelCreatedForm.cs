/*
 * Fills a celebration stage with the picture, name and description of the element passed in as
 * user data. Build lays out empty controls, and OnOpen fills them from the element's row, choosing
 * the heading by the kind of row. OnClose then fires an event, so that listeners learn that the
 * form has gone.
 */
namespace Brindlemark.Game;

/// <summary>Celebrates a workshop or wonder that has reached the top of its chain.</summary>
public sealed class ItemMaxLevelCreatedForm : UGuiForm
{
    private const int GrownByMerging = 1;
    private const int GrownByUse = 2;

    private Label title = null!;
    private Label elementName = null!;
    private Label elementDetail = null!;
    private Image elementIcon = null!;

    protected override void Build()
    {
        const float PictureY = 76;
        var stage = Celebration.Stage(Node, "Milestone", PictureY);
        title = Celebration.Title(stage, "");
        elementIcon = Kit.Icon(stage, "elementIcon", null, 300).At(0, PictureY);
        var card = Kit.Panel(stage, "Card", 640, 176).At(0, -162);
        elementName = Kit.Name(card, "elementName", fontSize: 28).Sized(520, 40).At(0, 36);
        elementDetail = Kit.Body(card, "elementDetail").Sized(540, 66).At(0, -18);
        Kit.Button(stage, "closeBtn", TextId.MilestoneContinue, clicked: Close, width: 260).At(0, -292);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The user data must be an element: null or any other type throws here, before a control
        // is touched.
        var row = ((Element)userData!).Row;
        // Only these two kinds of row fill the form. Any other leaves the controls as they were,
        // with the form still open.
        if (row is not (DRElementItem or DRElementWonderItem))
        {
            return;
        }

        elementIcon.Sprite = Kit.Sprite(row.UiSprite);
        elementName.SetLocalizationText(row.NameId);
        elementDetail.SetLocalizationText(row.DescriptionId);

        // A wonder that grows some other way keeps whatever title the form shows.
        int? heading = row switch
        {
            DRElementItem => TextId.MilestoneWorkshop,
            DRElementWonderItem { WonderType: GrownByMerging } => TextId.MilestoneMergedWonder,
            DRElementWonderItem { WonderType: GrownByUse } => TextId.MilestoneGrownWonder,
            _ => null,
        };
        if (heading is { } text)
        {
            title.SetLocalizationText(text);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Fired after the base has closed the form, and at shutdown too, as isShutdown is not
        // checked.
        GameEntry.Event.Fire(this, new ItemMaxLevelCreatedFormCloseEventArgs());
    }
}

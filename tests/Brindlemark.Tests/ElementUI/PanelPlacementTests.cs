using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Where the panels over the board stand, how large they are and how their parts are laid out.</summary>
public sealed class PanelPlacementTests : ElementUITest
{
    private const int Fountain = 80901;
    private const int Pine = 10101;
    private const int Grove = 10307;

    /// <summary>A resource of two cells by two.</summary>
    private const int Ruin = 10503;

    /// <summary>Each panel stands in the world at its element's position moved by its own offset: 2 up for the upgrade panel.</summary>
    [Theory]
    [InlineData("activate", 2.9f, 0)]
    [InlineData("activate with the watch", 3.9f, 0)]
    [InlineData("explore a workshop", 0, 1.5f)]
    [InlineData("explore a withered plant", 0, 0)]
    [InlineData("energy of a plant", 0, 0)]
    [InlineData("energy of a wide wonder", 0, 1)]
    [InlineData("collect of a pine", 0, 0)]
    [InlineData("collect of a wide resource", 0, 1)]
    [InlineData("upgrade", 2, 0)]
    [InlineData("level up", 1.5f, 0)]
    [InlineData("hammer", -0.25f, 0)]
    [InlineData("watch time", 1.5f, 0)]
    public void A_panel_stands_at_its_elements_position_moved_by_its_offset(string situation, float up, float lessThanTop)
    {
        var (element, panel) = Open(situation);

        // Zero up means the top: the full height of the picture, less what the case names.
        var height = up != 0 ? up : PictureHeight(element) - lessThanTop;
        var expected = element.GetWorldPos() + new Vector3(0, height, 0);
        Assert.True(panel.Active, $"{situation}: not shown");
        Assert.Equal(expected.X, panel.Position.X, 0.001f);
        Assert.Equal(expected.Y, panel.Position.Y, 0.001f);
    }

    /// <summary>
    /// A panel is part of the board: twice the zoom shows it half as large, and it stays where it was placed when its element
    /// is moved away.
    /// </summary>
    [Fact]
    public void A_panel_zooms_with_the_board_and_stays_where_it_was_placed()
    {
        var (lodge, panel) = Open("activate");
        var box = panel.Child("BG");
        BoardCamera.Main.Size = Camera3DManager.StartSize;
        Game.Step();
        var near = Screen.BoundsOf(box).Size;
        BoardCamera.Main.Size = 2 * Camera3DManager.StartSize;
        Game.Step();
        var far = Screen.BoundsOf(box).Size;
        Assert.Equal(near.X / 2, far.X, 1);
        Assert.Equal(near.Y / 2, far.Y, 1);

        var placed = panel.Position;
        lodge.Node.Position += new Vector3(3, 2, 0);
        Game.Step(3);
        Assert.Equal(placed, panel.Position);
    }

    /// <summary>
    /// The energy-output panel is 168 high with its title at (0, 50) and its buttons' root at the middle; with a pocket watch on
    /// the board, 235 high with the title at (0, 40) and the root at (0, 41), as soon as the watch comes while it is open.
    /// (Taking the watch away deletes an element, which closes this panel.)
    /// </summary>
    [Fact]
    public void The_energy_output_panel_makes_room_for_the_watchs_button_while_there_is_a_watch()
    {
        var (_, panel) = Open("energy of a plant");
        var (box, content, title) = (panel.Child("BG"), panel.Find("BG/content")!, panel.Find("BG/content/Tip")!);
        var width = box.Size.X;
        (Vector3, Vector3, float, bool) Layout() => (title.LocalPosition, content.LocalPosition, box.Size.Y, Game.IsShown("EnergyOutPutForm/WorkerButton"));
        Assert.Equal((new Vector3(0, 50, 0), Vector3.Zero, 168f, false), Layout());

        Put<ElementRoleItem>(PocketWatch, Line(3));
        Game.Step();
        Assert.Equal((new Vector3(0, 40, 0), new Vector3(0, 41, 0), 235f, true), Layout());
        Assert.Equal(width, box.Size.X);
    }

    /// <summary>
    /// The upgrade panel puts its title at (0, 22) and its production button at (0, -68) over its own box; at the last level it
    /// shows the last level's picture instead of the box and the upgrade, with the title at (0, 60) and the button at (0, -30).
    /// </summary>
    [Theory]
    [InlineData(1, 22, -68)]
    [InlineData(999, 60, -30)]
    public void The_upgrade_panel_lays_out_a_last_level_of_its_own(int updateInfo, float title, float button)
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Fountain] with { UpdateInfo = updateInfo });
        var (_, panel) = Open("upgrade");
        var isLast = updateInfo == 999;

        Assert.Equal(new Vector3(0, title, 0), panel.Find("BG/content/Tip")!.LocalPosition);
        Assert.Equal(new Vector3(0, button, 0), panel.Find("BG/content/OutPutBtn")!.LocalPosition);
        Assert.Equal((!isLast, isLast, !isLast), (
            panel.Child("BG").Require<Image>().Enabled,
            Game.IsShown("ElementUpgradeDetailForm/levelMaxBg"),
            Game.IsShown("ElementUpgradeDetailForm/goUpgrade")));
    }

    /// <summary>The collection panel's bar, title, removal time and buttons' row stand where each case puts them.</summary>
    [Theory]
    [InlineData("unlimited", null, "0,40", null, "0,-25", "")]
    [InlineData("ordinary", "0,65", "0,18", null, "0,-50", "")]
    [InlineData("ordinary with a hammer", "0,140", "0,94", null, "0,36", "Bg3 MagicHammerButton")]
    [InlineData("removal", "0,105", "0,18", "13,61", "0,-50", "Bg2")]
    [InlineData("removal with a watch", "0,180", "0,94", "13,140", "0,36", "Bg2 Bg4 WorkerButton")]
    public void The_collection_panel_lays_out_each_case_by_its_table(
        string situation, string? slider, string title, string? time, string buttons, string extras)
    {
        var id = situation == "unlimited" ? Grove : Pine;
        if (situation.StartsWith("removal", StringComparison.Ordinal))
        {
            Tables.ElementOutput.Replace(Tables.ElementOutput[20101] with { ProduceTime = "2;2;3700" });
        }

        Put<CollectElement>(id, Line(1), pine => pine.ProduceCount = situation.StartsWith("removal", StringComparison.Ordinal) ? 2 : 0);
        if (situation.EndsWith("hammer", StringComparison.Ordinal))
        {
            Put<ElementProps>(ElementId.MagicHammer, Line(3));
        }
        else if (situation.EndsWith("watch", StringComparison.Ordinal))
        {
            Put<ElementRoleItem>(PocketWatch, Line(3));
        }

        Game.TapCell(Line(1));
        Game.Wait(0.5);
        var panel = CollectForm.Instance.Node;
        string? At(string path) => panel.Find(path) is { ActiveInHierarchy: true } part
            ? FormattableString.Invariant($"{part.LocalPosition.X},{part.LocalPosition.Y}")
            : null;

        Assert.Equal((slider, title, time, buttons), (At("BG/content/Slider"), At("BG/content/Tip"), At("BG/content/TimeText"), At("BG/content/btnsRoot")));
        string[] optional = ["Bg2", "Bg3", "Bg4", "MagicHammerButton", "WorkerButton"];
        Assert.Equal(extras, string.Join(' ', optional.Where(name => Game.IsShown($"CollectForm/{name}"))));
    }

    /// <summary>A resource building's bar is made at 0.6 of its size and stands 0.25 under the building's position.</summary>
    [Fact]
    public void A_buildings_bar_stands_small_just_under_it()
    {
        var pine = Put<CollectElement>(Pine, Line(1), building => building.ProduceCount = 1);
        Game.Step(2);
        var bar = Game.Find("ElementSliderFormsManager/SliderForm")!;

        Assert.True(bar.ActiveInHierarchy);
        Assert.Equal(0.6f, bar.Scale);
        Assert.Equal(pine.GetWorldPos() - new Vector3(0, 0.25f, 0), bar.Position);
    }

    private static float PictureHeight(Element element) => element.GetSprite()!.PixelBounds().Height / Sprite.PixelsPerUnit;

    private (Element Element, Node Panel) Open(string situation)
    {
        var cell = Line(1);
        switch (situation)
        {
            case "activate" or "activate with the watch":
                if (situation.EndsWith("watch", StringComparison.Ordinal))
                {
                    Put<ElementRoleItem>(PocketWatch, Line(3));
                }

                return Tapped(PutLocked(Lodge, cell), ActivateForm.Instance.Node);
            case "explore a workshop":
                return Tapped(Put<ElementFunctionBuliding>(Sawmill, cell, building => building.StoreElementState = ElementState.None), ExploreForm.Instance.Node);
            case "explore a withered plant":
                var withered = Tables.ElementPlant.Rows.First(row => row.MaxCollect > 0);
                return Tapped(
                    Put<ElementPlant>(withered.Id, cell, plant => plant.Restore(new CellElementData { clickRewardCount = withered.MaxCollect })),
                    ExploreForm.Instance.Node);
            case "energy of a plant":
                return Tapped(Put<ElementPlant>(Tables.ElementPlant.Rows.First(row => row.EnergyOutput > 0).Id, cell), EnergyOutPutForm.Instance.Node);
            case "energy of a wide wonder":
                var wide = Tables.ElementWonderItem.Rows.First(row => row.UpdateInfo == -1 && row.OutputType is 3 or 4 && row.Footprint.Width >= 2);
                return Tapped(Put<ElementWonderItem>(wide.Id, cell, wonder => wonder.StoreElementState = ElementState.None), EnergyOutPutForm.Instance.Node);
            case "collect of a pine":
                return Tapped(Put<CollectElement>(Pine, cell), CollectForm.Instance.Node);
            case "collect of a wide resource":
                return Tapped(Put<CollectElement>(Ruin, cell), CollectForm.Instance.Node);
            case "upgrade":
                return Tapped(Put<ElementWonderItem>(Fountain, cell, wonder => wonder.StoreElementState = ElementState.None), ElementUpgradeDetailForm.Instance.Node);
            case "level up":
                var prop = Put<ElementProps>(Tables.ElementProps.Rows.First(row => !row.IsLastLevel).Id, cell);
                MergeItemLevelUpForm.Instance.OpenForm(prop);
                Game.Wait(0.4);
                return (prop, MergeItemLevelUpForm.Instance.Node);
            case "hammer":
                var hammer = Put<ElementProps>(ElementId.MagicHammer, cell, props => props.Restore(new CellElementData { magicHammerRemainCount = 2 }));
                return Tapped(hammer, MagicHammerSliderForm.Instance.Node);
            case "watch time":
                var watch = Put<ElementRoleItem>(PocketWatch, cell);
                WorkerLessForm.Instance.OpenForm(watch);
                Game.Wait(0.4);
                return (watch, WorkerLessForm.Instance.Node);
            default:
                throw new ArgumentException(situation);
        }
    }

    private (Element, Node) Tapped(Element element, Node panel)
    {
        Game.TapCell(element.Cell!.CellPos);
        Game.Wait(0.5);
        return (element, panel);
    }
}

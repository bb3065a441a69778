using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// A panel over an element at the island's edge, at the nearest and farthest zoom and in between, in a large window and a
/// small one: once the player pans to it, a press on each of its buttons lands on that button.
/// </summary>
public sealed class PanelReachTests : ElementUITest
{
    public static TheoryData<string, string> Cases()
    {
        TheoryData<string, string> cases = [];
        foreach (var edge in new[] { "top", "bottom", "left", "right" })
        {
            foreach (var panel in new[] { "activate with the watch", "explore a workshop", "energy of a plant" })
            {
                cases.Add(edge, panel);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_button_of_a_panel_at_the_edge_can_be_pressed(string edge, string situation)
    {
        var cell = EdgeCell(edge);
        var panel = Open(situation, cell);
        List<string> missed = [];
        var pressed = 0;
        foreach (var (width, height) in new[] { (1280, 720), (640, 400) })
        {
            Game.Resize(width, height);
            foreach (var size in new[] { 3.6f, 6, 10 })
            {
                BoardCamera.Main.Size = size;
                foreach (var button in panel.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy))
                {
                    pressed++;
                    var point = PanTo(button.Node);
                    var hit = Input.HitTest(point);
                    if (hit is null || (hit != button.Node && !IsUnder(hit, button.Node)))
                    {
                        missed.Add($"{button.Node.Name} at {width}x{height}, size {size}: {hit?.Name ?? "the board"} at {point}");
                    }
                }
            }
        }

        Assert.True(panel.ActiveInHierarchy);
        Assert.True(pressed >= 6, $"only {pressed} buttons");
        Assert.Empty(missed);
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pans the view as far towards the node as the island lets it, and gives back the middle of the node on screen.</summary>
    private Vector2 PanTo(Node node)
    {
        for (var i = 0; i < 4; i++)
        {
            var world = node.Position;
            var camera = BoardCamera.Main.Node;
            camera.Position = new Vector3(world.X, world.Y, camera.Position.Z);
            Game.Step(2);
        }

        return Screen.BoundsOf(node).Center;
    }

    /// <summary>The cell of the island that lies farthest in the given direction, cleared of what stands on it.</summary>
    private Vector2Int EdgeCell(string edge)
    {
        var free = Board.Cells.Keys.ToList();
        Func<Vector2Int, float> reach = edge switch
        {
            "top" => cell => BoardGrid.GroundCenter(cell).Y,
            "bottom" => cell => -BoardGrid.GroundCenter(cell).Y,
            "left" => cell => -BoardGrid.GroundCenter(cell).X,
            _ => cell => BoardGrid.GroundCenter(cell).X,
        };
        var far = free.MaxBy(reach);
        if (Board.GetElement(far) is { } standing)
        {
            Map.RemoveElement(standing);
        }

        Board.GetCell(far)!.Cloud = null;
        return far;
    }

    private Node Open(string situation, Vector2Int cell)
    {
        switch (situation)
        {
            case "activate with the watch":
                Put<ElementRoleItem>(PocketWatch, Line(3));
                ActivateForm.Instance.OpenForm(PutLocked(Lodge, cell));
                Game.Step();
                return ActivateForm.Instance.Node;
            case "explore a workshop":
                ExploreForm.Instance.OpenForm(Put<ElementFunctionBuliding>(Sawmill, cell, building => building.StoreElementState = ElementState.None));
                Game.Step();
                return ExploreForm.Instance.Node;
            default:
                var plant = Put<ElementPlant>(Tables.ElementPlant.Rows.First(row => row.EnergyOutput > 0).Id, cell);
                EnergyOutPutForm.Instance.OpenForm(plant.ElementHealthOutputComponent!);
                Game.Step();
                return EnergyOutPutForm.Instance.Node;
        }
    }
}

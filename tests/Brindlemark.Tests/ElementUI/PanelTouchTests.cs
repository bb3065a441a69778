using Brindlemark.Engine;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// A panel stands in the world over its element and may lie over the element's own picture: the hammer's bar a little under
/// the hammer, the activate panel's box down over a tall item. A press there is meant for the board, and only the panel's
/// buttons take presses.
/// </summary>
public sealed class PanelTouchTests : ElementUITest
{
    /// <summary>A castle item, which comes locked.</summary>
    private const int Throne = 70104;

    /// <summary>Pixels between the points that are tried.</summary>
    private const float Step = 4;

    /// <summary>
    /// A drag that begins on the element where its open panel's box lies over it closes the panel, as any new touch on the
    /// board does, and carries the element to where it is let go.
    /// </summary>
    [Theory]
    [InlineData("hammer")]
    [InlineData("activate")]
    public void A_drag_that_begins_on_an_element_under_its_own_panel_carries_the_element(string situation)
    {
        var (element, panel) = Open(situation);
        var start = PointUnderBox(element, panel);
        var to = Line(7);
        Assert.Null(Board.GetCell(to)!.Element);

        var hit = Input.HitTest(start);
        Game.Press(ToWindow(start));
        Assert.False(panel.Child("BG").Active, $"{situation}: the panel stayed open under the finger, which pressed {hit?.Path ?? "the board"}");
        Game.Glide(Game.PointOf(to));
        Game.Lift();
        Game.Wait(0.5);

        Assert.Equal(to, element.Cell!.CellPos);
    }

    /// <summary>
    /// A tap on the box of a panel, beside its buttons and off any element, is a tap on the board beside the panel: it closes the
    /// panel, and the selected element stays where it is.
    /// </summary>
    [Fact]
    public void A_tap_on_the_box_of_a_panel_off_its_buttons_closes_it_and_moves_nothing()
    {
        var (lodge, panel) = Open("activate");
        var bounds = Screen.BoundsOf(panel.Child("BG"));
        var beside = Points(bounds).First(point =>
            !OnButton(panel, point) && Map.Instance.ElementDrawnAt(Screen.ScreenToWorld(point) with { Z = 0 }) is null
            && Board.GetCell(Map.ScreenPositionToCellPosition(point)) is { Element: null, IsLock: false });

        Game.Click(ToWindow(beside));
        Game.Wait(0.5);

        Assert.False(panel.Child("BG").Active);
        Assert.Equal((ElementState.Lock, Line(4)), (lodge.ElementState, lodge.Cell!.CellPos));
    }

    /// <summary>A locked castle item, like any locked item, starts its unlocking from the button of the panel that its tap opens.</summary>
    [Theory]
    [InlineData(Lodge)]
    [InlineData(Throne)]
    public void A_locked_item_is_activated_from_its_panel(int id)
    {
        var item = Put<MergeElement>(id, Line(4), element => element.StoreElementState = ElementState.Lock);
        Game.Step(2);
        Assert.Equal(ElementState.Lock, item.ElementState);
        Game.TapCell(Line(4));
        Game.Wait(0.5);

        Game.Tap("ActivateForm/Button");
        Game.Wait(0.5);

        Assert.Equal(ElementState.UnLocking, item.ElementState);
    }

    /// <summary>
    /// The hammer's lesson drags the hammer from where its hand points; the bar that a tap on the hammer had opened lies over that
    /// point, and the lesson must still go through.
    /// </summary>
    [Fact]
    public void The_hammers_lesson_goes_through_while_the_hammers_bar_is_open()
    {
        var guides = NewUserGuideManager.Instance;
        User.finishGuider.Remove(GuideId.MagicHammer);
        guides.UnFinishGuider.Add(GuideId.MagicHammer);
        var hammer = Game.Place<ElementProps>(ElementId.MagicHammer, Line(2));
        Game.WaitUntil(() => guides.IsGuide(GuideId.MagicHammer) && Game.IsShown("GuiderForm/Dialog"), timeoutSeconds: 10, "the words");
        var player = new TutorialPlayer(Game);
        player.FollowOnce();
        Game.WaitUntil(() => Game.IsShown("GuiderForm/Node1") && !Game.IsShown("GuiderForm/Dialog"), timeoutSeconds: 3, "the drag");

        MagicHammerSliderForm.Instance.OpenForm(hammer);
        Game.Wait(0.5);
        var hand = Screen.BoundsOf(Game.Find("GuiderForm/Node1")!).Center;
        Assert.True(Screen.BoundsOf(MagicHammerSliderForm.Instance.Node.Child("BG")).Contains(hand), "the bar lies beside the hand");
        player.Play();

        Assert.Empty(player.Missed);
        Assert.True(guides.GuideIsFinish(GuideId.MagicHammer));
    }

    private static Vector2 ToWindow(Vector2 screenPoint) => new(screenPoint.X, Screen.Height - screenPoint.Y);

    /// <summary>A screen point on the element's picture where the panel's box, and none of its buttons, lies over it.</summary>
    private static Vector2 PointUnderBox(Element element, Node panel)
    {
        var box = Screen.BoundsOf(panel.Child("BG"));
        return Points(box).First(point =>
        {
            var world = Screen.ScreenToWorld(point) with { Z = 0 };
            var hit = Input.HitTest(point);
            return element.SpriteRenderer.IsDrawnAt(world) == true && Map.Instance.ElementDrawnAt(world) == element
                && (hit is null || hit.IsWithin(panel)) && !OnButton(panel, point);
        });
    }

    /// <summary>Points of a screen rectangle, a few pixels apart, from its bottom row up.</summary>
    private static IEnumerable<Vector2> Points(Rect rect)
    {
        for (var y = rect.Y + Step; y < rect.YMax; y += Step)
        {
            for (var x = rect.X + Step; x < rect.XMax; x += Step)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private static bool OnButton(Node panel, Vector2 point) =>
        panel.GetAllInChildren<Button>().Any(button => button.Node.ActiveInHierarchy && Screen.BoundsOf(button.Node).Contains(point));

    private (Element Element, Node Panel) Open(string situation)
    {
        var cell = Line(4);
        Element element = situation switch
        {
            "hammer" => Put<ElementProps>(ElementId.MagicHammer, cell, props => props.Restore(new CellElementData { magicHammerRemainCount = 2 })),
            "activate" => PutLocked(Lodge, cell),
            _ => throw new ArgumentException(situation),
        };
        Game.TapCell(cell);
        Game.Wait(0.5);
        var panel = situation == "hammer" ? MagicHammerSliderForm.Instance.Node : ActivateForm.Instance.Node;
        Assert.True(panel.Child("BG").Active, $"{situation}: the tap opened no panel");
        return (element, panel);
    }
}

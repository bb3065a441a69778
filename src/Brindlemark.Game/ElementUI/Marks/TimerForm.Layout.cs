namespace Brindlemark.Game;

public sealed partial class TimerForm
{
    private const float Width = 220;
    private const float Height = 56;

    private Label timeText = null!;
    private FillBar slider = null!;
    private TextButton speedButton = null!;

    /// <summary>Gives an element its timer mark, hidden.</summary>
    public static TimerForm AddTo(Element element)
    {
        var root = Kit.WorldCanvas(nameof(TimerForm), element.Node);
        root.Active = false;
        var mark = root.Add<TimerForm>();
        mark.SetElement(element);
        mark.Build();
        mark.ResetPosition();
        mark.Sort(element.DrawingPlace.Layer, element.DrawingPlace.Order);
        return mark;
    }

    /// <summary>
    /// Draws the mark in its element's place on the board: over its own picture, under whatever stands in front of it.
    /// </summary>
    public void Sort(SortingLayer layer, int order)
    {
        var canvas = Node.Require<Canvas>();
        (canvas.Layer, canvas.Order) = (layer, order);
    }

    /// <summary>Puts the mark a little under the element's position, the same for every footprint.</summary>
    public void ResetPosition() => Node.LocalPosition = new Vector3(0, -0.65f, 0);

    /// <summary>Makes room for the video offer at the right end.</summary>
    public void ChangeTextPositon() => timeText.Node.At(element.IsOnShowAdSpeedUp ? -9.5f : 4.5f, 5);

    private void Build()
    {
        var back = new Node("TimeBack", Node);
        slider = Kit.Bar(back, "Slider", Width, "ui_bar_blue", Height);
        Kit.Icon(back, "Clock", "icon_clock", 76).Node.At(-Width / 2, 2);
        timeText = Kit.Heading(back, "TimeText", fontSize: 36);
        timeText.Node.Sized(Width - 70, Height);

        // A press on the bar is meant for the board beneath it.
        back.GetAllInChildren<Image>().ForEach(image => image.RaycastTarget = false);

        speedButton = Kit.Button(Node, "SpeedButton", TextId.Free, clicked: OnSpeedButtonClick, width: 130);
        speedButton.Node.At(0, -Height - 18).Scale = 1.35f;
    }
}

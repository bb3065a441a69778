namespace Brindlemark.Game;

/// <summary>The kit's progress bar. Its fill keeps both round ends however short it is.</summary>
public sealed class FillBar(string fillSprite) : Component
{
    private const float Inset = 3;

    public Image Fill { get; private set; } = null!;

    public Label Label { get; private set; } = null!;

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            var room = Node.Size - new Vector2(2 * Inset);
            Fill.Shown(field > 0).Sized(Math.Max(room.X * field, room.Y), room.Y);
        }
    }

    /// <summary>Fills the bar and writes "count/target" on it.</summary>
    public void Show(long count, long target)
    {
        Value = target > 0 ? (float)count / target : 1;
        Label.Text = FormattableString.Invariant($"{count}/{target}");
    }

    protected override void OnCreate()
    {
        if (Fill is null)
        {
            Fill = Kit.Picture(Node, "Fill", fillSprite).At(Anchor.Left, Inset).Shown(false);
            Fill.Node.Pivot = Anchor.Left;
            Label = Kit.Heading(Node, "Text", fontSize: Math.Max(15, Node.Size.Y * 0.62f)).Stretch(8, -2, 8, -2);
        }
    }
}

namespace Brindlemark.Game;

/// <summary>A picture over an empty bar, for a part that has not been started.</summary>
public sealed class TaskPartItem(Image partIcon, FillBar partSlider) : Component
{
    public TaskType Type { get; private set; }

    /// <summary>"picture,target".</summary>
    public string Condition { get; private set; } = "";

    public void OnInit(TaskType type, string condition)
    {
        (Type, Condition) = (type, condition);
        SetIconBack(Kit.Sprite(CellText.First(condition, ',')));
        partSlider.Show(0, CellText.IntAt(condition, ',', 1));
    }

    public void SetIconBack(Sprite? sprite) => partIcon.Sprite = sprite;
}

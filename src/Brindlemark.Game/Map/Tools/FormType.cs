namespace Brindlemark.Game;

/// <summary>The panels that a tool scene can show over a selected element.</summary>
public enum FormType
{
    SelectForm = 0,
    RewardForm = 1,
    TimerForm = 2,
    ResourceRemoveForm = 3,
}

namespace Brindlemark.Game;

/// <summary>What one part of a story task asks for.</summary>
public enum TaskType
{
    /// <summary>Hand in elements that stand on the board.</summary>
    ExpendElement = 1,

    /// <summary>Make elements.</summary>
    MergeElement = 2,

    /// <summary>Spend tools.</summary>
    ExpendTool = 3,
}

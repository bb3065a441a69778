namespace Brindlemark.Engine;

/// <summary>Fades a node and all beneath it by its <see cref="Visual.Alpha"/>, and decides whether they take presses.</summary>
public sealed class GroupAlpha : Visual
{
    /// <summary>When off, the widgets beneath still stop a press but do not act on it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, presses pass through to whatever lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When on, the groups further up fade this one no more.</summary>
    public bool IgnoreParentGroups { get; set; }
}

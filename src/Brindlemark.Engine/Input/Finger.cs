namespace Brindlemark.Engine;

/// <summary>The pointer as the game sees it. Positions are screen pixels, y up. The engine reuses one instance.</summary>
public sealed class Finger
{
    /// <summary>Always 0: a mouse is one finger.</summary>
    public int Index { get; init; }

    public Vector2 ScreenPosition { get; internal set; } = new(-1);

    /// <summary>Where the current or last press began.</summary>
    public Vector2 StartPosition { get; internal set; }

    /// <summary>The last movement.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The wheel's turn in notches during a scroll; positive is away from the player.</summary>
    public float Scroll { get; internal set; }

    public bool IsDown { get; internal set; }

    /// <summary>The button of the current or last press.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>The press is one that only moves the view: it reaches no widget and only the listeners that pan.</summary>
    public bool IsPan => Button != PointerButton.Primary;

    /// <summary>The press has moved far enough to be a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The press ended because the window lost the focus.</summary>
    public bool Cancelled { get; internal set; }

    /// <summary>Whether the press may still change what it picks; a view mover clears it once the press has moved the view.</summary>
    public bool CanChange { get; set; } = true;

    public Vector3 WorldPosition => Screen.ScreenToWorld(ScreenPosition);
}

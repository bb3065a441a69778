namespace Brindlemark.Game;

/// <summary>How a canvas is bent. The defaults leave every point in place; the Z components are unused.</summary>
public sealed class CurvedUISettings
{
    private static readonly EngineLocal<CurvedUISettings> Empty = new(() => new CurvedUISettings());

    public event Action? SettingsChanged;

    /// <summary>The fallback of a controller without a usable source.</summary>
    public static CurvedUISettings EmptyCurveSettings => Empty.Value;

    /// <summary>Curves HUD closer to the center of the screen.</summary>
    public Vector3 Curve { get; set; }

    /// <summary>Pulls the HUD towards a certain direction.</summary>
    public Vector3 Pull { get; set; }

    /// <summary>General scale of the HUD.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Added offset to the HUD, as fractions of the canvas.</summary>
    public Vector3 Offset { get; set; }

    public void Set(Vector3 curve, Vector3 pull, Vector3 scale, Vector3 offset)
    {
        (Curve, Pull, Scale, Offset) = (curve, pull, scale, offset);
        NotifySettingsChanged();
    }

    /// <summary>A copy without the subscribers.</summary>
    public CurvedUISettings Clone() => new() { Curve = Curve, Pull = Pull, Scale = Scale, Offset = Offset };

    public void NotifySettingsChanged() => SettingsChanged?.Invoke();

    /// <summary>Bends a point of a canvas whose origin is its centre.</summary>
    public Vector2 Bend(Vector2 point, Vector2 canvasSize)
    {
        var fromCentre = point / (canvasSize / 2);
        var nearness = Vector2.One - (fromCentre * fromCentre);

        // Each axis bends most on the other axis's centre line.
        var weight = new Vector2(nearness.Y, nearness.X);
        var bent = point + (weight * (Pull.XY() - (point * Curve.XY())));
        return (bent * Scale.XY()) + (Offset.XY() * canvasSize);
    }
}

namespace Brindlemark.Engine;

/// <summary>The way a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>Origins: 0 left, 1 right.</summary>
    Horizontal,

    /// <summary>Origins: 0 bottom, 1 top.</summary>
    Vertical,

    /// <summary>Origins: the corners clockwise from 0, bottom left.</summary>
    Radial90,

    /// <summary>Origins: 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180,

    /// <summary>Origins: 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}

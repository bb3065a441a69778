namespace Brindlemark.Game;

/// <summary>What the flights share: their pace, and the space of the UI root in which icons fly.</summary>
internal static class Flight
{
    public const int MostIcons = 6;
    public const float SpreadSeconds = 0.2f;
    public const float GatherSeconds = 0.22f;
    public const float TravelSeconds = 0.6f;
    public const float StaggerSeconds = 0.1f;

    /// <summary>How long an effect stays where it has arrived.</summary>
    public const float LingerSeconds = 0.1f;

    public static Node Root => UIFormInstances.Instance.Node;

    /// <summary>The point of the UI root that covers a point of the board.</summary>
    public static Vector3 FromWorld(Vector3 point) => FromUI(Screen.WorldToForm(point).WithZ());

    /// <summary>The point of the UI root at the position of a UI object.</summary>
    public static Vector3 FromUI(Vector3 point) => Root.InverseTransformPoint(point).XY().WithZ();

    /// <summary>Swells an icon as it appears and lets it settle.</summary>
    public static void Pop(Node icon, float peak, float rest) =>
        Tween.Sequence(icon).Append(icon.ScaleTo(peak, 0.4f)).Append(icon.ScaleTo(rest, 0.5f));
}

using System.Runtime.InteropServices;

namespace Brindlemark.Game;

/// <summary>Bends the graphic on its node by the settings of the canvas's <see cref="CurvedUIController"/>.</summary>
public sealed class CurveComponent : Component, IMeshModifier, ICurveable
{
    private CurvedUIHelper helper = new();
    private CurvedUIController? controller;
    private Matrix3x2 localToCanvasMatrix;
    private Matrix3x2 canvasToLocalMatrix;
    private const float SmallestMoveSquared = 1e-10f;

    private int curvedInFrame = -1;

    public bool HasCurvedThisFrame => curvedInFrame == Time.FrameCount;

    /// <summary>A rebuilt graphic always bends, also for the second time in a frame.</summary>
    public void ModifyMesh(Mesh mesh)
    {
        if (controller is null)
        {
            return;
        }

        helper.PokeScreenSize();
        UpdateMatrices();
        var settings = controller.CurrentCurveSettings;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            vertex.Position = helper.GetCurvedPosition(vertex.Position, localToCanvasMatrix, canvasToLocalMatrix, settings);
        }

        curvedInFrame = Time.FrameCount;
    }

    /// <summary>
    /// Bends anew when the widget has moved by at least 0.00001 units, turned or been scaled, or when its canvas has
    /// changed its size.
    /// </summary>
    public void CheckPosition()
    {
        var (before, beforeBack) = (localToCanvasMatrix, canvasToLocalMatrix);
        UpdateMatrices();
        helper.PokeScreenSize();
        var moved = Vector2.DistanceSquared(before.Translation, localToCanvasMatrix.Translation) >= SmallestMoveSquared;
        if (helper.ScreenDirty || moved || !SameTurnAndScale(before, localToCanvasMatrix))
        {
            UpdateCurvature();
        }
        else
        {
            // A move too small to see keeps the matrices of the last bend, so that small moves cannot add up unseen.
            (localToCanvasMatrix, canvasToLocalMatrix) = (before, beforeBack);
        }
    }

    // The graphic is rebuilt when it is next drawn, so any number of requests in a frame cost one bend.
    public void UpdateCurvature() => Node.Get<Graphic>()?.SetMeshDirty();

    public void UpdateMatrices()
    {
        if (helper.CachedCanvas is { } canvas && Matrix3x2.Invert(canvas.Node.WorldMatrix, out var worldToCanvas)
            && Matrix3x2.Invert(Node.WorldMatrix, out var worldToLocal))
        {
            localToCanvasMatrix = Node.WorldMatrix * worldToCanvas;
            canvasToLocalMatrix = canvas.Node.WorldMatrix * worldToLocal;
        }
    }

    protected override void OnEnable() => Connect();

    // When it was enabled, its layout may not have been put under a canvas yet.
    protected override void OnStart() => Connect();

    protected override void OnDisable() => controller?.CurveSettingsChangedEvent -= UpdateCurvature;

    protected override void LateUpdate() => CheckPosition();

    protected override void OnCloned() => helper = new CurvedUIHelper();

    private static bool SameTurnAndScale(in Matrix3x2 a, in Matrix3x2 b) =>
        (a.M11, a.M12, a.M21, a.M22) == (b.M11, b.M12, b.M21, b.M22);

    private void Connect()
    {
        controller?.CurveSettingsChangedEvent -= UpdateCurvature;
        helper.Reset();
        controller = helper.GetCurvedUIController(Node.GetInParent<Canvas>());
        controller?.CurveSettingsChangedEvent += UpdateCurvature;
        UpdateCurvature();
    }
}

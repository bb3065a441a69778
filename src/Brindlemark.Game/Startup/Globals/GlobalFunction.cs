using System.Runtime.CompilerServices;

namespace Brindlemark.Game;

/// <summary>Helpers for enums, lists, the camera and the way from forms to the board.</summary>
public static class GlobalFunction
{
    public const string ChildCameraName = "Camera3D";

    public static T ToEnum<T>(int number)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);

    /// <exception cref="ArgumentException">The text is neither a member's name nor a number.</exception>
    public static T ToEnum<T>(string name)
        where T : struct, Enum => Enum.Parse<T>(name);

    public static bool TryFind<T>(IEnumerable<T>? items, Func<T, bool> match, out T? result)
    {
        (var found, result) = (items ?? []).Where(match).Select(item => (true, item)).FirstOrDefault();
        return found;
    }

    public static void SetObjectVisibleState(Node? node, bool visible) => node?.Active = visible;

    public static void SetObjectVisibleState(Component? component, bool visible) => SetObjectVisibleState(component?.Node, visible);

    /// <summary>
    /// Gives the board's input to the player or takes it away. The zoom stays as it is while the tutorial locks the
    /// camera.
    /// </summary>
    public static void EnableCameraControl(bool enabled)
    {
        Scene.Current.Root.GetAllInChildren<FingerListener>().ForEach(listener => listener.Enabled = enabled);
        if (Camera.Main?.Node is not { } camera)
        {
            return;
        }

        camera.Get<CameraDrag>()?.Enabled = enabled;
        if (!NewUserGuideManager.Instance.LockCamera)
        {
            camera.Get<CameraZoom>()?.LockCamera = !enabled;
        }
    }

    /// <summary>The point under the main camera by which scripted moves tell that they have arrived.</summary>
    public static Node? GetChildCamera() => Camera.Main?.Node.Find(ChildCameraName);

    public static void SetChildCameraPosition() => GetChildCamera()?.Position = GetChildCameraPosition();

    public static Vector3 GetChildCameraPosition() => GetChildCameraPosition(Camera.Main?.Node.Position ?? Vector3.Zero);

    /// <summary>
    /// Where the child camera belongs for a place of the main one. Characters are flat, so there is no pitch to
    /// correct for.
    /// </summary>
    public static Vector3 GetChildCameraPosition(Vector3 cameraPosition) => GetChildCamera() is null ? Vector3.Zero : cameraPosition;

    /// <summary>The board point that lies behind a node of a form.</summary>
    public static Vector3 GetUIToWordPos(Node uiNode) => Screen.FormToWorld(Screen.FormPositionOf(uiNode));

    /// <summary>The board point that lies behind a point of form space.</summary>
    public static Vector3 GetUIToWordPos(Vector3 uiPoint) => Screen.FormToWorld(uiPoint.XY());

    /// <summary>Lets code await a tween's completion.</summary>
    public static TaskAwaiter GetAwaiter(this Tween tween)
    {
        var completion = new TaskCompletionSource();
        tween.OnComplete(completion.SetResult);
        return completion.Task.GetAwaiter();
    }
}

namespace Brindlemark.Game;

/// <summary>
/// What is left of the first way of saving to a server, before the backend's uploads took its place: it only tells the
/// console, and sends nothing.
/// </summary>
public sealed class MyServerManager : Component
{
    private static readonly EngineLocal<MyServerManager?> Latest = new();

    public static MyServerManager? Instance => Latest.Value is { IsAlive: true } live ? live : null;

    public void UploadUserData() => DebugUtils.Log(DebugType.UserData, "-----UpdateUserData");

    protected override void OnCreate() => Latest.Value = this;
}

namespace Brindlemark.Game;

/// <summary>Spreads a panel over the usable screen, which in a window is all of it, and announces each change of that area.</summary>
public sealed class SafeAreaRect : Component
{
    protected override void OnCreate()
    {
        Screen.Resized += Apply;
        Apply();
    }

    protected override void OnDestroy() => Screen.Resized -= Apply;

    private void Apply()
    {
        Node.Stretch();
        EventPool.Current.Fire(this, new RefreshSafeAreaEventArgs());
    }
}

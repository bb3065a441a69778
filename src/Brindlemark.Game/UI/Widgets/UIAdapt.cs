namespace Brindlemark.Game;

/// <summary>Scales its node by how the window's shape differs from 16:9: down on a wider one, up on a narrower one.</summary>
public sealed class UIAdapt : Component
{
    /// <summary>Never scales up.</summary>
    public bool limitScale { get; init; } = true;

    protected override void OnEnable()
    {
        Screen.Resized += Adapt;
        Adapt();
    }

    protected override void OnDisable() => Screen.Resized -= Adapt;

    private void Adapt()
    {
        var scale = Screen.Height / Screen.DesignHeight / (Screen.Width / Screen.DesignWidth);
        Node.Scale = limitScale ? Math.Min(scale, 1) : scale;
    }
}

namespace Brindlemark.Engine;

/// <summary>The behaviour of a form. An instance is initialised once and may then be opened and closed any number of times.</summary>
public abstract class FormLogic : Component
{
    /// <summary>The number of the present, or else the last, opening.</summary>
    public int SerialId { get; internal set; }

    public FormRequest Request { get; internal set; } = null!;

    public FormGroup Group { get; internal set; } = null!;

    /// <summary>1 for the lowest form of its group.</summary>
    public int DepthInGroup { get; internal set; }

    public bool IsOpen { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsCovered { get; internal set; }

    public bool Visible
    {
        get => IsOpen && Node.Active;
        set => Node.Active = IsOpen && value;
    }

    protected internal virtual void OnInit(object? userData)
    {
    }

    /// <summary>Runs in the frame after a close, when the instance becomes free to be opened again.</summary>
    protected internal virtual void OnRecycle()
    {
    }

    protected internal virtual void OnOpen(object? userData)
    {
    }

    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
    }

    protected internal virtual void OnPause()
    {
    }

    protected internal virtual void OnResume()
    {
    }

    protected internal virtual void OnCover()
    {
    }

    protected internal virtual void OnReveal()
    {
    }

    protected internal virtual void OnRefocus(object? userData)
    {
    }

    /// <summary>Runs every frame while the form is open and not paused.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }
}

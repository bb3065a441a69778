namespace Brindlemark.Game;

/// <summary>Keeps a bubble over something on the board. Its own rectangle stands for the screen.</summary>
public sealed class BarkFollow : Component
{
    /// <summary>What is followed; by default the node's parent.</summary>
    public Node? m_target { get; set; }

    /// <summary>What is moved; by default the node itself.</summary>
    public Node? m_ui { get; set; }

    /// <summary>The bubble's height over the target, as a share of the camera's size.</summary>
    public float roleHeight { get; set; } = 0.7f;

    public float roleWidth { get; set; } = -0.2f;

    protected override void LateUpdate()
    {
        m_target ??= Node.Parent;
        if (m_target is not null && Camera.Main is { } camera)
        {
            var head = m_target.Position + (new Vector3(roleWidth, roleHeight, 0) * camera.Size);
            (m_ui ?? Node).LocalPosition = (Node.Size * ((camera.WorldToScreen(head) / Screen.Size) - new Vector2(0.5f))).WithZ();
        }
    }
}

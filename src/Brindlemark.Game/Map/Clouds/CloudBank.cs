namespace Brindlemark.Game;

/// <summary>Rolls the clouds in view, and keeps the others from being drawn.</summary>
internal sealed class CloudBank(List<Cloud> clouds) : Component
{
    /// <summary>Wider than any puff, so that none pops in at the edge of the screen.</summary>
    private const float Margin = 4.5f;

    protected override void LateUpdate()
    {
        var view = BoardCamera.Main.View.Inflate(Margin);
        clouds.RemoveAll(static cloud => !cloud.IsAlive);
        foreach (var cloud in clouds)
        {
            cloud.Roll(view);
        }
    }
}

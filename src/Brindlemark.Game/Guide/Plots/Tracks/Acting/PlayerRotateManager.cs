namespace Brindlemark.Game;

/// <summary>Remembers a heading for each character that a scene wants to come back to.</summary>
public sealed class PlayerRotateManager : Singleton<PlayerRotateManager>
{
    private readonly Dictionary<Node, float> headings = [];

    public void RecordPlayerRotate(Node player, float value) => headings[player] = value;

    public float ReadPlayerRotate(Node player) => headings.GetValueOrDefault(player);
}

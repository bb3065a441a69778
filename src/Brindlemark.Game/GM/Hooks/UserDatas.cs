namespace Brindlemark.Game;

/// <summary>A small record for trying out saves and requests.</summary>
public sealed class UserDatas
{
    public int Uid { get; set; }

    public string Name { get; set; } = "";

    public int Level { get; set; }

    public int Score { get; set; }
}

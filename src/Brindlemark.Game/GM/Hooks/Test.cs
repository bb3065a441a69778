namespace Brindlemark.Game;

/// <summary>A sample component with a sample record; it lives through scene loads.</summary>
public sealed class Test : Component
{
    public UserDatas Data { get; } = Sample();

    public static UserDatas Sample() => new() { Uid = 123, Name = "Sample", Level = 1, Score = 100 };

    protected override void OnCreate() => Node.Persistent = true;
}

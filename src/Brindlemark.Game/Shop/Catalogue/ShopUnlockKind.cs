namespace Brindlemark.Game;

/// <summary>What can unlock a shop good, and the parameter sent with it.</summary>
public static class ShopUnlockKind
{
    public const int Always = 0;

    /// <summary>The level.</summary>
    public const int Level = 1;

    /// <summary>The task id.</summary>
    public const int Task = 5;

    /// <summary>"kind_id".</summary>
    public const int Discovery = 8;

    /// <summary>The area id.</summary>
    public const int Area = 9;
}

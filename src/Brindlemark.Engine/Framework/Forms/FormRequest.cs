namespace Brindlemark.Engine;

/// <summary>How a form is to be opened.</summary>
/// <param name="AssetName">The address of a <see cref="Template"/> whose root carries a <see cref="FormLogic"/>.</param>
/// <param name="GroupName">The group that it opens in.</param>
public sealed record FormRequest(string AssetName, string GroupName)
{
    /// <summary>Whether the forms that it covers in its group are paused, and so hidden.</summary>
    public bool PauseCovered { get; init; }

    public object? UserData { get; init; }

    public int Layer { get; init; }

    /// <summary>Whether it waits while a form of <see cref="FormManager.BlockingLayer"/> is open.</summary>
    public bool AutoOpen { get; init; }

    /// <summary>What the back key may do with it; the game gives the numbers their meaning.</summary>
    public int BackKeyResponse { get; init; }
}

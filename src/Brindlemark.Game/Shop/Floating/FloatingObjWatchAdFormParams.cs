namespace Brindlemark.Game;

/// <summary>The open data of <see cref="AdFloatingObjWatchAdForm"/>.</summary>
/// <param name="floatingObjWorldPos">Where the bubble with the chosen reward appears.</param>
public sealed record FloatingObjWatchAdFormParams(
    IReadOnlyList<RewardEntry> adItems, bool isCommonRewards, Action watchAdCallBack, Vector3 floatingObjWorldPos);

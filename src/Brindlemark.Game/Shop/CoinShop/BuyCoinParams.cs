namespace Brindlemark.Game;

/// <summary>The open data of <see cref="BuyCoinForm"/>.</summary>
/// <param name="coinCount">The coins that are missing.</param>
/// <param name="buySuccessCallBack">Completes the caller's purchase in place of adding the coins.</param>
public sealed record BuyCoinParams(int coinCount, Action? buySuccessCallBack = null);

namespace Brindlemark.Game;

/// <summary>The open data of <see cref="DiamondFloatingObjWatchAdForm"/>.</summary>
public sealed record DiamondFloatingObjWatchAdFormParams(int diamondCount, Action watchAdCallBack, Action? cancelCallBack = null);

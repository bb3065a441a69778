namespace Brindlemark.Game;

/// <summary>Pays for a video that was watched to its end.</summary>
public delegate void WatchVideoFinish();

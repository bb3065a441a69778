namespace Brindlemark.Game;

/// <summary>A change of tools, and the new count.</summary>
public sealed record UpdateUseToolsEventArgs(int curTool, int totaTool) : GameEventArgs;

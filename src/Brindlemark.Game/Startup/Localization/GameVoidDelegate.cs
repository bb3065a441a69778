namespace Brindlemark.Game;

/// <summary>A notification without arguments.</summary>
public delegate void GameVoidDelegate();

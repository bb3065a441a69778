namespace Brindlemark.Game;

/// <summary>Receives a message and its argument from <see cref="MessageDispatcher"/>.</summary>
public delegate void MessageHandler(PlotEvents message, object? arg);

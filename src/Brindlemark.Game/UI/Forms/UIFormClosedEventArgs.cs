namespace Brindlemark.Game;

/// <summary>A form has closed, or a request for it has ended without a form.</summary>
public sealed record UIFormClosedEventArgs(UIFormId FormId) : GameEventArgs;

namespace Brindlemark.Game;

/// <summary>A short notice over another form.</summary>
public sealed class ToastForm : FloatingTextForm;

namespace Brindlemark.Game;

/// <summary>The element that <see cref="DeleteWonderTipForm"/> asks about, and what removes it.</summary>
public sealed record DeleteWonderParams(Element DeleteElement, Action DeleteCallBack);

namespace Brindlemark.Game;

/// <summary>A scene manager with nothing of its own; nothing in the game asks for it.</summary>
public sealed class ResCollection : MonoSingleton<ResCollection>
{
}

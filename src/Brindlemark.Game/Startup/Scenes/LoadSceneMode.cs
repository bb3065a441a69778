namespace Brindlemark.Game;

/// <summary>Whether a scene replaces the present one or is added to it.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}

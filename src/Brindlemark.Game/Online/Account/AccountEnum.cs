namespace Brindlemark.Game;

/// <summary>The kinds of account that a player can sign in with.</summary>
public enum AccountEnum
{
    None = 0,
    Google = 1,
    Facebook = 2,
    Apple = 3,
}

namespace Brindlemark.Game;

/// <summary>What can take a good out of the shop, and the parameter that goes with it.</summary>
public static class ShopHideKind
{
    public const int Never = -1;

    /// <summary>The id of a workshop that the player owns.</summary>
    public const int Workshop = 1;

    /// <summary>The id of a wonder building that the player owns; none is ever made, so it never hides.</summary>
    public const int WonderBuilding = 2;

    /// <summary>The id of a castle step that is built.</summary>
    public const int CastleStep = 3;

    public const int NoCharacter = 4;

    /// <summary>"kind_id" of a discovered element.</summary>
    public const int Discovery = 5;
}

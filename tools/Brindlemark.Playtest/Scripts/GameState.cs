using System.Text.Json.Nodes;

namespace Brindlemark.Playtest;

/// <summary>The player, the board and the open forms, for the script command <c>state</c>.</summary>
internal static class GameState
{
    public static JsonObject Describe(GameDriver game) => new()
    {
        ["player"] = Describe(GameEntry.User),
        ["forms"] = new JsonArray([.. game.OpenForms.Select(name => JsonValue.Create(name))]),
    };

    private static JsonObject Describe(BmUserData player) => new()
    {
        ["level"] = player.level,
        ["exp"] = player.exp,
        ["coins"] = player.coin,
        ["diamonds"] = player.diamond,
        ["energy"] = player.energy,
        ["tools"] = player.tool,
        ["wonderPoints"] = player.wonderPoint,
    };
}

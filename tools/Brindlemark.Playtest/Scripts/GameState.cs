using System.Text.Json.Nodes;

namespace Brindlemark.Playtest;

/// <summary>The player, the board and the open forms, for the script command <c>state</c>.</summary>
internal static class GameState
{
    public static JsonObject Describe(GameDriver game) => new()
    {
        ["forms"] = new JsonArray([.. game.OpenForms.Select(name => JsonValue.Create(name))]),
    };
}

using System.Text;
using System.Text.Json;

namespace Brindlemark.Game;

/// <summary>Keeps the quest state inside the player record, so that it travels with the save file and the cloud record.</summary>
/// <remarks>There is one saved game, whichever slot is named.</remarks>
public static class BMSavedGameDataStorer
{
    public static bool HasDataInSlot(int slotNumber = 0) => !string.IsNullOrEmpty(GameEntry.User.taskStoredData);

    public static void StoreSavedGameData<T>(int slotNumber, T savedGameData) =>
        GameEntry.User.taskStoredData = Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonTextHelper.ToJson(savedGameData)));

    /// <summary>There is nothing to wait for: the text is in the record when the call returns.</summary>
    public static void StoreSavedGameDataAsync<T>(int slotNumber, T savedGameData) => StoreSavedGameData(slotNumber, savedGameData);

    /// <summary>The stored game, or an empty one when nothing is stored.</summary>
    public static T RetrieveSavedGameData<T>(int slotNumber = 0)
        where T : new()
    {
        if (GameEntry.User.taskStoredData is not { Length: > 0 } stored)
        {
            return new T();
        }

        Log.Info("Save System: Retrieved from userdata ");
        var bytes = new byte[stored.Length];
        try
        {
            if (Convert.TryFromBase64String(stored, bytes, out var length))
            {
                return JsonTextHelper.ToObject<T>(Encoding.UTF8.GetString(bytes, 0, length)) ?? new T();
            }
        }
        catch (JsonException)
        {
        }

        // Not something this game wrote: the quests start afresh rather than stop the game at every start.
        Log.Warning("Save System: the stored quests cannot be read and start afresh.");
        return new T();
    }

    public static void DeleteSavedGameData(int slotNumber = 0) => GameEntry.User.taskStoredData = null;
}

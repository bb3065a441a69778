using System.Text.Json;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>The local backend's records by owner. They share one file, so that nothing in a request ever becomes a path.</summary>
internal sealed class RecordShelf(string folder, TimeProvider clock)
{
    private readonly string file = Path.Combine(folder, "records.json");

    private Dictionary<string, StoredRecord> Records => field ??= Load();

    /// <summary>Null also while the record waits for its deletion.</summary>
    public StoredRecord? Find(string owner) => Records.GetValueOrDefault(owner) is { DeletedBy: null } record ? record : null;

    public void Update(IEnumerable<string> owners, Action<StoredRecord> change)
    {
        foreach (var owner in owners)
        {
            change(Records[owner] = Find(owner) ?? new StoredRecord());
        }

        Save();
    }

    public void Delete(IEnumerable<string> owners, string device)
    {
        foreach (var record in owners.Select(Find).OfType<StoredRecord>())
        {
            (record.DeletedBy, record.DeletedAt) = (device, clock.GetUtcNow());
        }

        Save();
    }

    public void Undelete(string device)
    {
        foreach (var record in Records.Values.Where(record => record.DeletedBy == device))
        {
            record.DeletedBy = null;
        }

        Save();
    }

    /// <summary>Drops the deleted records whose time of grace is over.</summary>
    public void Sweep()
    {
        var limit = clock.GetUtcNow().AddDays(-AccountManager.GraceDays);
        var expired = Records.Where(entry => entry.Value.DeletedBy is not null && entry.Value.DeletedAt <= limit).ToList();
        if (expired.Count > 0)
        {
            expired.ForEach(entry => Records.Remove(entry.Key));
            Save();
        }
    }

    private Dictionary<string, StoredRecord> Load()
    {
        try
        {
            var stored = File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, StoredRecord?>>(File.ReadAllBytes(file)) : null;

            // An entry without a record holds nothing to keep.
            return stored?.Where(entry => entry.Value is not null).ToDictionary(entry => entry.Key, entry => entry.Value!) ?? [];
        }
        catch (JsonException)
        {
            SetAside();
            return [];
        }
    }

    /// <summary>Moves a file that cannot be read to a name of its own, so that a later damaged one does not take its place.</summary>
    private void SetAside()
    {
        var kept = file + ".damaged";
        for (var number = 2; File.Exists(kept); number++)
        {
            kept = $"{file}.damaged{number}";
        }

        File.Move(file, kept);
    }

    private void Save() => AtomicFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(Records));
}

namespace Brindlemark.Game;

/// <summary>A record with a file of its own, which <see cref="UserAllDataManager"/> keeps up to date.</summary>
public interface AutoSaveRecord
{
    /// <summary>Replaces the record's file. Errors reach the caller.</summary>
    void Save();

    /// <summary>Fills the record from its file; false when there is none or it cannot be read.</summary>
    bool Recover();

    /// <summary>Records are read whole, never by key.</summary>
    T Read<T>(string key) => throw new NotImplementedException();
}

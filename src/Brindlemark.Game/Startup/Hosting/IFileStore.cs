namespace Brindlemark.Game;

/// <summary>The files that lie directly in the player's data folder, by name. Game code goes through <see cref="FileUtils"/>.</summary>
public interface IFileStore
{
    bool Exists(string name);

    /// <summary>Whether a folder has the name, in place of a file.</summary>
    bool IsFolder(string name) => false;

    byte[] Read(string name);

    /// <summary>Creates or overwrites the file in place, and returns once the bytes are on the disk.</summary>
    void Write(string name, byte[] bytes);

    void AppendText(string name, string text);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Rename(string name, string newName);

    /// <summary>Does nothing when there is no such file.</summary>
    void Delete(string name);

    IReadOnlyList<(string Name, long Size)> List();
}

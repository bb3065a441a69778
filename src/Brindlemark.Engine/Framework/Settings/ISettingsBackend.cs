namespace Brindlemark.Engine;

/// <summary>Where a <see cref="SettingsStore"/> keeps its values: booleans, whole numbers, floats and texts.</summary>
public interface ISettingsBackend
{
    IDictionary<string, object> Values { get; }

    bool Load();

    bool Save();
}

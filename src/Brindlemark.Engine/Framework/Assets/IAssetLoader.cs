namespace Brindlemark.Engine;

/// <summary>Serves the framework's requests for forms, tables and sounds. It may answer in a later frame.</summary>
public interface IAssetLoader
{
    /// <summary>Calls exactly one of the two callbacks, with the asset or with what went wrong.</summary>
    void LoadAsset(string address, Action<object> loaded, Action<string> failed);
}

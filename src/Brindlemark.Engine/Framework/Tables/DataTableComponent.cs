namespace Brindlemark.Engine;

/// <summary>The running game's tables, which are filled from assets.</summary>
public sealed class DataTableComponent : TableStore
{
    private static readonly EngineLocal<DataTableComponent> Local = new(() => new DataTableComponent());

    private DataTableComponent()
    {
    }

    public static DataTableComponent Current => Local.Value;

    /// <summary>Asks for an asset and adds its rows to a table. Exactly one success or failure event follows.</summary>
    public void ReadData(DataTableBase table, string assetName, object? userData)
    {
        AssetCatalog.Current.Loader.LoadAsset(assetName, Read, Fail);

        void Read(object asset)
        {
            try
            {
                table.AddFile(assetName, asset as byte[] ?? throw new InvalidDataException("The asset is not a table file."));
                EventPool.Current.Fire(this, new LoadDataTableSuccessEventArgs(assetName, userData));
            }
            catch (Exception error) when (error is InvalidDataException or EndOfStreamException or FormatException)
            {
                Fail(error.Message);
            }
        }

        void Fail(string message) => EventPool.Current.Fire(this, new LoadDataTableFailureEventArgs(assetName, message, userData));
    }
}

using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Brindlemark.Game;

/// <summary>Texts by key, from files of tab-separated pairs or of XML elements with a Key and a Value.</summary>
public sealed class KeyedTexts
{
    private readonly Dictionary<string, string> texts = [];

    public string? GetString(string key) => texts.GetValueOrDefault(key);

    /// <summary>Asks for an asset and adds its texts. Exactly one of the two callbacks follows.</summary>
    public void ReadData(string asset, Action loaded, Action<string> failed)
    {
        GameEntry.Resource.LoadBinary(asset, Read, failed);

        void Read(byte[] file)
        {
            try
            {
                foreach (var (key, text) in asset.EndsWith(".xml", StringComparison.Ordinal) ? Elements(file) : Pairs(file))
                {
                    texts[key] = text;
                }
            }
            catch (XmlException error)
            {
                failed(error.Message);
                return;
            }

            loaded();
        }
    }

    private static IEnumerable<(string Key, string Text)> Pairs(byte[] file) =>
        from line in Encoding.UTF8.GetString(file).Split('\r', '\n')
        let cells = line.Split('\t', 2)
        where cells.Length == 2 && !line.StartsWith('#')
        select (cells[0], cells[1]);

    private static IEnumerable<(string Key, string Text)> Elements(byte[] file) =>
        from key in XDocument.Load(new MemoryStream(file)).Descendants().Attributes("Key")
        select (key.Value, key.Parent?.Attribute("Value")?.Value ?? "");
}

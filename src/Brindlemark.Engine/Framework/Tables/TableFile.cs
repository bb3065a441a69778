using System.Security.Cryptography;
using System.Text;

namespace Brindlemark.Engine;

/// <summary>The two forms of a table file. The binary one holds rows back to back, each after its length.</summary>
public static class TableFile
{
    public const string BinaryExtension = ".bytes";

    /// <summary>Added to a file's name, it names the file that holds its <see cref="Checksum"/>.</summary>
    public const string ChecksumExtension = ".sum";

    /// <summary>Kept beside a table file, which by itself shows neither a changed value nor a loss of whole rows.</summary>
    public static byte[] Checksum(byte[] file) => SHA256.HashData(file);

    /// <summary>The rows of a file, read one by one, in the form that the asset's name selects.</summary>
    public static IEnumerable<DataRow> Read(RowSchema schema, string assetName, byte[] file) =>
        assetName.EndsWith(BinaryExtension, StringComparison.Ordinal) ? ReadBinary(schema, file) : ReadText(schema, file);

    public static byte[] Write(IEnumerable<DataRow> rows)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        foreach (var row in rows)
        {
            var bytes = RowSchema.Of(row.GetType()).Encode(row);
            writer.Write7BitEncodedInt(bytes.Length);
            writer.Write(bytes);
        }

        return file.ToArray();
    }

    private static IEnumerable<DataRow> ReadBinary(RowSchema schema, byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        while (reader.BaseStream.Position < file.Length)
        {
            var bytes = TableColumn.ReadBlock(reader);
            yield return schema.ParseDataRow(bytes, 0, bytes.Length);
        }
    }

    private static IEnumerable<DataRow> ReadText(RowSchema schema, byte[] file) =>
        Encoding.UTF8.GetString(file)
            .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line[0] != '#')
            .Select(schema.ParseDataRow);
}

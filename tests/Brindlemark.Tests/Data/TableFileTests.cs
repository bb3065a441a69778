/*
 * Pins down the two table formats, binary and text, and what reading does with damaged input. In
 * the binary form a row is its length in bytes followed by its columns in order; TableFile writes
 * and reads it, and DataTable adds the rows of a file to those it holds. Byte strings are written
 * out in hex so that a change of layout shows up here.
 */
using System.Text;

namespace Brindlemark.Tests;

public sealed class TableFileTests
{
    private const string Binary = "Table.bytes";

    [Fact]
    public void EveryColumnTypeHasItsByteLayout()
    {
        DataRow[] rows = [new DRSound(300, "é", -1, true, 1, 0, -2), new DRElementOutput(127, "", "", "", "", "", 128, 0.5, "")];

        // The first row's length is 2 + 3 + 5 + 1 + 4 + 4 + 4 = 23, or 17 in hex. Integers go
        // seven bits at a time, lowest first: 300 becomes AC 02, and -1 needs five bytes.
        Assert.Equal(
            "17" + "AC02" + "02C3A9" + "FFFFFFFF0F" + "01" + "0000803F" + "00000000" + "000000C0"
            + "11" + "7F" + "0000000000" + "8001" + "000000000000E03F" + "00",
            Convert.ToHexString(TableFile.Write(rows)));
    }

    [Fact]
    public void EveryRowTypeSurvivesAWriteAndARead()
    {
        foreach (var schema in TableCatalog.RowTypes.Values.Select(RowSchema.Of))
        {
            // Numbers start at -3 and go up by one per column, so negative values and zero are
            // covered too.
            var values = schema.Columns.Select((column, i) => column.Parse(column.Type == TypeCode.Boolean ? "true" : $"{i - 3}"));
            var row = schema.Create([.. values]);
            var file = TableFile.Write([row]);

            // RowColumns.Blank passes the id as the first value, so it depends on this order.
            Assert.Equal("Id", schema.Columns[0].Name);
            Assert.Equal(row.ToColumns(), Assert.Single(TableFile.Read(schema, Binary, file)).ToColumns());
        }
    }

    [Fact]
    public void BytesAfterTheLastColumnAreSkipped()
    {
        var table = new DataTable<DRMusic>();

        // The first row claims five bytes but its columns end after three; the length is what
        // leads to the next row.
        table.AddFile(Binary, Convert.FromHexString("05" + "090141" + "EEEE" + "02" + "0200"));

        Assert.Equal([new DRMusic(9, "A"), new DRMusic(2, "")], table);
    }

    /// <summary>
    /// The number in "row 2" is the place in the file, since an empty row has no id to name.
    /// </summary>
    [Theory]
    [InlineData("06FFFFFFFF8F00", "7 bit encoded int is invalid.")]
    [InlineData("03020541", "length of 5")]
    [InlineData("0602FFFFFFFF0F", "length of -1")]
    [InlineData("090200", "length of 9")]
    [InlineData("020100", "already has a row 1")]
    [InlineData("00", "row 2: Unable to read beyond the end of the stream.")]
    [InlineData("0102", "row 2: Unable to read beyond the end of the stream.")]
    public void ADamagedRowFailsTheFileButKeepsTheRowsBeforeIt(string secondRow, string message)
    {
        var table = new DataTable<DRMusic>();

        var error = Assert.Throws<InvalidDataException>(() => table.AddFile(Binary, Convert.FromHexString("020100" + secondRow)));

        Assert.Contains(message, error.Message);
        Assert.Equal(1, Assert.Single(table).Id);
    }

    [Fact]
    public void TheTextFormSkipsCommentsRemarksQuotesAndNotes()
    {
        var sounds = new DataTable<DRUISound>();
        var factors = new DataTable<DROrderSpecialOnlineConfig>();

        // The two files between them end their lines in CR LF, CR alone and LF alone.
        sounds.AddFile("UISound.txt", Encoding.UTF8.GetBytes("# heading\r\nremark\t2\t\"click\"\t1\t0.5\r"));
        factors.AddFile("Factors.txt", Encoding.UTF8.GetBytes("\t1\ta note\t60\t250\n"));

        Assert.Equal(new DRUISound(2, "click", 1, 0.5f), Assert.Single(sounds));
        Assert.Equal(new DROrderSpecialOnlineConfig(1, 60, 250), Assert.Single(factors));
    }
}

/*
 * Puts each odd text into each column that has a form, one cell at a time, and asks the schema for
 * the faults of the resulting row. Exceptions from that check are gathered, so one run names every
 * failing cell.
 */
namespace Brindlemark.Tests;

/// <summary>Whatever text a cell holds, reading a table tells what is wrong with it and throws nothing else.</summary>
public sealed class HostileCellTests
{
    private static readonly string[] Texts =
    [
        "", " ", "|", "_", ";", ",", "-", "-1", "||", "__", "1|", "|1", "1_", "_1", "1__1", "1||1", "1;;1", "1,,1", "a", "1_a",
        "99999999999", "-99999999999", "1e40", "NaN", "∞", "1_2_3_4_5_6_7_8_9", "1,2,3,4,5|6", "1_1|2_2|", "\0", "1\t2", "-1_-1_-1",
        "0_0_0", "2147483647_2147483647_2147483647", "1.5_2", "1_2.5", "9_9_9_9", "4_40101_-5", "-2147483648",
    ];

    [Fact]
    public void Every_text_in_every_formed_column_reads_or_names_its_fault()
    {
        List<string> escaped = [];
        var (cells, faulted) = (0, 0);
        foreach (var schema in TableCatalog.RowTypes.Values.Select(RowSchema.Of))
        {
            // Index comes before the filter, so the number is the column's place in the whole row,
            // as the comparison below needs.
            foreach (var (index, column) in schema.Columns.Index().Where(entry => entry.Item.Form is not null))
            {
                foreach (var text in Texts)
                {
                    // The other columns get plain filler, so that the row can be built around the
                    // one text under test.
                    var values = schema.Columns.Select((other, i) => i == index ? text : other.Parse(other.Type switch
                    {
                        TypeCode.Boolean => "false",
                        TypeCode.String => "",
                        _ => "1",
                    }));
                    var row = schema.Create([.. values]);
                    try
                    {
                        cells++;
                        faulted += schema.Faults(row).Any() ? 1 : 0;
                    }
                    catch (Exception error)
                    {
                        escaped.Add($"{schema.RowType.Name}.{column.Name} '{text}': {error.GetType().Name}: {error.Message}");
                    }
                }
            }
        }

        Assert.Empty(escaped);
        // At least one cell must be faulted and one accepted, or a check that reports everything
        // or nothing would pass.
        Assert.InRange(faulted, 1, cells - 1);
    }
}

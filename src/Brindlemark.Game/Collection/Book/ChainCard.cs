/*
 * Lays out entries in a grid under a heading that counts the discovered ones. A subclass picks the
 * entry type and the number of columns, then calls Fill with a title and rows whenever the card is
 * to show something else. Entries are created on demand and reused, so an entry must be able to
 * switch from one row to another.
 */
namespace Brindlemark.Game;

/// <summary>One section of a page: a heading with the count of discoveries, over lines of entries.</summary>
public abstract class ChainCard<TEntry>(int columns) : Component
    where TEntry : DiscoveryEntry, new()
{
    protected const float Width = 864;

    private const float HeadingHeight = 44;

    private readonly List<TEntry> entries = [];
    private Label title = null!;
    private Label count = null!;
    private Node complete = null!;
    private Node content = null!;

    protected override void OnCreate()
    {
        var band = Kit.Well(Node, "TitleBG", Width, 38).At(Anchor.Top, 0, -19);
        title = Kit.Name(band, "Text", fontSize: 22).Stretch(20, 0, 140, 0).Aligned(Align.Left);
        count = Kit.Tag(band, "Count", 68);
        count.Node.Parent!.At(Anchor.Right, -46);
        complete = Kit.Icon(band, "Complete", "icon_crown", 40).At(Anchor.Right, -108, 2).Node;
        // Starts the grid so far left of the card's right edge that its columns just fit: 6
        // columns take 864, the full width, while 5 take 720 and leave 144 free on the left.
        content = new Node("ContentBG", Node).Sized(0, 0).At(Anchor.TopRight, -columns * DiscoveryEntry.Pitch.X, -HeadingHeight);
    }

    /// <summary>Shows the rows, and makes the card as tall as they need. Entries are kept for the next chain.</summary>
    protected Node Fill(int titleId, IReadOnlyList<ElementRow> rows)
    {
        while (entries.Count < rows.Count)
        {
            var (line, column) = Math.DivRem(entries.Count, columns);
            var place = new Vector2(column + 0.5f, -line - 0.5f) * DiscoveryEntry.Pitch;
            entries.Add(new Node("ItemBG", content).At(place.X, place.Y).Add<TEntry>());
        }

        foreach (var (index, entry) in entries.Index())
        {
            // Entries beyond the row count are hidden and not updated, as they have no row to
            // show.
            if (entry.Shown(index < rows.Count).Node.Active)
            {
                entry.UpdateUI(rows[index], isLast: index == rows.Count - 1, endsLine: (index + 1) % columns == 0);
            }
        }

        // Counts only the entries in use, because hidden ones still hold an earlier row.
        var found = entries.Take(rows.Count).Count(entry => entry.IsDiscovered);
        title.SetLocalizationText(titleId);
        count.Text = $"{found.ToText()}/{rows.Count.ToText()}";
        // Without the first test an empty card would count as complete.
        complete.Active = found > 0 && found == rows.Count;
        // Rounds up to whole lines and keeps room for at least one: 7 rows in 6 columns need 2
        // lines, so 44 + 2 * 166 = 376.
        return Node.Sized(Width, HeadingHeight + Math.Max(1, (rows.Count + columns - 1) / columns) * DiscoveryEntry.Pitch.Y);
    }
}

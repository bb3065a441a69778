/*
 * Checks what the rows of all element tables have in common. Run visits the tables as one sequence
 * with shared sets of ids and sprites, so a clash between two tables is found as well as one
 * within a table. Each row then has its id range, pictures, texts, size and link to the next level
 * checked. The game reads meaning from ids and picture names, which is why their form is checked
 * and not just their presence.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The rules that hold for the rows of every element table.</summary>
internal static class ElementChecks
{
    /// <summary>
    /// Ids with the same quotient by this number belong to one chain, as CheckNextLevel requires.
    /// </summary>
    private const int IdsPerChain = 100;
    /// <summary>
    /// Dividing an id by this gives its family: 10203 is in family 1 and 80101 in family 8.
    /// </summary>
    private const int IdsPerFamily = 10000;
    private const int ResourceFamily = 1;
    private const int WonderFamily = 8;

    /// <summary>
    /// The words allowed as the second part of a tile's picture name, by kind. The first word is
    /// the one suggested in the error. CheckPictures indexes this directly, so a kind added to
    /// ElementTables.Kinds needs an entry here or the lookup throws.
    /// </summary>
    private static readonly Dictionary<ItemType, string[]> TileWords = new()
    {
        [ItemType.ResourceElement] = ["resource", "building"],
        [ItemType.ElementItem] = ["merge"],
        [ItemType.ElementProp] = ["prop"],
        [ItemType.ElementBox] = ["box"],
        [ItemType.ElementWonderItem] = ["wonder"],
        [ItemType.ElementCastleItem] = ["castle"],
        [ItemType.ElementPlant] = ["plant"],
        [ItemType.ElementFruit] = ["fruit"],
        [ItemType.ElementRoleItem] = ["role"],
        [ItemType.ElementBuy] = ["buy"],
        [ItemType.ElementCrop] = ["crop"],
    };

    public static void Run(BuildContext context)
    {
        HashSet<int> ids = [];
        HashSet<string> sprites = [];
        foreach (var row in ElementTables.Kinds.SelectMany(context.Tables.ElementsOf))
        {
            var check = new RowCheck(context, row);
            // Add is false for an id already seen, so the blame falls on the later row in the
            // order of ElementTables.Kinds.
            check.That(ids.Add(row.Id), nameof(row.Id), "another element table already uses this id");
            check.That(sprites.Add(row.BoardSprite), nameof(row.Show), "tasks tell elements apart by picture name: give this one an alias");
            CheckId(row, check);
            CheckPictures(row, check);
            CheckTexts(row, check);
            check.Parse(nameof(row.Size), () => check.That(row.Footprint is (1 or 2, 1 or 2), nameof(row.Size), "a side is 1 or 2 cells"));
            check.Parse(NextColumn(row), () => CheckNextLevel(row, check));
            // The lock time matters only where Unlock is 1; other rows may hold anything there.
            if (row is ILockableRow { Unlock: 1 } lockable)
            {
                check.Countdown(lockable.LockTime);
            }
        }
    }

    /// <summary>
    /// Names the column to blame, since a box keeps its link in a column of its own.
    /// </summary>
    private static string NextColumn(ElementRow row) => row is DRElementBox ? nameof(DRElementBox.MrergeBox) : nameof(ChainRow.NextLevel);

    private static void CheckId(ElementRow row, RowCheck check)
    {
        var family = row.Id / IdsPerFamily;
        // Each equality works both ways: a resource outside 1xxxx fails, and so does any other row
        // inside it. The same goes for wonder items and 8xxxx.
        check.That(
            (row is DRElements) == (family == ResourceFamily) && (row is DRElementWonderItem) == (family == WonderFamily),
            nameof(row.Id),
            "spent energy is told apart by id: 1xxxx is for resources and 8xxxx for wonders");
        check.That(!UserSaveMapData.IsRetiredRoleItem(row.Id), nameof(row.Id), "this id is retired, and comes back from a save as another");
    }

    private static void CheckPictures(ElementRow row, RowCheck check)
    {
        var words = TileWords[row.Kind];
        // "element_merge_3" passes for a merge item, while "element_merge" fails for want of a
        // third part. If Show lists several names joined by '|', this tests only how the first one
        // begins; the lines below look up every name.
        var isTileName = row.Show.Split('_') is ["element", var word, _, ..] && words.Contains(word);
        check.That(isTileName, nameof(row.Show), $"the name must start with element_{words[0]}_");
        Array.ForEach(row.Show.Split('|'), name => check.Picture(name, nameof(row.Show)));
        Array.ForEach(row.UiShow.Split('|'), name => check.Picture(name, nameof(row.UiShow)));
    }

    private static void CheckTexts(ElementRow row, RowCheck check)
    {
        const string Name = nameof(DRElements.Name);
        const string Description = nameof(DRElements.Discribe);
        var arguments = row switch
        {
            DRElementCrop => 1,
            DRElementBuy => 2,
            _ => 0,
        };
        check.Parse(Name, () => check.Text(row.NameId, column: Name));
        check.Parse(Description, () => check.Text(row.DescriptionId, arguments, Description));
        // Rows without a discovery entry stop here, so their discovery columns are not checked.
        if (row is not IDiscoverableRow { DiscoverIf: 1 } entry)
        {
            return;
        }

        check.Text(entry.DiscoverName);
        // -1 means that the entry has no information text.
        if (entry.DiscoverInfo != -1)
        {
            check.Text(entry.DiscoverInfo);
        }

        if (entry.DiscoverIcon.Length > 0)
        {
            check.Picture(entry.DiscoverIcon);
        }
    }

    private static void CheckNextLevel(ElementRow row, RowCheck check)
    {
        var column = NextColumn(row);
        // The last level has no link to follow, and without a next row there is nothing to
        // compare.
        if (row.IsLastLevel || check.Element(new ElementKey(row.NextId, row.Kind), column) is not { } next)
        {
            return;
        }

        // Rising ids also rule out a chain that runs in a circle.
        var isSameChain = next.Id / IdsPerChain == row.Id / IdsPerChain;
        // 20103 may lead to 20104, but 20199 may not lead to 20200, which belongs to the next
        // hundred.
        check.That(isSameChain && next.Id > row.Id, column, "ids rise along a chain and share their hundred");
        // Type and Level are compared only when both ends are chain rows. A step from level 3 to 5
        // is refused.
        if (row is ChainRow from && next is ChainRow to)
        {
            check.That(to.Type == from.Type && to.Level == from.Level + 1, column, $"row {to.Id} needs the same Type and the next Level");
        }
    }
}

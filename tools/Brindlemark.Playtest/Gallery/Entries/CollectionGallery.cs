/*
 * Fills the discovery records of the running game and opens the book or the profile on them.
 * OpenBook serves the book entries: it calls PlayHalfWay, opens the form, picks a tab and, if
 * asked, taps an entry in it. PlayHalfWay needs no restart, because it writes to the live data
 * before the form opens. Two entries stand apart: one places a wonder on the board, the other
 * unlocks all roles and restarts.
 */
namespace Brindlemark.Playtest;

/// <summary>The collection book and the profile of a player who is about half way through.</summary>
internal static class CollectionGallery
{
    [GalleryEntry]
    private static void DiscoverFormRoles(GameDriver game) => OpenBook(game, "Role", "RoleForm/ItemBG");

    [GalleryEntry]
    private static void DiscoverFormResources(GameDriver game) => OpenBook(game, "Resource");

    [GalleryEntry]
    private static void DiscoverFormProps(GameDriver game) => OpenBook(game, "Prop");

    [GalleryEntry]
    private static void DiscoverFormItems(GameDriver game) => OpenBook(game, "Item");

    [GalleryEntry]
    private static void DiscoverFormPlants(GameDriver game) => OpenBook(game, "Plant", "PlantForm/ItemBG");

    [GalleryEntry]
    private static void DiscoverFormWonders(GameDriver game) => OpenBook(game, "WonderItem");

    [GalleryEntry(SettleSeconds = 0.35)]
    private static void DiscoverFormClaim(GameDriver game) => OpenBook(game, "Box", "BoxForm/RewardButton");

    [GalleryEntry(SettleSeconds = 0.6)]
    private static void EnergyCapGlow(GameDriver game)
    {
        // Takes the third wonder that raises energy, so the table must hold at least three such
        // rows. The check is then called directly on the element placed at cell (0, 0).
        var row = Tables.ElementWonderItem.Rows.Where(row => row.EnergyUpgrade > 0).ElementAt(2);
        GameEntry.LGlobaData.CheckUpgradePowerWonder(game.Place<Element>(row.Id, new Vector2Int(0, 0)), row);
    }

    [GalleryEntry]
    private static void PlayerInfoForm(GameDriver game)
    {
        PlayHalfWay();
        GameEntry.User.SetIcon("element_plant_apple_3_ui");
        GameEntry.UI.OpenUIForm(UIFormId.PlayerInfoForm);
    }

    [GalleryEntry]
    private static void ChangeHeadForm(GameDriver game)
    {
        GameEntry.User.unLockedRoleIds = [.. Tables.Role.Rows.Select(role => role.Id)];
        game.Restart();
        game.Wait(GameDriver.ActivitySettleSeconds);
        game.DismissPopUps();
        GameEntry.UI.OpenUIForm(UIFormId.ChangeHeadForm);
    }

    /// <summary>
    /// The tab name is also the node name under ToggleGroup. The entry path may match many nodes;
    /// Tap prefers one that a click would reach. The half second lets the tab's content settle
    /// before that.
    /// </summary>
    private static void OpenBook(GameDriver game, string tab, string? entry = null)
    {
        PlayHalfWay();
        GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm);
        game.WaitForForm<DiscoverForm>();
        game.Tap($"ToggleGroup/{tab}");
        game.Wait(0.5);
        if (entry is not null)
        {
            game.Tap(entry);
        }
    }

    /// <summary>The first four levels of every other chain and the first two of the rest, with a gift on the last of each.</summary>
    private static void PlayHalfWay()
    {
        // Index runs inside each chapter, so the count starts again at 0 and a chapter's first
        // chain always gets four levels, its second two.
        foreach (var (index, chain) in BookChapter.All.SelectMany(chapter => chapter.Chains().Index()))
        {
            // Take returns fewer rows when the chain is shorter, and the gift then falls on the
            // last row there is. A chain must have at least one row, as chain[0] is read below.
            var found = chain.Take(index % 2 == 0 ? 4 : 2).ToList();
            foreach (var row in found)
            {
                var state = row == found[^1] ? DiscoverData.RewardWaiting : DiscoverData.RewardTaken;
                GameEntry.LGlobaData.CategoryOf(row.Kind)!.Entries[row.Id.ToText()] = new DiscoverData { state = state, merge = true };
            }

            // Refreshed after the chain's entries are written, so that the red point is worked out
            // from the new states.
            GameEntry.LGlobaData.CategoryOf(chain[0].Kind)!.RefreshRedPoint();
        }
    }
}

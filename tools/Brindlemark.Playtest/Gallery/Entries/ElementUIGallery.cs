/*
 * Puts elements on the board and brings up the forms and marks that go with them. Most entries
 * call Put or PutLocked, which place an element, move the view and step the game, and then tap its
 * cell or hand the element to a form. Clearing is the usual cell and Beside takes a second element
 * next to it. Where an entry opens no form itself, the form has to come from the game's own
 * reaction to the placement, the tap or the added experience.
 */
using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary>The marks, panels, bubbles and forms that belong to elements on the board.</summary>
internal static class ElementUIGallery
{
    private const int Twig = 40101;
    private const int Hut = 40104;
    private const int Cottage = 40105;
    private const int Lodge = 40106;
    private const int Sawmill = 40107;
    private const int TimberChest = 60103;
    private const int Fountain = 80902;

    private static readonly Vector2Int Clearing = new(-3, 0);
    private static readonly Vector2Int Beside = new(-2, -1);

    /// <summary>
    /// Searches the table on each use and throws if no row has a CanWorkTime above zero.
    /// </summary>
    private static DRElementRoleItem WatchRow => Tables.ElementRoleItem.Rows.First(row => row.CanWorkTime > 0);

    [GalleryEntry]
    private static void MarksAndBubbles(GameDriver game)
    {
        PutLocked(game, Lodge).Activate();
        var hut = Put(game, Tables.ElementItem[Hut], Beside);
        // The reward is filled in before its display is switched on. Its key is the chest row's
        // key as a string, and its value is the count, here 1.
        hut.CollectReward = new() { [Tables.ElementBox[TimberChest].Key.ToString()] = 1 };
        hut.SetRewardFormEnable(true);
        // The positions are given in form coordinates and turned into world coordinates, because
        // the bubbles are placed in the world.
        BubbleManager.Instance.ShowBubbleOnPosition(
            Screen.FormToWorld(new Vector2(-360, 120)), ItemType.ElementBox, TimberChest, 1, BubbleInfo.Small);
        BubbleManager.Instance.ShowBubbles(
            Screen.FormToWorld(new Vector2(440, 110)),
            [new(ItemType.ElementItem, Twig, 3), new(ItemType.ElementItem, Cottage, 1, isLock: true), new(ItemType.ElementItem, Hut, 2)]);
    }

    [GalleryEntry]
    private static void SaleTipForm(GameDriver game)
    {
        // The three lodges ask for the same cell, and no form is opened here, so the tip depends
        // on how the game answers these placements.
        for (var i = 0; i < 3; i++)
        {
            Put(game, Tables.ElementItem[Lodge], Clearing);
        }
    }

    [GalleryEntry]
    private static void BubbleForm(GameDriver game)
    {
        // The bubble form is opened for the order form, and both rewards name that same form id.
        // Waiting for it makes sure it is there before the rewards arrive.
        GameEntry.UI.OpenUIForm(UIFormId.BubbleForm, new BubbleFormParams(null, UIFormId.OrderForm));
        game.WaitForForm<BubbleForm>();
        GameEntry.UtilityTools.GetReward(ItemType.ElementBox, TimberChest, 1, formId: UIFormId.OrderForm);
        GameEntry.UtilityTools.GetReward(ItemType.ElementItem, Hut, 2, formId: UIFormId.OrderForm);
    }

    [GalleryEntry]
    private static void ActivateForm(GameDriver game)
    {
        // The WatchRow element is on the board before the lodge is tapped; WorkerLessForm taps
        // such an element by itself.
        Put(game, WatchRow, Beside);
        Tap(game, PutLocked(game, Lodge));
    }

    [GalleryEntry]
    private static void EnergyOutPutForm(GameDriver game) =>
        Tap(game, Put(game, Tables.ElementPlant.Rows.First(row => row.EnergyOutput > 0), Clearing));

    /// <summary>
    /// The Game prefix is needed because this method has the same name as the form class, and the
    /// bare name would mean the method.
    /// </summary>
    [GalleryEntry]
    private static void ExploreForm(GameDriver game) => Game.ExploreForm.Instance.OpenForm(Put(game, Tables.ElementItem[Sawmill], Clearing));

    [GalleryEntry]
    private static void ElementUpgradeDetailForm(GameDriver game)
    {
        // The cast holds because the row comes from the wonder table. A third of UpgradeEXP is
        // added before the form opens, for example 100 when it is 300, so the form shows progress
        // under way.
        var fountain = (ElementWonderItem)Put(game, Tables.ElementWonderItem[Fountain], Clearing);
        fountain.AddCollectExp(fountain.DrElementWonderItem.UpgradeEXP / 3);
        Game.ElementUpgradeDetailForm.Instance.OpenForm(fountain);
    }

    [GalleryEntry]
    private static void MergeItemLevelUpForm(GameDriver game) =>
        Game.MergeItemLevelUpForm.Instance.OpenForm(Put(game, Tables.ElementProps[ElementId.Tool], Clearing));

    [GalleryEntry]
    private static void MagicHammerSliderForm(GameDriver game) => Tap(game, Put(game, Tables.ElementProps[ElementId.MagicHammer], Clearing));

    [GalleryEntry]
    private static void WorkerLessForm(GameDriver game) => Tap(game, Put(game, WatchRow, Clearing));

    [GalleryEntry]
    private static void ElementUpgradeForm(GameDriver game) =>
        GameEntry.UI.OpenUIForm(UIFormId.ElementUpgradeForm, Put(game, Tables.ElementWonderItem[Fountain], Clearing));

    [GalleryEntry]
    private static void SpeedForm(GameDriver game)
    {
        // Same setting as ActivateForm, except that the lodge is activated before the tap, so the
        // tap meets an element already activated.
        Put(game, WatchRow, Beside);
        var lodge = PutLocked(game, Lodge);
        lodge.Activate();
        Tap(game, lodge);
    }

    [GalleryEntry]
    private static void ElementExtraForm(GameDriver game)
    {
        // A jar comes from its own generator, so it cannot go through Put and is placed by hand.
        // The wait gives the board time to take it in, and IsSale is set before the tap so that
        // the tap finds a jar on sale.
        var jar = ElementGenerator.Instance.GenerateJar(Tables.ElementItem[Hut]);
        game.Board.PutElementOnMap(jar, Clearing, needAni: false);
        game.Wait(1);
        jar.IsSale = true;
        Tap(game, jar);
    }

    [GalleryEntry]
    private static void ElementBoxRewardForm(GameDriver game) =>
        GameEntry.UI.OpenUIForm(UIFormId.ElementBoxRewardForm, Put(game, Tables.ElementBox[TimberChest], Clearing));

    [GalleryEntry]
    private static void ElementBoxDescForm(GameDriver game)
    {
        // Takes the chest with the longest output list, which gives the form the most to show. The
        // shop row is built on the spot: it carries the chest's name and a reward string for one
        // chest, and the other columns hold constants.
        var chest = Tables.ElementBox.Rows.MaxBy(row => row.OutputIds.Length)!;
        var reward = new RewardEntry(chest.Kind, chest.Id, 1).ToString();
        var good = new DRShop(0, 0, "", "", chest.Name, -1, "", 0, 0, -1, 0, "", "", 0, "", reward, "", 0, 0, "", 0, 0, 0);
        GameEntry.UI.OpenUIForm(UIFormId.ElementBoxDescForm, good);
    }

    [GalleryEntry]
    private static void ElementInfoForm(GameDriver game) => Tap(game, Put(game, Tables.ElementItem[Hut], Clearing));

    [GalleryEntry]
    private static void DeleteWonderTipForm(GameDriver game)
    {
        // The tap has to bring up the info form first, because the sell button is looked up inside
        // it.
        Tap(game, Put(game, Tables.ElementItem[Lodge], Clearing));
        game.Tap("ElementInfoForm/sellBtn");
    }

    /// <summary>
    /// Adding a whole maxExp fills the level whatever experience the player already has. This entry
    /// does not go through Put, so the limit has not been raised to 10000.
    /// </summary>
    [GalleryEntry]
    private static void UpgradeFinishForm(GameDriver game) => GameEntry.User.AddExpUnLimit(GameEntry.User.maxExp);

    /// <summary>
    /// Goes through the form state manager with the placed element as data, rather than opening the
    /// form directly.
    /// </summary>
    [GalleryEntry]
    private static void ItemMaxLevelCreatedForm(GameDriver game) =>
        UIFormStateManger.Instance.PushState(UIFormStateType.ItemMaxLevelCreatedFormState, Put(game, Tables.ElementItem[Sawmill], Clearing));

    /// <summary>
    /// Locked here means placed with IsCompouse set, and the cell asked for is Clearing each time.
    /// </summary>
    private static Element PutLocked(GameDriver game, int id) => Put(game, Tables.ElementItem[id], Clearing, isMerged: true);

    /// <summary>
    /// Generates an element from a table row, places it near the given cell and returns it ready to
    /// be tapped or handed to a form.
    /// </summary>
    private static Element Put(GameDriver game, ElementRow row, Vector2Int near, bool isMerged = false)
    {
        // Discoveries bring experience, and the level-up form would cover the picture.
        GameEntry.User.maxExp = 10000;
        var element = ElementGenerator.Instance.GenerateElement(row, isInit: true)!;
        // Set before the element goes on the map, so that the placement already sees the flag.
        element.IsCompouse = isMerged;
        game.Board.PutElementOnMap(element, near, needAni: false);
        // The view is aimed from Clearing and not from the requested cell, so pictures with an
        // element on Beside are framed like the others.
        game.BringIntoView(Clearing + Vector2Int.One);
        game.Step(2);
        return element;
    }

    /// <summary>
    /// Uses the cell the element holds now, not the one asked for. The element must be on the
    /// board, since a missing Cell would throw.
    /// </summary>
    private static void Tap(GameDriver game, Element element) => game.TapCell(element.Cell!.CellPos);
}

/*
 * Brings a running game to a state in which an activity's form can be seen, one entry method for
 * each situation. Most entries go through Open, which unlocks the activities, lets days pass and
 * opens a form by hand. The pass entries first earn points through Score, and Settle then lets the
 * pass run on until its settlement form appears. The helpers drive the game through real restarts,
 * so the order of their steps matters.
 */
namespace Brindlemark.Playtest;

/// <summary>The timed activities, each a few days into play.</summary>
internal static class ActivityGallery
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [GalleryEntry]
    private static void FreshManSaleForm(GameDriver game) => Open(game, UIFormId.FreshManSaleFrom);

    [GalleryEntry]
    private static void BuySuccessFrom(GameDriver game)
    {
        Open(game, UIFormId.SaleGiftForm, daysLater: 4);
        game.Tap("GiftItem202/Take");
    }

    [GalleryEntry]
    private static void SaleGiftForm(GameDriver game) => Open(game, UIFormId.SaleGiftForm, daysLater: 4);

    [GalleryEntry]
    private static void SurpriseGiftForm(GameDriver game) => Open(game, UIFormId.SurpriseGiftForm, daysLater: 6);

    [GalleryEntry]
    private static void DailyBonusForm(GameDriver game)
    {
        game.UnlockActivities();

        // The newcomer sale's reminders would come first.
        GameEntry.User.isFreshManSaleOpenOneTip = GameEntry.User.isFreshManSaleOpenTwoTip = true;
        // Each round restarts the game a day later, waits for the form to come up by itself and
        // dismisses it. The fourth day, after the loop, leaves the form open for the entry to
        // show.
        for (var day = 0; day < 3; day++)
        {
            game.Away(Day);
            game.WaitForForm<DailyBonusForm>();
            game.DismissPopUps();
        }

        game.Away(Day);
        game.WaitForForm<DailyBonusForm>();
    }

    [GalleryEntry]
    private static void DailyBonusFormPrizeTip(GameDriver game)
    {
        // Reuses the other entry for its end state, the form open on the fourth day, and gives it
        // a second before the tap.
        DailyBonusForm(game);
        game.Wait(1);
        game.Tap("DailyBonusForm/Week2");
    }

    [GalleryEntry]
    private static void DailyBonusTipForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.DailyBonusTipsForm);

    [GalleryEntry]
    private static void MergePassForm(GameDriver game)
    {
        // The points have to be in before the form opens and its rewards are tapped; Score also
        // unlocks the activities.
        Score(game, new MergePassAddScoreEventArgs(38, Vector3.Zero));
        GameEntry.UI.OpenUIForm(UIFormId.MergePassForm);
        game.WaitForForm<MergePassForm>();
        game.Tap("ItemBg1/BgNormal");
        game.Tap("ItemBg2/BgNormal");
        game.Tap("ItemBg5/BgSpecial");
    }

    [GalleryEntry]
    private static void EnergyPassForm(GameDriver game)
    {
        Score(game, new EnergyPassAddScoreEventArgs(60, Vector3.Zero));
        GameEntry.UI.OpenUIForm(UIFormId.EnergyPassForm);
    }

    [GalleryEntry]
    private static void MergePassTipForm(GameDriver game) => Open(game, UIFormId.MergePassTipForm);

    [GalleryEntry]
    private static void EnergyPassTipForm(GameDriver game) => Open(game, UIFormId.EnergyPassTipForm);

    [GalleryEntry]
    private static void MergePassSettlementForm(GameDriver game) => Settle(game, new MergePassAddScoreEventArgs(300, Vector3.Zero));

    [GalleryEntry]
    private static void EnergyPassSettlementForm(GameDriver game) => Settle(game, new EnergyPassAddScoreEventArgs(40, Vector3.Zero));

    /// <summary>
    /// Even with daysLater at 0, Away quits and relaunches the game, so the activities unlocked
    /// before it go through a save and a load. Pop-ups that come up after the start are dismissed
    /// before the wanted form is opened, or they could cover it.
    /// </summary>
    private static void Open(GameDriver game, UIFormId form, int daysLater = 0)
    {
        game.UnlockActivities();
        game.Away(Day * daysLater);
        game.Wait(GameDriver.ActivitySettleSeconds);
        game.DismissPopUps();
        GameEntry.UI.OpenUIForm(form);
        game.Wait(1);
    }

    /// <summary>
    /// The settlement form is not opened here: it has to appear by itself after the restart seven
    /// days later, and WaitForForm throws if it does not within its ten seconds.
    /// </summary>
    private static void Settle(GameDriver game, GameEventArgs points)
    {
        Score(game, points);
        game.Away(Day * 7);
        game.WaitForForm<PassSettlementForm>();
    }

    /// <summary>
    /// Points are awarded by firing the event that carries them, followed by three seconds of game
    /// time for the game to respond. Pop-ups are cleared first.
    /// </summary>
    private static void Score(GameDriver game, GameEventArgs points)
    {
        game.UnlockActivities();
        game.DismissPopUps();
        GameEntry.Event.Fire(null, points);
        game.Wait(3);
    }
}

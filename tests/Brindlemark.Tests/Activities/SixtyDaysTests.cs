/*
 * Plays a game through a calendar of visits and checks at the end that the player was paid exactly
 * what the reward tables promise. Each visit arrives, answers the pop-ups and plays. Answering
 * adds bought packs and sign-in rewards to `promised`, while `passLevels` keeps the level reached
 * in each pass period and is turned into rewards only after the last visit. `popUpDays` notes the
 * day of each pop-up for the schedule checks, so `today` must be set before the pop-ups are
 * answered.
 */
namespace Brindlemark.Tests;

/// <summary>Two months of play by the pointer, against a ledger that is kept from the tables alone.</summary>
public sealed class SixtyDaysTests : ActivityTest
{
    /// <summary>A letter a day: v starts the game, o finds it left open overnight, and a dot is a day away.</summary>
    private const string Calendar = "vvvvvvoovvvo..vv.vvoooovv.........vv.v.vvoo.vvvvvvvov....vvv";

    private readonly Dictionary<string, List<int>> popUpDays = [];
    private readonly Dictionary<(ActivityType Pass, DateTime Period), int> passLevels = [];
    private Takings promised;
    private int today;
    /// <summary>
    /// Starts as zeros, so a sign-in on day 1 counts as the day after day 0 and continues the
    /// streak at 1.
    /// </summary>
    private (int LastDay, int Week, int Signed) streak;

    [Fact]
    public void Every_activity_comes_round_and_pays_exactly_what_was_earned()
    {
        var lastVisit = 0;
        // Day 0 is skipped because `lastVisit` starts there. The calendar's 60 letters thus give
        // days 1 to 59, and a run of dots becomes one longer absence: day 14 follows day 11, so
        // three days pass at once.
        foreach (var (day, habit) in Calendar.Index().Skip(1).Where(entry => entry.Item != '.'))
        {
            today = day;
            Arrive(Day * (day - lastVisit), wasLeftOpen: habit == 'o');
            AnswerPopUps();
            Play();
            lastVisit = day;
        }

        // This takes `today` from 59 to 67. Nothing is played on this visit, so no new period is
        // recorded and the last ones played can still be settled.
        today += 8;
        Arrive(Day * 8, wasLeftOpen: false);
        AnswerPopUps();

        // The passes are added here by their final levels, whether a reward was tapped in the form
        // or came at settlement. Adding them at the taps as well would count them twice.
        foreach (var ((pass, _), level) in passLevels)
        {
            promised += Takings.OfPass(pass == ActivityType.MergePass ? Tables.MergePassLevel : Tables.EnergyPassLevel, level);
        }

        Assert.Equal(promised, Paid);
        Assert.Empty(User.unGetRewardItems);
        AssertSchedules();
    }

    private void AssertSchedules()
    {
        int[] visits = [.. Enumerable.Range(1, Calendar.Length - 1).Where(day => Calendar[day] != '.'), today];
        int[] starts = [.. visits.Where(day => day == today || Calendar[day] == 'v')];
        Assert.Equal(visits, popUpDays[nameof(DailyBonusForm)]);
        Assert.Equal([1, 2], popUpDays[nameof(FreshManSaleForm)]);
        Assert.Equal(starts, popUpDays[nameof(MergePassForm)]);
        Assert.Equal(starts, popUpDays[nameof(EnergyPassForm)]);

        // The sale gift waits for the day after the newcomer's pack, and alone begins a period in a game left open.
        Assert.Equal(starts.Where(day => day > 2), popUpDays[nameof(SaleGiftForm)].Intersect(starts));
        Assert.NotEmpty(popUpDays[nameof(SaleGiftForm)].Except(starts));
        Assert.True(popUpDays[nameof(SurpriseGiftForm)].Count >= 4);
        Assert.Empty(popUpDays[nameof(SurpriseGiftForm)].Except(starts));

        // One settlement for every period that was played, since a reward is always left untaken.
        Assert.Equal(passLevels.Keys.Count(key => key.Pass == ActivityType.MergePass), popUpDays[nameof(MergePassSettlementForm)].Count);
        Assert.Equal(passLevels.Keys.Count(key => key.Pass == ActivityType.EnergyPass), popUpDays[nameof(EnergyPassSettlementForm)].Count);
        Assert.True(passLevels.Count >= 14);
        Assert.Contains(Tables.MergePassLevel.Count - 1, passLevels.Values);
    }

    private void Arrive(TimeSpan after, bool wasLeftOpen)
    {
        if (wasLeftOpen)
        {
            Game.Sleep(after);
        }
        else
        {
            Game.Away(after);
        }

        Game.FastForward(TimeSpan.FromSeconds(GameDriver.ActivitySettleSeconds));
    }

    private void AnswerPopUps()
    {
        // `SingleOrDefault` throws if two pop-ups are open together. Waiting until the answered
        // form has gone keeps one pop-up from being noted twice on the same day.
        while (UIFormStateManger.Instance is { CurrState: not null } or { Queued.Count: > 0 })
        {
            Game.FastForward(TimeSpan.FromSeconds(1));
            if (Game.OpenForms.Except([nameof(MainForm), nameof(TaskForm)]).SingleOrDefault() is { } form)
            {
                popUpDays.TryAdd(form, []);
                popUpDays[form].Add(today);
                Answer(form);
                Game.WaitUntil(() => !Game.OpenForms.Contains(form) && !Game.IsOpen<BuySuccessFrom>());
            }
        }
    }

    private void Answer(string form)
    {
        // A `break` leads to the Escape below, and a `return` leaves out that key press. An offer
        // whose day does not match its `when` also falls through to Escape and is declined.
        switch (form)
        {
            case nameof(NewTaskForm):
                GameEntry.UI.CloseUIForm(UIFormId.NewTaskForm);
                return;
            case nameof(DailyBonusForm):
                PromiseSignIn();
                Game.Tap("determineBtn");
                return;
            case nameof(FreshManSaleForm) when today == 2:
                Take("FreshManSaleForm/Take", Tables.FreshmanProducts.Last());
                return;
            case nameof(SurpriseGiftForm) when today % 2 == 0:
                Take("SurpriseGiftForm/Take", Tables.SurpriseGiftProducts[Game.Activity<SurpriseGiftActivity>().Level]);
                return;
            case nameof(SaleGiftForm) when today % 9 == 3:
                var pack = Game.Activity<SaleGiftActivity>().Products[1];
                Take($"GiftItem{pack.Id}/Take", pack);
                break;
            case nameof(MergePassForm) or nameof(EnergyPassForm):
                Game.Tap("ItemBg1/BgNormal");
                Game.Tap("ItemBg2/BgSpecial");
                break;
        }

        Game.Escape();
    }

    private void Take(string button, PackRow pack)
    {
        Game.Tap(button);
        Game.WaitForForm<BuySuccessFrom>();
        Game.Tap("BuySuccessFrom/Confirm");
        Game.WaitUntil(() => !Game.IsOpen<BuySuccessFrom>());
        promised += Takings.Of(pack.Content);
    }

    private void PromiseSignIn()
    {
        // A gap of more than one day restarts at 1 but keeps the week. Day 7 uses row 7 and extra
        // row 1 and moves to week 1; day 14, after an absence, then uses row 1 * 7 + 1 = 8. After
        // four full weeks the rows begin again.
        var signed = today - streak.LastDay > 1 ? 1 : streak.Signed + 1;
        promised += Takings.Of(Tables.DailyBonusRewards[(streak.Week * 7) + signed].Reward);
        if (signed == 7)
        {
            promised += Takings.Of(Tables.DailyBonusExtraRewards[streak.Week + 1].Reward);
        }

        streak = (today, (streak.Week + (signed / 7)) % 4, signed % 7);
    }

    private void Play()
    {
        EarnMergePoints(220);
        Earn(new EnergyPassAddScoreEventArgs(330, Vector3.Zero));
        foreach (var pass in new PassActivity[] { Game.Activity<MergePassActivity>(), Game.Activity<EnergyPassActivity>() })
        {
            // The start time in the key gives a new period its own entry, while a later visit in
            // the same period overwrites the level with the newer one.
            passLevels[(pass.Type, pass.StartTime)] = pass.Level;
        }
    }
}

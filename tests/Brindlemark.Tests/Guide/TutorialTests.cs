/*
 * Plays the tutorial through a driven game and checks that it can be finished without a missed
 * gesture, a lesson passed over or a screen left locked. One test tours it at several window
 * sizes, one quits at each distinct step and one clicks about at random. The quitting test first
 * makes an unbroken run that yields a save for each step and a Standing for each unlocked area,
 * then restarts the saves in parallel and holds each broken run against the matching Standing.
 * SaveAside and AssertPlayerIsFree also serve the other part of this partial class.
 */
using System.Collections.Concurrent;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The tutorial as it ships, played with the pointer by someone who does only what it shows.</summary>
public sealed partial class TutorialTests : IDisposable
{
    /// <summary>
    /// Key of the standing taken once the tour is over. It shares a dictionary with standings keyed
    /// by unlocked area, so it must differ from any area number that can occur there.
    /// </summary>
    private const int AtTheEnd = 0;

    /// <summary>
    /// Left out of the tour's own check, but waited for separately once the tour has ended.
    /// </summary>
    private const int RainGuide = 15;

    /// <summary>These wait for the rain, for luck at a merge, or for a pass.</summary>
    private static readonly int[] GuidesOffTheTour = [RainGuide, 16, 39, GuideId.EnergyPass, 41, GuideId.MergePass];

    /// <summary>
    /// xUnit builds a new instance for each test case, so cases do not share this folder; SaveAside
    /// gives each name a subfolder in it.
    /// </summary>
    private readonly DirectoryInfo saves = Directory.CreateTempSubdirectory("brindlemark-saves-");

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    private static BmUserData User => GameEntry.User;

    public void Dispose() => saves.Delete(recursive: true);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AStrangerIsLedThroughEveryGuideAndEverySystemUnlocks(int width, int height)
    {
        List<string> passedOver = [];
        using var game = GameDriver.Start(new DriverOptions
        {
            Tutorial = true,
            Size = new Vector2Int(width, height),
            LogSink = (_, line) => passedOver.AddRange(line.Contains("passed over") ? [line] : []),
        });

        var tour = new TutorialTour(game);
        tour.Play();

        Assert.Empty(passedOver);
        Assert.Empty(tour.Player.Missed);
        // Each Except runs one way: a guide fails only if it is in the table, unfinished and not
        // excused. An excused guide that did finish does no harm.
        Assert.Empty(Tables.Guide.Rows.Select(guide => guide.Id).Except(Guides.FinishGuider).Except(GuidesOffTheTour));
        Assert.Empty(Enum.GetValues<UnlockSystemType>().Cast<int>().Except(User.unLockSystem!));

        game.WaitUntil(() => Guides.GuideIsFinish(RainGuide), timeoutSeconds: 500);
        // A guide counts as finished as soon as its last step is shown, so the player must still
        // play that step out before the screen can be free. Missed is checked again because this
        // adds gestures.
        tour.Player.Play();
        Assert.Empty(tour.Player.Missed);
        AssertPlayerIsFree(game);
    }

    [Fact]
    public void AQuitAtAnyStepNeitherStrandsThePlayerNorPaysTwice()
    {
        var (stops, unbroken) = PlayAndKeepASaveAtEachStep();
        Assert.Contains(stops, stop => stop.Name == $"step {GuideStepId.UsePocketWatch}");

        // The parallel bodies add to this together, hence a concurrent bag. Catching each failure
        // lets the other stops run on, and the closing assertion names them all in order.
        ConcurrentBag<string> failures = [];
        Parallel.ForEach(stops, stop =>
        {
            try
            {
                // By the time another area is open, the broken run must have caught up with the unbroken one.
                List<string> passedOver = [];
                using var game = GameDriver.Start(stop.Options with
                {
                    LogSink = (_, line) => passedOver.AddRange(line.Contains("passed over", StringComparison.Ordinal) ? [line] : []),
                });
                var tour = new TutorialTour(game);
                // Ends early once an area beyond the one at the quit opens, otherwise runs to the
                // end of the tour. A stop with NextArea 3 that reaches area 4 is compared with
                // unbroken[4]; one that opens no further area is compared with the standing under
                // AtTheEnd.
                tour.Play(() => User.unlockedArea > stop.NextArea);
                AssertPlayerIsFree(game);
                Assert.Empty(tour.Player.Missed);
                Assert.Empty(passedOver);
                // Experience granted before the quit is in the save, while the new tour counts
                // only its own grants, so both are added up to be left out of the experience
                // compared.
                var now = Standing.Now(game, stop.TourExp + tour.GrantedExp);
                var expected = unbroken[User.unlockedArea > stop.NextArea ? User.unlockedArea : AtTheEnd];
                Assert.Empty(expected.Systems.Except(now.Systems));
                Assert.Empty(expected.FinishedGuides.Except(now.FinishedGuides).Except(stop.EndedUnmarked));
                // Only an excess fails here, which is how a reward paid twice shows. Energy alone
                // has leeway: were the interval 60 seconds, a standing reached 90 seconds later
                // could hold 2 + 1 = 3 more.
                foreach (var (key, value) in now.Wealth)
                {
                    Assert.True(value <= expected.Allowed(key, now), $"{value} {key} is more than {expected.Allowed(key, now)}");
                }
            }
            catch (Exception error)
            {
                failures.Add($"{stop.Name}: {error.Message}");
            }
        });

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Order()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AnImpatientPlayerWhoClicksAboutAndQuitsStillGetsThroughTheOpening(int seed)
    {
        // The same seed feeds the game and the dice, so a failing run can be repeated.
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true, Seed = seed });
        var dice = new Random(seed);
        var player = new TutorialPlayer(game);
        for (var moves = 0; !Guides.GuideIsFinish(GuideId.FirstArea); moves++)
        {
            Assert.True(moves < 2000, $"Stuck in guide {Guides.CurrentGuideId} at {Guides.CurrentStep}: {string.Join(", ", game.OpenForms)}.");
            Fidget(game, player, dice);
            game.Step(dice.Next(20));
        }

        player.Play();
        AssertPlayerIsFree(game);
        Assert.True(TaskManager.Instance.IsFinishedTask(Tables.Area[2].CastleStep));
    }

    private static void Fidget(GameDriver game, TutorialPlayer player, Random dice)
    {
        // Arms are tried in order, so an open exit tip gets Escape whatever the roll. Otherwise,
        // of 100 rolls, 2 restart, 4 escape, 4 scroll, 35 click, 25 drag and 30 follow the
        // tutorial; the last share is what moves the lessons on.
        Action move = dice.Next(100) switch
        {
            _ when game.IsOpen<ExitTipForm>() => game.Escape,
            < 2 => game.Restart,
            < 6 => game.Escape,
            < 10 => () => game.Scroll(Somewhere(), 3),
            < 45 => () => game.Click(Somewhere()),
            < 70 => () => game.Drag(Somewhere(), Somewhere()),
            _ => () => player.FollowOnce(),
        };
        move();

        // Keeps to the middle half of the width and from a tenth to eight tenths of the height: on
        // a 1280 by 720 screen, x from 320 to 960 and y from 72 to 576.
        Vector2 Somewhere() => Screen.Size * new Vector2(0.25f + dice.NextSingle() / 2, 0.1f + dice.NextSingle() * 0.7f);
    }

    private static void AssertPlayerIsFree(GameDriver game)
    {
        Assert.False(Guides.IsProcessGuider || MaskForm.Instance.IsShown || game.IsOpen<GuiderForm>());
        Assert.False(Guides.LockCamera || BoardCamera.Drag.GuideLockCamera);
        Assert.Empty(BoardAudit.Problems(game.Board));
    }

    private (List<Stop> Stops, Dictionary<int, Standing> ByNextArea) PlayAndKeepASaveAtEachStep()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        var tour = new TutorialTour(game);
        List<Stop> stops = [];
        Dictionary<int, Standing> standings = [];
        // Must be set before the tour plays. A step may be glanced at repeatedly, so only the
        // first sight of each name is saved.
        tour.Player.Glancing = () =>
        {
            var name = Guides.CurrentGuideStep is { } step ? $"step {step.Id}" : $"after guide {Guides.CurrentGuideId}";
            if (!stops.Exists(stop => stop.Name == name))
            {
                var endsUnmarked = EndsUnmarked(Guides.CurrentGuideStep);
                stops.Add(new Stop(name, User.unlockedArea, tour.GrantedExp, SaveAside(game, name), endsUnmarked));
            }
        };
        // The stop condition serves as an observer: it answers false so that the tour runs to its
        // end, and TryAdd keeps the first standing seen in each area.
        tour.Play(() =>
        {
            standings.TryAdd(User.unlockedArea, Standing.Now(game, tour.GrantedExp));
            return false;
        });
        standings[AtTheEnd] = Standing.Now(game, tour.GrantedExp);
        return (stops, standings);
    }

    /// <summary>Saves as a quit does, and answers how to start again from a copy of the data folder.</summary>
    private DriverOptions SaveAside(GameDriver game, string name)
    {
        // Losing the focus makes the game save; regaining it lets the same run go on.
        game.Engine.SetFocus(false);
        game.Engine.SetFocus(true);
        var copy = saves.CreateSubdirectory(name).FullName;
        foreach (var file in Directory.EnumerateFiles(game.DataDirectory, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders as they were. File.Copy throws if the target
            // exists, so a name may be used only once in a test.
            var target = Path.Combine(copy, Path.GetRelativePath(game.DataDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // The restart begins at the moment of the save, so no time passes between quitting and
        // returning.
        return new DriverOptions { Tutorial = true, DataDirectory = copy, StartTime = game.Clock.GetUtcNow() };
    }

    /// <summary>The guide that a restart at this step ends without marking it finished, as the rules say; nothing waits on it.</summary>
    private static int[] EndsUnmarked(DRGuideStep? step) =>
        step is
        {
            // The last step is exempt because showing it already marks the guide finished. With
            // steps "7|8|9", a quit at a listed step 8 yields the guide's id, and one at step 9
            // yields nothing; so does a null step.
            Id: GuideStepId.TapShopBubble or GuideStepId.TapWonder or GuideStepId.StartWonder or GuideStepId.WonderStarted
            or GuideStepId.WonderProducing or GuideStepId.FreeSpeedUp
        }
            && Tables.Guide[Guides.CurrentGuideId].GuideStep.Split('|')[^1] != step.Id.ToText()
            ? [Guides.CurrentGuideId]
            : [];

    /// <summary>
    /// NextArea is User.unlockedArea at the quit, and TourExp the experience the tour had granted
    /// by then.
    /// </summary>
    private sealed record Stop(string Name, int NextArea, int TourExp, DriverOptions Options, int[] EndedUnmarked);

    /// <summary>What the tutorial has given so far; none of it depends on the dice.</summary>
    private sealed record Standing(int[] Systems, int[] FinishedGuides, Dictionary<string, double> Wealth, DateTimeOffset Time)
    {
        /// <summary>
        /// Named because Allowed must single this key out for its leeway.
        /// </summary>
        private const string Energy = "energy";

        /// <param name="tourExp">The experience that the tour has granted in place of play, which is left out.</param>
        public static Standing Now(GameDriver game, int tourExp) => new([.. User.unLockSystem!], [.. Guides.FinishGuider], new()
        {
            ["coins"] = User.coin,
            ["diamonds"] = User.diamond,
            ["tools"] = User.tool + (Map.Instance.GetElements(ElementType.ElementProp, ElementId.Tool)?.Count ?? 0),
            ["finished tasks"] = TaskManager.Instance.FinishTaskIdList.Count,

            // All the energy that has come in, whatever has been spent since.
            [Energy] = User.energy + User.usePower,
            ["experience"] = Enumerable.Range(1, User.level - 1).Sum(level => Tables.Level[level].Exp) + User.exp - tourExp,
            ["elements on the board and in bubbles"] = game.Board.BoardElements.Count() + BubbleData.BubbleDatas.Count,
        }, game.Clock.GetUtcNow());

        /// <summary>The most that a later standing may have: energy regenerates while a replayed scene runs.</summary>
        public double Allowed(string key, Standing later) => Wealth[key] + (key == Energy
            ? Math.Ceiling(Math.Max(0, (later.Time - Time).TotalSeconds) / BmUserData.EnergyIntervalSeconds) + 1
            : 0);
    }
}

using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary>
/// Takes a <see cref="TutorialPlayer"/> through every guide. Whenever the game leaves the player alone, it stands in for the
/// ordinary play up to the next lesson. It keeps no state of its own, so it can go on from any save.
/// </summary>
public sealed class TutorialTour(GameDriver game)
{
    private const int LastArea = 6;
    private const int MostNudges = 60;

    private static readonly Vector2Int Basin = new(-10, 2);

    public TutorialPlayer Player { get; } = new(game);

    /// <summary>The experience that the tour has handed out itself, in place of play.</summary>
    public int GrantedExp { get; private set; }

    private static BmUserData User => GameEntry.User;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    /// <summary>Plays to the end of the tutorial, or until <paramref name="isFarEnough"/> holds while the player is left alone.</summary>
    public void Play(Func<bool>? isFarEnough = null)
    {
        Player.Play();
        for (var nudges = 0; isFarEnough?.Invoke() != true && NextNudge() is { } nudge; nudges++)
        {
            if (nudges == MostNudges)
            {
                throw new PlaytestException($"The tour gets no further than area {User.unlockedArea}. {game.Situation}");
            }

            nudge();
            Player.Play();
        }
    }

    /// <summary>
    /// Plays until the player, glancing at the screen between gestures, sees <paramref name="isHere"/> hold; then runs
    /// <paramref name="there"/> and stops. Fails if the tour ends first.
    /// </summary>
    public void PlayUntil(Func<bool> isHere, Action? there = null)
    {
        var glancing = Player.Glancing;
        Player.Glancing = () =>
        {
            glancing?.Invoke();
            if (isHere())
            {
                there?.Invoke();
                throw new Arrived();
            }
        };

        try
        {
            Play();
            throw new PlaytestException($"The tour ended before the moment it was to stop at. {game.Situation}");
        }
        catch (Arrived)
        {
        }
        finally
        {
            Player.Glancing = glancing;
        }
    }

    private void GainLevel()
    {
        GrantedExp += User.maxExp - User.exp;
        User.AddExpUnLimit(User.maxExp - User.exp);
    }

    private Action? NextNudge()
    {
        if (!Guides.GuideIsFinish(GuideId.FirstArea))
        {
            throw new PlaytestException($"The opening has left the player alone after guide {Guides.CurrentGuideId}.");
        }

        if (AreaLockManager.Instance.IsAreaUnlock(game.Board.GetCell(Basin)!.Area) && !Guides.GuideIsFinish(GuideId.WonderPoints))
        {
            return WorkBasin;
        }

        if (User.unlockedArea <= LastArea)
        {
            return () => WorkTowards(Tables.Area[User.unlockedArea]);
        }

        return Guides.GuideIsFinish(GuideId.FirstEnergy) ? null : RunOutOfEnergy;
    }

    private void WorkBasin()
    {
        game.TapCell(Basin);
        game.Wait(1);
        if (game.Find("ElementUpgradeDetailForm/OutPutBtn") is { } produce)
        {
            game.Tap(produce);
        }

        game.WaitUntil(() => game.Board.GetElement(Basin)!.ElementState != ElementState.Collecting, timeoutSeconds: 60);
    }

    private void WorkTowards(DRArea area)
    {
        var areas = AreaLockManager.Instance;
        var sign = areas.GetAreaLockById(area.Id)!;
        if (User.level < area.UserLevel)
        {
            GainLevel();
        }
        else if (!areas.GetCastleStepFinished(area.Id))
        {
            TaskManager.Instance.FinishTask(TaskManager.Instance.TaskList.Single(task => task.Id == area.CastleStep), isAutoFinish: false);
        }
        else if (!areas.GetUserPointFinished(area.Id))
        {
            User.AddReward(RewardType.WONDERPOINT, area.Points, sign.Node);
        }
        else if (!areas.GetUserPointBuy(area.Id))
        {
            game.BringIntoView(sign.Cell!.CellPos);
            game.Tap(sign.Node.FindDeep("WonderPonitLock")!);
        }
        else
        {
            game.TapCell(sign.Cell!.CellPos);
        }
    }

    private void RunOutOfEnergy()
    {
        User.AddReward(RewardType.POWER, 1 - User.energy);
        var idle = game.Board.BoardElements.First(element => element is ResourceElement { IsLock: false, ElementState: ElementState.None });
        game.TapCell(idle.Cell!.CellPos);
        game.Wait(1);
        game.Tap("CollectForm/CollectButton");
    }

    private sealed class Arrived : Exception;
}

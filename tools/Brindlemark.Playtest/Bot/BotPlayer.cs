namespace Brindlemark.Playtest;

/// <summary>A player for one visit. It reads the game's state to decide, but acts only with the pointer and Escape.</summary>
public sealed class BotPlayer
{
    private const double GlanceSeconds = 0.25;
    private const double IdleStepSeconds = 1;

    /// <summary>The longest that scenes, guides, forms and masks may keep the player from the board.</summary>
    private const double LongestLeadSeconds = 180;

    private readonly GameDriver game;
    private readonly Hand hand;
    private readonly FollowTheGame follow;

    /// <summary>What the bot would do with a free board, most pressing first.</summary>
    private readonly IBehaviour[] behaviours;

    private double ledSince = Time.Now;
    private double idleSince = Time.Now;

    public BotPlayer(GameDriver game, Random dice)
    {
        (this.game, hand) = (game, new Hand(game, dice));
        follow = new FollowTheGame(game, hand);
        var merging = new Merging(hand);
        behaviours =
        [
            new ClaimTasks(hand),
            new OpenAreas(hand),
            new ClaimOffers(hand),
            new Unlock(hand),
            new PickUp(hand, Urgency.Wanted),
            new Collect(hand, Urgency.Wanted),
            new Refuel(hand),
            new Produce(hand, Produce.Worth.WantedAndSlow),
            new Merge(merging, Merge.WhatIsAskedFor),
            new Produce(hand, Produce.Worth.Wanted),
            new Merge(merging, Merge.InFives),
            new PickUp(hand, Urgency.Spare),
            new Produce(hand, Produce.Worth.Spare),
            new Collect(hand, Urgency.Spare),
            new Merge(merging, Merge.InThrees),
            new MakeRoom(hand),
        ];
    }

    /// <summary>Gets a line for everything that the bot does.</summary>
    public TextWriter? Trace
    {
        get => hand.Trace;
        init => hand.Trace = value;
    }

    public int Actions => hand.Gestures;

    /// <summary>The attempts that changed nothing.</summary>
    public int Misses => hand.Misses;

    public int DiamondsSpent { get; private set; }

    /// <summary>The time for which the board was free and the bot had nothing to do.</summary>
    public double IdleSeconds { get; private set; }

    public double LongestIdleSeconds { get; private set; }

    /// <exception cref="PlaytestException">The game does not let the player back to the board.</exception>
    public void Play(TimeSpan length)
    {
        var end = game.Clock.GetUtcNow() + length;
        while (game.Clock.GetUtcNow() < end)
        {
            TakeTurn();
        }
    }

    /// <summary>Does one thing, or waits a moment.</summary>
    /// <inheritdoc cref="Play" path="/exception"/>
    public void TakeTurn()
    {
        var diamonds = GameEntry.User.diamond;
        if (FollowTheGame.IsLeading)
        {
            Follow();
        }
        else
        {
            PlayFreely();
        }

        if (!game.IsRunning)
        {
            throw new PlaytestException("The game has ended by itself.");
        }

        DiamondsSpent += Math.Max(diamonds - GameEntry.User.diamond, 0);
    }

    private void Follow()
    {
        if (Time.Now - ledSince > LongestLeadSeconds)
        {
            throw new PlaytestException($"The board has taken no input for {LongestLeadSeconds} s. {follow.Situation}");
        }

        if (!follow.TryAct())
        {
            game.Wait(GlanceSeconds);
        }

        idleSince = Time.Now;
    }

    private void PlayFreely()
    {
        var survey = new Survey(game.Board, hand);
        if (hand.ZoomOut() || Array.Exists(behaviours, behaviour => behaviour.TryAct(survey)))
        {
            idleSince = Time.Now;
        }
        else
        {
            game.Wait(IdleStepSeconds);
            IdleSeconds += IdleStepSeconds;
            LongestIdleSeconds = Math.Max(LongestIdleSeconds, Time.Now - idleSince);
        }

        ledSince = game.IsRunning ? Time.Now : ledSince;
    }
}

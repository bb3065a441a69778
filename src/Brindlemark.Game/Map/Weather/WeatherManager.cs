namespace Brindlemark.Game;

/// <summary>The rain: its saved countdown, its daily cap, and the rains that rewards bring.</summary>
public sealed partial class WeatherManager : MonoSingleton<WeatherManager>
{
    private const int SecondsPerDay = 86400;
    private const int NoSound = -1;

    private DRWeather? currentWeather;
    private RainEffect? currentEffect;
    private bool startCountdown;
    private int currentSoundId = NoSound;

    /// <summary>Units of rain that rewards have queued behind the current rain.</summary>
    private int buyRainTime;

    /// <summary>Whether the player had yet to see the guided drop when the game started.</summary>
    public bool InGuide { get; set; }

    public bool IsRaining => currentEffect is not null;

    private static BmUserData User => GameEntry.User;

    /// <summary>Chooses the weather for this run, once enough areas are open for one.</summary>
    public void TriggerWeather()
    {
        if (currentWeather is not null)
        {
            return;
        }

        var candidates = Tables.Weather.Rows.Where(row => row.ControlInfo > 0 && row.UnlockArea < User.unlockedArea).ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        currentWeather = Rng.Pick(candidates);
        startCountdown = User.weatherCountdownTime > 0;
        if (!startCountdown)
        {
            EnterWeather(currentWeather.LoginDelay);
        }
    }

    /// <summary>A rain reward: it starts at once and outside the daily cap, or queues behind the rain that is on.</summary>
    public void ForceEnterWeather(int count)
    {
        if (!startCountdown)
        {
            buyRainTime += count;
            GameEntry.UtilityTools.OpenTipForm(TextId.RainQueued);
            return;
        }

        User.weatherCountdownTime = 0;
        EnterWeather(delay: 0, count * Tables.Config[ConfigId.RainSecondsPerUnit].DataInt);
    }

    /// <summary>Starts a rain after a delay. Without a duration it is one of the day's own rains and is counted.</summary>
    public void EnterWeather(float delay, int duration = 0)
    {
        if (currentWeather is not { } weather)
        {
            return;
        }

        if (duration <= 0)
        {
            if (!CheckRefreshCanEnterWeather())
            {
                return;
            }

            User.todayWeatherCount++;
            duration = weather.Duration;
        }

        startCountdown = false;
        ResetDrops();
        Delay(delay, () => StartRain(weather, duration));
    }

    /// <summary>Whether today's rains are not used up; past local midnight it starts the new day first.</summary>
    public bool CheckRefreshCanEnterWeather()
    {
        if (currentWeather is not { } weather)
        {
            return false;
        }

        // A day's end further off than the next midnight comes from a clock that was set back: the day ends at that midnight.
        var now = Utils.GetLocalTimeNow();
        var nextMidnight = (now / SecondsPerDay + 1) * SecondsPerDay;
        User.weatherCountRefreshTime = Math.Min(User.weatherCountRefreshTime, nextMidnight);
        if (now >= User.weatherCountRefreshTime)
        {
            User.weatherCountRefreshTime = nextMidnight;
            User.todayWeatherCount = 0;
            User.weatherCountdownTime = GetRandomNum(weather.RefreshTime);
        }

        return User.todayWeatherCount < weather.OutputMax;
    }

    /// <summary>A whole number from "min|max", both included, or the one number given.</summary>
    public static int GetRandomNum(string range)
    {
        var (min, max) = CellText.Range(range);
        return Rng.Range(min, max + 1);
    }

    public override void Init() => InGuide = !User.isHaveShowWeatherSoftGuide;

    protected override void Update()
    {
        if (!startCountdown || !CheckRefreshCanEnterWeather())
        {
            return;
        }

        User.weatherCountdownTime -= Time.DeltaTime;
        if (User.weatherCountdownTime <= 0)
        {
            EnterWeather(delay: 0);
        }
    }

    protected override void OnDestroy() => StopSound();

    private void StartRain(DRWeather weather, int duration)
    {
        currentEffect ??= Template.Named("Rain").Instantiate(Map.Instance.Grid).Require<RainEffect>();
        StopSound();
        currentSoundId = GameEntry.Sound.PlayUISound(UiSound.Rain, loop: true);
        if (User.weatherCountdownTime <= 0)
        {
            var previous = User.preWeatherCountdownTime;
            User.weatherCountdownTime = previous <= 0 ? GetRandomNum(weather.RefreshTime) : (1 + weather.Refresh / 100f) * previous;
        }

        User.preWeatherCountdownTime = User.weatherCountdownTime;
        StartOutput(weather, duration * weather.TimePassby / 100f);
        Delay(duration, ExitWeather);
    }

    private void ExitWeather()
    {
        ResetDrops();
        startCountdown = true;
        StopSound();
        if (buyRainTime > 0)
        {
            ForceEnterWeather(buyRainTime);
            buyRainTime = 0;
            return;
        }

        currentEffect?.ClearUp();
        currentEffect = null;
    }

    private void StopSound()
    {
        if (currentSoundId > 0)
        {
            GameEntry.Sound.StopSound(currentSoundId);
            currentSoundId = NoSound;
        }
    }

    private void Delay(float seconds, Action action) => Scheduler.After(seconds, action, Node);
}

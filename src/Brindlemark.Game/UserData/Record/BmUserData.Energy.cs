namespace Brindlemark.Game;

// Energy, its cap and its regeneration.
public sealed partial class BmUserData
{
    public const int StartEnergy = 100;

    /// <summary>The time that one energy takes to regenerate.</summary>
    public const int EnergyIntervalSeconds = 180;

    private const float CapCountUpDelay = 0.2f;
    private const float CapCountUpScale = 1.5f;
    internal const string CapEffect = "vfx_ui_activation_energyupgrade_glow";
    internal const string CapEffectPicture = "element_wonder_wood_10";

    /// <summary>Rewards may lift it above <see cref="maxEnergy"/>; regeneration never does.</summary>
    public int energy;

    public int maxEnergy;

    /// <summary>The share of <see cref="maxEnergy"/> that wonders have added.</summary>
    public int addMaxEnergy;

    /// <summary>Game seconds at which the running interval began; -1 while energy is full.</summary>
    public long startRecoverUserLifeTime = -1;

    private IDisposable? regenerationTick;

    public int Energy
    {
        get => energy;
        set
        {
            if (energy != value)
            {
                usePower += Math.Max(0, energy - value);
                energy = value;
                TrackingServiceManager.TriggerUserPropertyUpdate(UserProperty.Energy, value);
            }
        }
    }

    /// <summary>
    /// Adds or spends energy. <paramref name="isTimeAdd"/> marks regeneration, <paramref name="isWonder"/> a wonder's
    /// spend.
    /// </summary>
    public void AddPower(
        int power, bool isTimeAdd = false, Node? orgTransform = null, bool bIsUITrans = false,
        bool needRefresh = true, bool isWonder = false)
    {
        if (power == 0 || (isTimeAdd && energy > maxEnergy))
        {
            return;
        }

        if (power < 0)
        {
            CountSpend(-power, orgTransform, isWonder);
        }

        // Through a value below 0, so that an overspend counts in full as energy used.
        Energy = (int)Math.Clamp((long)energy + power, int.MinValue, int.MaxValue);
        Energy = Math.Max(0, energy);
        if (isTimeAdd && energy > maxEnergy)
        {
            power -= energy - maxEnergy;
            Energy = maxEnergy;
        }

        if (needRefresh)
        {
            Vector3? origin = power > 0 ? CounterShow.Origin(orgTransform, bIsUITrans) : null;
            CounterShow.FlyAboveForms(ItemType.Life, power, origin, AddPowerFinish);
        }
    }

    /// <summary>Shows a change of energy that is already stored.</summary>
    public void AddPowerFinish(int power)
    {
        if (power < 0)
        {
            ShowEnergy(energy, maxEnergy);
            return;
        }

        CounterShow.CountUp(
            power,
            left => ShowEnergy(CounterShow.Round(energy, left), maxEnergy),
            () => CounterShow.ReturnCounter(ItemType.Life));
    }

    /// <summary>
    /// Raises the cap for good; with an origin, the picture named <paramref name="sprite"/> flies from it to the counter.
    /// </summary>
    public void AddPowerLimit(int power, Node? orgTransform = null, string sprite = "")
    {
        if (power <= 0)
        {
            return;
        }

        // A cap that a save brings at the end of the number range goes no further, instead of turning negative.
        power = (int)Math.Min(power, (long)int.MaxValue - maxEnergy);
        maxEnergy += power;
        addMaxEnergy = (int)Math.Min((long)addMaxEnergy + power, int.MaxValue);
        if (orgTransform is null)
        {
            ShowEnergy(energy, maxEnergy);
        }
        else if (CounterShow.MainScreen?.powerLimitEndNode is { } target && CreateCapEffect(orgTransform, sprite) is { } effect)
        {
            GameEntry.UtilityTools.PlayPowerLimitAnimation(effect, GlobalFunction.GetUIToWordPos(target), () => AddPowerLimitFinish(power));
        }
        else
        {
            AddPowerLimitFinish(power);
        }
    }

    /// <summary>Shows a raise of the cap that is already stored.</summary>
    public void AddPowerLimitFinish(int power)
    {
        Fire(new UpdateUserPowerScaleEventArgs(CapCountUpScale));
        CounterShow.CountUp(
            power,
            left => ShowEnergy(energy, CounterShow.Floor(maxEnergy, left)),
            () => Fire(new UpdateUserPowerScaleEventArgs(1f)),
            CapCountUpDelay);
    }

    /// <summary>Starts or stops regeneration to match the stored energy and cap.</summary>
    public void UpdateUserLifeTime()
    {
        if (energy >= maxEnergy)
        {
            StopRegeneration();
            startRecoverUserLifeTime = -1;
            return;
        }

        if (startRecoverUserLifeTime <= 0)
        {
            startRecoverUserLifeTime = Utils.GetTimeNow();
        }

        regenerationTick ??= ReactiveUtils.Interval(1f, Regenerate);
    }

    internal void StopRegeneration()
    {
        regenerationTick?.Dispose();
        regenerationTick = null;
    }

    private static Node? CreateCapEffect(Node parent, string sprite)
    {
        var effect = XAssetLoadHelper.LoadRoleModel(CapEffect)?.Instantiate(parent);
        if (effect?.Find(CapEffectPicture)?.Get<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = AssetLoadManager.LoadSys<Sprite>(sprite);
        }

        return effect;
    }

    private void Regenerate()
    {
        if (!UserDataManager.Instance.IsLive(this))
        {
            // A flight that was under way when this record was replaced has started the tick again.
            StopRegeneration();
            return;
        }

        var now = Utils.GetTimeNow();
        var intervals = (now - startRecoverUserLifeTime) / EnergyIntervalSeconds;
        if (intervals > 0)
        {
            startRecoverUserLifeTime = now;
            AddPower((int)intervals, isTimeAdd: true);
        }
    }

    private void CountSpend(int spent, Node? spender, bool isWonder)
    {
        if (isWonder)
        {
            usePowerByWonder += spent;
        }
        else
        {
            usePowerByOther += spent;
        }

        if (spender is not null)
        {
            Fire(new EnergyPassAddScoreEventArgs(spent, spender.Position));
        }
    }

    private void ShowEnergy(int shownEnergy, int shownCap)
    {
        Fire(new UpdateUserPowerEventArgs(shownEnergy, shownCap));
        UpdateUserLifeTime();
    }
}

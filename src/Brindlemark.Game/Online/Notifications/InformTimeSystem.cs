namespace Brindlemark.Game;

/// <summary>Schedules the reminders when the player leaves the game, and cancels them on the player's return.</summary>
public sealed class InformTimeSystem : MonoSingleton<InformTimeSystem>
{
    /// <summary>The one channel of every reminder: high importance, and nothing that would sound or light up besides.</summary>
    public static readonly NotificationChannel InformChannel = new("Brindlemark", "Brindlemark", "Generic notifications", Importance: 4);

    /// <summary>Each kind has so many texts, with consecutive ids.</summary>
    private const int MessagesPerKind = 3;

    private readonly Dictionary<Element, ActiveInfo> elementActiveInfos = [];

    private static INotificationService Service => GameEntry.Services.Notifications;

    public override void Init()
    {
        elementActiveInfos.Clear();
        Service.RegisterChannel(InformChannel);
    }

    /// <summary>Notes the unlock countdown of an element.</summary>
    public void ActiveElment(Element? element, int countDownTime)
    {
        if (element is null)
        {
            return;
        }

        var now = Utils.GetTimeNow();
        if (!elementActiveInfos.TryGetValue(element, out var known))
        {
            elementActiveInfos[element] = new ActiveInfo(now, countDownTime);
        }
        else if (known.startTime < now)
        {
            elementActiveInfos[element] = new ActiveInfo(now, known.startTime + countDownTime - now);
        }
    }

    public void RemoveActiveElement(Element? element)
    {
        if (element is not null)
        {
            elementActiveInfos.Remove(element);
        }
    }

    public void InformForEightPM() => AddNotifiction(NotificationType.EightPM, ReminderTimes.EightPM(Time.LocalNow));

    /// <summary>The player is leaving: replaces all reminders, unless the player has switched them off.</summary>
    public void OnLoginOut()
    {
        if (!GameEntry.User.openNotification)
        {
            return;
        }

        ClearAllNotifiction();
        InformForFullLife();
        InformForEightPM();
        NotificationActiveElemenet();
        InformForLongTimeOffline();
    }

    /// <summary>The player is back.</summary>
    public void OnLogin() => ClearAllNotifiction();

    public void ClearAllNotifiction() => Service.CancelAll();

    public void ClearNotifiction(int id) => Service.Cancel(id);

    public bool CheckNotifictionScheduled(int id) => Service.IsScheduled(id);

    /// <summary>Gives a scheduled notification new texts and a new time.</summary>
    public void UpdateScheduledNotification(int id, string title, string message, long delaySeconds)
    {
        if (Service.IsScheduled(id))
        {
            Service.Schedule(new LocalNotification(id, title, message, Time.UtcNow.AddSeconds(delaySeconds)));
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            OnLogin();
        }
        else
        {
            OnLoginOut();
        }
    }

    private static void InformForFullLife() =>
        AddNotifiction(NotificationType.EnergyFull, ReminderTimes.FullEnergy(GameEntry.User.energy, GameEntry.User.maxEnergy));

    /// <summary>The first unlock countdown that is long enough to leave the game for.</summary>
    private void NotificationActiveElemenet()
    {
        var now = Utils.GetTimeNow();
        var secondsLeft = elementActiveInfos.Values.Select(info => info.startTime + info.remainTime - now);
        AddNotifiction(NotificationType.ElementActive, ReminderTimes.FirstUnlock(secondsLeft));
    }

    private static void InformForLongTimeOffline()
    {
        foreach (var (day, delay) in ReminderTimes.Absence(Utils.GetLocalTimeNow()))
        {
            AddNotifiction(NotificationType.LongTimeOffline, delay, (int)NotificationType.Max + 1 + day);
        }
    }

    /// <summary>Schedules a reminder, unless there is no time for it or one of that id is already scheduled.</summary>
    private static void AddNotifiction(NotificationType type, long? delay, int? ownId = null)
    {
        var id = ownId ?? (int)type;
        if (delay is not { } seconds || Service.IsScheduled(id))
        {
            return;
        }

        var (title, firstMessage) = TextsOf(type);
        var message = firstMessage + Rng.Effects.Range(0, MessagesPerKind);
        var texts = GameEntry.UtilityTools;
        var fireTime = Time.UtcNow.AddSeconds(seconds);
        Service.Schedule(new LocalNotification(id, texts.ReadLanguageconfig(title), texts.ReadLanguageconfig(message), fireTime));
    }

    private static (int Title, int FirstMessage) TextsOf(NotificationType type) => type switch
    {
        NotificationType.EnergyFull => (TextId.RemindEnergyTitle, TextId.RemindEnergy),
        NotificationType.ElementActive => (TextId.RemindUnlockTitle, TextId.RemindUnlock),
        NotificationType.EightPM => (TextId.RemindEveningTitle, TextId.RemindEvening),
        _ => (TextId.RemindAbsenceTitle, TextId.RemindAbsence),
    };
}

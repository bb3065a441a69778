namespace Brindlemark.Game;

/// <summary>Schedules the reminders when the player leaves the game, and cancels them on the player's return.</summary>
public sealed class InformTimeSystem : MonoSingleton<InformTimeSystem>
{
    /// <summary>Each kind has so many texts, with consecutive ids.</summary>
    private const int MessagesPerKind = 3;

    private const string SmallIcon = "icon_1";

    private const string LargeIcon = "icon_0";

    /// <summary>The one channel that every reminder is sent on.</summary>
    public static readonly NotificationChannel InformChannel = new("Brindlemark", "Brindlemark", "Generic notifications", Importance: 4);

    private readonly Dictionary<Element, (long StartTime, long RemainTime)> elementActiveInfos = [];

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
            elementActiveInfos[element] = (now, countDownTime);
        }
        else if (known.StartTime < now)
        {
            elementActiveInfos[element] = (now, known.StartTime + countDownTime - now);
        }
    }

    public void RemoveActiveElement(Element? element)
    {
        if (element is not null)
        {
            elementActiveInfos.Remove(element);
        }
    }

    public void InformForEightPM() => Add(NotificationType.EightPM, ReminderTimes.EightPM(Time.LocalNow));

    /// <summary>The player is leaving: replaces all reminders, unless the player has switched them off.</summary>
    public void OnLoginOut()
    {
        if (!GameEntry.User.openNotification)
        {
            return;
        }

        ClearAllNotifiction();
        var now = Utils.GetTimeNow();
        Add(NotificationType.EnergyFull, ReminderTimes.FullEnergy(GameEntry.User.energy, GameEntry.User.maxEnergy));
        InformForEightPM();
        var secondsLeft = elementActiveInfos.Values.Select(info => info.StartTime + info.RemainTime - now);
        Add(NotificationType.ElementActive, ReminderTimes.FirstUnlock(secondsLeft));
        foreach (var (day, delay) in ReminderTimes.Absence(Utils.GetLocalTimeNow()))
        {
            Add(NotificationType.LongTimeOffline, delay, (int)NotificationType.Max + 1 + day);
        }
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
            Service.Schedule(Notification(id, title, message, Time.UtcNow.AddSeconds(delaySeconds)));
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

    private static void Add(NotificationType type, long? delay, int? ownId = null)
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
        Service.Schedule(Notification(id, texts.ReadLanguageconfig(title), texts.ReadLanguageconfig(message), fireTime));
    }

    private static LocalNotification Notification(int id, string title, string message, DateTimeOffset fireTime) =>
        new(id, title, message, fireTime, InformChannel.Id, SmallIcon, LargeIcon);

    private static (int Title, int FirstMessage) TextsOf(NotificationType type) => type switch
    {
        NotificationType.EnergyFull => (TextId.RemindEnergyTitle, TextId.RemindEnergy),
        NotificationType.ElementActive => (TextId.RemindUnlockTitle, TextId.RemindUnlock),
        NotificationType.EightPM => (TextId.RemindEveningTitle, TextId.RemindEvening),
        _ => (TextId.RemindAbsenceTitle, TextId.RemindAbsence),
    };
}

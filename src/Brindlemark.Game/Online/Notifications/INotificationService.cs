namespace Brindlemark.Game;

/// <summary>Reminds the player of the game at set times.</summary>
public interface INotificationService
{
    /// <summary>Makes the channel known; one of the same id that is known already is replaced.</summary>
    void RegisterChannel(NotificationChannel channel);

    bool IsScheduled(int id);

    /// <summary>Replaces any notification of the same id.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void CancelAll();
}

namespace Brindlemark.Game;

/// <summary>Checks the backend for a newer save and downloads it.</summary>
public sealed partial class UserDataNetwork : PendingSingleton<UserDataNetwork>
{
    public void CheckUserDataFromNetwork() => EventPool.Current.Fire(this, new CheckUserDataEventArgs(null)); // PENDING
}

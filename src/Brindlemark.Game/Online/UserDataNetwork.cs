namespace Brindlemark.Game;

/// <summary>Checks the backend for a newer save and downloads it.</summary>
public sealed partial class UserDataNetwork : MonoSingleton<UserDataNetwork>
{
    public BmUserData? CloudUserData { get; set; } // PENDING

    public void CheckUserDataFromNetwork() => EventPool.Current.Fire(this, new CheckUserDataEventArgs(null)); // PENDING
}

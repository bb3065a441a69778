namespace Brindlemark.Game;

/// <summary>What the wrappers of all providers share: one sign-in at a time, the hand-off to the binding, and the sign-out.</summary>
public abstract class SignInHelper<T>(AccountEnum provider) : Singleton<T>
    where T : SignInHelper<T>, new()
{
    private bool isInFlight;

    /// <summary>The account that is signed in during this run.</summary>
    public SignedInUser? Account { get; protected set; }

    public bool IsLoggedIn => Account is not null;

    public bool IsActive => Service.IsAvailable(provider);

    protected static ISignInService Service => GameEntry.Services.SignIn;

    /// <summary>What the log says when a request goes out; nothing when empty.</summary>
    protected virtual string AskedLine => "";

    /// <summary>What the log says when an account is handed on.</summary>
    protected virtual string SignedInLine => "";

    /// <summary>What the log says when the provider gave no account.</summary>
    protected abstract string RefusedLine { get; }

    /// <summary>Asks the provider, unless an earlier request is still out.</summary>
    protected void Ask(Action<SignedInUser?> answered)
    {
        if (isInFlight)
        {
            return;
        }

        isInFlight = true;
        if (AskedLine.Length > 0)
        {
            DebugUtils.Log(DebugType.NetWork, AskedLine);
        }

        Service.SignIn(provider, account =>
        {
            isInFlight = false;
            answered(account);
        });
    }

    /// <summary>Hands an account on to the binding, or tells the player that there is none.</summary>
    protected void Finish(SignedInUser? account)
    {
        Account = account is { Id.Length: > 0 } ? account : null;
        if (Account is not { } signedIn)
        {
            DebugUtils.Log(DebugType.NetWork, RefusedLine);
            GameEntry.UI.OpenUIForm(UIFormId.AccountLoginFailForm, provider);
            return;
        }

        TrackingServiceManager.Login(signedIn.Id);
        AccountBinding.Begin(provider, user => Remember(user, signedIn));
        if (SignedInLine.Length > 0)
        {
            Log.Info(SignedInLine);
        }
    }

    /// <summary>Writes the account into the player record, and into the provider's own file if it has one.</summary>
    protected abstract void Remember(BmUserData user, SignedInUser account);

    protected void SignOut()
    {
        Account = null;
        Service.SignOut(provider);
        TrackingServiceManager.Logout();
    }
}

namespace Brindlemark.Game;

/// <summary>What the wrappers of all providers share: one sign-in at a time, the hand-off to the binding, and the sign-out.</summary>
public abstract class SignInHelper<T>(AccountEnum provider) : Singleton<T>
    where T : SignInHelper<T>, new()
{
    private bool isInFlight;

    /// <summary>The account that is signed in during this run.</summary>
    public SignedInUser? Account { get; protected set; }

    /// <summary>Whether an account is signed in during this run.</summary>
    public bool IsLoggedIn() => Account is not null;

    /// <summary>Whether the provider can be asked on this device.</summary>
    public bool IsActive() => Service.IsAvailable(provider);

    protected static ISignInService Service => GameEntry.Services.SignIn;

    /// <summary>The console's line for a sign-in that the provider refused.</summary>
    protected abstract string RefusedLine { get; }

    /// <summary>The console's line for an account that has been handed on; none for a provider that says nothing then.</summary>
    protected virtual string? SignedInLine => null;

    /// <summary>Whether a request is out that the provider has not answered.</summary>
    protected bool IsAsking => isInFlight;

    /// <summary>Asks the provider, unless an earlier request is still out.</summary>
    protected void Ask(Action<SignedInUser?> answered)
    {
        if (isInFlight)
        {
            return;
        }

        isInFlight = true;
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

        AccountBinding.Begin(provider, user => StoreId(user, signedIn));
        SaveLogin(signedIn);
        if (SignedInLine is { } line)
        {
            Log.Info(line);
        }

        TrackingServiceManager.Login(signedIn.Id);
        HandedOn(signedIn);
    }

    /// <summary>Writes the account into the player record.</summary>
    protected abstract void StoreId(BmUserData user, SignedInUser account);

    /// <summary>Keeps the sign-in in the provider's own file, for a provider that has one.</summary>
    protected virtual void SaveLogin(SignedInUser account)
    {
    }

    /// <summary>What a provider does once the account has gone to the binding.</summary>
    protected virtual void HandedOn(SignedInUser account)
    {
    }

    protected void SignOut()
    {
        Account = null;
        Service.SignOut(provider);
        TrackingServiceManager.Logout();
    }
}

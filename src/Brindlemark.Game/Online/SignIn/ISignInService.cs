namespace Brindlemark.Game;

/// <summary>The providers of accounts. Every callback comes exactly once, on the game's thread.</summary>
public interface ISignInService
{
    bool IsAvailable(AccountEnum provider);

    /// <summary>Calls back with the player's account, or with null when the sign-in is refused or cancelled.</summary>
    void SignIn(AccountEnum provider, Action<SignedInUser?> done);

    void SignOut(AccountEnum provider);

    /// <summary>Calls back with whether the provider still vouches for an account id.</summary>
    void CheckCredential(AccountEnum provider, string id, Action<bool> done);

    /// <summary>
    /// Each error text that a provider reports, besides its answer; a provider that gives no such texts never raises it.
    /// </summary>
    event Action<AccountEnum, string>? ErrorReported
    {
        add { }
        remove { }
    }

    /// <summary>Asks the provider's graph for a path; calls back with the JSON reply, or with an error text.</summary>
    void GraphGet(AccountEnum provider, string path, Action<string?, string?> done) => done(null, "The provider has no graph.");
}

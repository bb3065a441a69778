using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>
/// Stands in for all account providers. It asks for no password: each answers at once with an id that is the same for
/// every data folder of one user on one computer.
/// </summary>
public sealed class LocalSignIn : ISignInService
{
    private const int IdBytes = 12;

    public bool IsAvailable(AccountEnum provider) => true;

    public void SignIn(AccountEnum provider, Action<SignedInUser?> done) => done(new SignedInUser(IdFor(provider)));

    public void SignOut(AccountEnum provider)
    {
        // There is no session to end.
    }

    public void CheckCredential(AccountEnum provider, string id, Action<bool> done) => done(id == IdFor(provider));

    /// <summary>Answers the profile of the account, which has no name or picture here.</summary>
    public void GraphGet(AccountEnum provider, string path, Action<string?, string?> done) =>
        done(JsonSerializer.Serialize(new { id = IdFor(provider), name = "", picture = new { data = new { url = "" } } }), null);

    private static string IdFor(AccountEnum provider)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{provider}/{Environment.MachineName}/{Environment.UserName}"));
        return "local-" + Convert.ToHexStringLower(hash, 0, IdBytes);
    }
}

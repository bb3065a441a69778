namespace Brindlemark.Game;

/// <summary>What a provider tells of an account. It never holds a token.</summary>
public sealed record SignedInUser(string Id, string DisplayName = "", string Email = "");

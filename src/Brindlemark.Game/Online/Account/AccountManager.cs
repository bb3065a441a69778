namespace Brindlemark.Game;

/// <summary>The pending deletion of the account, and dropping its data.</summary>
public static partial class AccountManager
{
    public static bool IsAccountDeleted() => false; // PENDING

    public static int GetLeftDelDays() => 0; // PENDING

    public static void DelCache() // PENDING
    {
    }

    public static void ReleaseAccountData() // PENDING
    {
    }
}

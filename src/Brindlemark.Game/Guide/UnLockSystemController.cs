namespace Brindlemark.Game;

/// <summary>Unlocks the game systems one by one.</summary>
public sealed partial class UnLockSystemController : MonoSingleton<UnLockSystemController>
{
    public List<int> UnLockSystem { get; } = [.. Enum.GetValues<UnlockSystemType>().Select(system => (int)system)]; // PENDING

    public bool IsUnlocked(UnlockSystemType system) => UnLockSystem.Contains((int)system); // PENDING

    public void InitUnLockSystem() // PENDING
    {
    }
}

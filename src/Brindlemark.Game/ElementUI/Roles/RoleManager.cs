namespace Brindlemark.Game;

/// <summary>The story characters: which are unlocked, and whose story is being told.</summary>
public sealed partial class RoleManager : MonoSingleton<RoleManager>
{
    public DRRole? CurrentRole { get; set; } // PENDING

    public void InitUnLockRoles() // PENDING
    {
    }

    public bool IsRoleUnlocked(int id) => false; // PENDING

    public bool IsElementRoleTypeUnlocked(ItemType elementType, int elementId) => false; // PENDING
}

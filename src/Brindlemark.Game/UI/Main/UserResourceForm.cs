namespace Brindlemark.Game;

/// <summary>Shows copies of the counters above all forms while a gain flies to them.</summary>
public sealed partial class UserResourceForm : Component
{
    public static UserResourceForm? Instance => null; // PENDING

    public void ShowResourceByType(ItemType itemType, Node counter) // PENDING
    {
    }

    public void HideResourceByType(ItemType itemType) // PENDING
    {
    }
}

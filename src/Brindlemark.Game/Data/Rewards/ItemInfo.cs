namespace Brindlemark.Game;

/// <summary>One listed or pending reward line. Saved in the player record.</summary>
public class ItemInfo
{
    public int id;

    /// <summary>An <see cref="ItemType"/> number.</summary>
    public int type;

    public int count;
    public DropType dropType;
}

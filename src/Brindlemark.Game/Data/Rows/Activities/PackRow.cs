namespace Brindlemark.Game;

/// <summary>A pack of rewards that an activity offers.</summary>
public abstract record PackRow(int Id) : DataRow(Id)
{
    /// <summary>The rewards: "type_id_count;...".</summary>
    public abstract string Content { get; init; }

    /// <summary>The key under which the pack is found and its takings are counted.</summary>
    public abstract string ProductId { get; init; }

    public abstract int Discount { get; init; }

    public abstract float Price { get; init; }

    /// <summary>Sprite names joined by ';'.</summary>
    public abstract string Icon { get; init; }
}

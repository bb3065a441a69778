namespace Brindlemark.Game;

/// <summary>What the rows of all element tables have in common.</summary>
public abstract record ElementRow(int Id) : DataRow(Id)
{
    /// <summary>The board sprite and the name of the layout tile. Chests and crops may add a second sprite after '|'.</summary>
    public abstract string Show { get; init; }

    /// <summary>The sprite in forms, written like <see cref="Show"/>.</summary>
    public abstract string UiShow { get; init; }

    /// <summary>"width|height" in cells.</summary>
    public abstract string Size { get; init; }

    /// <summary>The kind by which element keys name this table.</summary>
    public abstract ItemType Kind { get; }

    public abstract int NameId { get; }

    public abstract int DescriptionId { get; }

    /// <summary>The row of the same table that a merge produces, or 0 when there is none.</summary>
    public virtual int NextId => 0;

    public virtual (int Width, int Height) Footprint => (CellText.IntAt(Size, '|', 0), CellText.IntAt(Size, '|', 1));

    public bool IsLastLevel => NextId == 0;

    public ElementKey Key => new(Id, Kind);

    public string BoardSprite => CellText.First(Show, '|');

    public string UiSprite => CellText.First(UiShow, '|');

    /// <summary>The id in a "x|nextId" cell, whose first field means nothing.</summary>
    protected static int ParseNextLevel(string cell) => CellText.IsNone(cell) ? 0 : CellText.IntAt(cell, '|', 1);
}

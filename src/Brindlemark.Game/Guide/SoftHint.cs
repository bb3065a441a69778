namespace Brindlemark.Game;

/// <summary>What a soft guide puts its marker on.</summary>
public static class SoftHint
{
    public const int Resource = 3;

    /// <summary>Wonders, wonder items and role items.</summary>
    public const int Wonder = 4;

    public const int FunctionBuilding = 5;
    public const int Bubble = 6;
    public const int MergeItem = 9;

    /// <summary>A widget named by its path.</summary>
    public const int Widget = 10;

    public const int SaleJar = 11;
    public const int AreaSign = 12;
}

namespace Brindlemark.Game;

/// <summary>Which record a cell of the comparison form shows.</summary>
public enum DataEnum
{
    Native = 0,
    Cloud = 1,
}

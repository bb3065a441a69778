namespace Brindlemark.Game;

/// <summary>The ids of the texts that the code shows. Each feature adds its own; the content build checks that all exist.</summary>
public static partial class TextId
{
    public const int DiamondsName = 599021;
    public const int EnergyName = 599061;
}

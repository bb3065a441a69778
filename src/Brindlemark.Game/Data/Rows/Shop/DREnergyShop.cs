namespace Brindlemark.Game;

/// <summary>A slot of the energy shop.</summary>
public sealed record DREnergyShop(
    int Id,
    [Number] string Name,
    int Detail,
    string Icon,
    int Type, // 1 gift, 2 for coins, 3 for a video, 4 for diamonds
    [Number] string RefreshTime, // the hour at which its day starts
    int DurationTime, // seconds between two gifts or videos
    int AdLimit, // videos a day
    string Bg,
    string TextColor)
    : DataRow(Id);

namespace Brindlemark.Game;

/// <summary>How the download after a sign-in ended.</summary>
public enum CouldDataEnum
{
    NetworkErro = 0,
    NoData = 1,
    HasData = 2,
}

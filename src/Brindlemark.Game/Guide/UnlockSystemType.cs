namespace Brindlemark.Game;

/// <summary>The game systems that start locked; each is the id of its unlock row.</summary>
public enum UnlockSystemType
{
    Task = 1,
    MainView_HeadLv = 2,
    MainView_Currcency = 3,
    MainView_WorkerPower = 4,
    PowerShop = 5,
    Discover = 6,
    Shop = 7,
    Illustrate = 8,
    Tool = 9,
    FloatingObject = 10,
    DailyTask = 11,
    Order = 12,
    WonderPoint = 13,
}

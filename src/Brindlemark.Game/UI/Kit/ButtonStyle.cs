namespace Brindlemark.Game;

/// <summary>A button's colour tells what it does.</summary>
public enum ButtonStyle
{
    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Blue: it spends diamonds.</summary>
    Pay,

    /// <summary>Red: it destroys something.</summary>
    Danger,

    /// <summary>Gold: cancel, and whatever else is neither of the above.</summary>
    Plain,

    /// <summary>Grey: sold out, locked or done.</summary>
    Spent,
}

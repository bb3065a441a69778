namespace Brindlemark.Game;

/// <summary>The main screen: the player's counters and the buttons of the features.</summary>
public sealed partial class MainForm : UGuiForm
{
    public Node? iLevel { get; private set; } // PENDING

    public Node? coinIcon { get; private set; } // PENDING

    public Node? diamondIcon { get; private set; } // PENDING

    public Node? lifeIcon { get; private set; } // PENDING

    public Node? toolIcon { get; private set; } // PENDING

    public Node? wonderPointIcon { get; private set; } // PENDING

    public Node? powerLimitEndNode { get; private set; } // PENDING

    public Node? toolEffect { get; private set; } // PENDING

    public Node? powerLimitEffect { get; private set; } // PENDING

    protected override void Build() // PENDING
    {
    }
}

namespace Brindlemark.Game;

/// <summary>How many draw batches a frame may take before the overlay shows them in red.</summary>
public enum DCWarningType
{
    Game = 60,
    Castle = 150,
}

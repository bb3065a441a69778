namespace Brindlemark.Playtest;

internal sealed partial class Hand
{
    private const int MostWheelTurns = 12;
    private const float ToTheTop = 30;
    private const float NotchesDown = -2;

    /// <summary>Turns the wheel over a list, from its top down, until a row can be clicked.</summary>
    public bool ScrollTo(Node list, Func<Node?> row)
    {
        for (var turns = 0; turns < MostWheelTurns && list.ActiveInHierarchy; turns++)
        {
            if (row() is { } shown && game.CanReach(shown))
            {
                return true;
            }

            game.Scroll(game.PointOf(list), turns == 0 ? ToTheTop : NotchesDown);
            Pause();
        }

        return false;
    }
}

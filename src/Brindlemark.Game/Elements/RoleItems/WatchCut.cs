namespace Brindlemark.Game;

/// <summary>What a pocket watch does to a wait.</summary>
/// <param name="From">The whole seconds shown before.</param>
/// <param name="To">The whole seconds left afterwards.</param>
/// <param name="Taken">What it costs the watch.</param>
public readonly record struct WatchCut(int From, int To, float Taken)
{
    public static WatchCut Of(float wait, float store)
    {
        var whole = (int)wait;
        return wait <= store ? new WatchCut(whole, 0, wait)
            : store <= whole ? new WatchCut(whole, (int)(whole - store), store)
            : new WatchCut(whole, 0, whole);
    }
}

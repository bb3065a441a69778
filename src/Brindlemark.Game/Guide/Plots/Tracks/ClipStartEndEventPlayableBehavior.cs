using System.Globalization;

namespace Brindlemark.Game;

/// <summary>A clip that acts at its true start and end, and not each time a conversation interrupts it.</summary>
public abstract class ClipStartEndEventPlayableBehavior : PlayableBehaviour
{
    private const float LateStart = 0.1f;
    private const float LatestStart = 1;

    protected bool IsClipStart()
    {
        if (LocalTime >= LateStart)
        {
            Log.Error("time == " + LocalTime.ToString(CultureInfo.InvariantCulture));
        }

        return LocalTime < LatestStart && IsPlaying;
    }

    protected bool IsClipDone() => (!IsPlaying && IsOver) || Director.State == PlayState.Stopped;

    protected static void Send(PlotEvents message, object? argument = null) => MessageDispatcher.Instance().SendMessage(message, argument);
}

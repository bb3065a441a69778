/*
 * Flies one effect to the main screen and flashes its counter. Tool and PowerLimit choose the
 * effect, path and flash, and fix the path as soon as they are called; the Run they share is lazy
 * and acts only as its waits are stepped through.
 */
namespace Brindlemark.Game;

/// <summary>A single effect that shows itself for a moment, flies to a counter of the main screen and makes that flash.</summary>
internal static class EffectFlight
{
    private const float ShowSeconds = 1.2f;
    /// <summary>
    /// Counts from the start of the flight, so the flash lasts about 0.2 seconds for Tool (1 - 0.8)
    /// and 0.7 for PowerLimit (1 - 0.3). A flight must stay shorter than this, or its flash would
    /// come on after the switch-off and stay.
    /// </summary>
    private const float FlashEndSeconds = 1;

    private static readonly Vector3 ToolLift = new(0, 120, 0);
    private static readonly Vector3 ToolBend = new(-120, -40, 0);
    /// <summary>
    /// In world units, since this path is not local; the tool's offsets are in those of the UI
    /// root.
    /// </summary>
    private static readonly Vector3 PowerLimitDrop = new(0, -0.1f, 0);
    private static readonly Vector3 PowerLimitBend = new(-0.5f, -0.2f, 0);

    public static IEnumerable<Wait> Tool(Vector3 worldStart, Vector3 uiTarget, bool raised, Action arrived)
    {
        var effect = Template.Named(FlightTemplates.Tool).Instantiate(Flight.Root);
        effect.LocalPosition = Flight.FromWorld(worldStart) + (raised ? ToolLift : Vector3.Zero);
        var path = Bent(effect.LocalPosition, Flight.FromUI(uiTarget), ToolBend);
        return Run(effect, () => effect.MoveAlong(path, 0.8f, local: true), screen => screen.toolEffect, arrived);
    }

    public static IEnumerable<Wait> PowerLimit(Node effect, Vector3 worldTarget, Action? arrived)
    {
        const float Seconds = 0.3f;
        var path = Bent(effect.Position.XY().WithZ(), worldTarget.XY().WithZ() + PowerLimitDrop, PowerLimitBend);
        return Run(effect, Fly, screen => screen.powerLimitEffect, arrived);

        Tween Fly()
        {
            effect.ScaleTo(effect.LocalScale * 0.7f, Seconds);
            return effect.MoveAlong(path, Seconds);
        }
    }

    private static Vector3[] Bent(Vector3 start, Vector3 end, Vector3 bend) => [start, ((start + end) / 2) + bend, end];

    private static IEnumerable<Wait> Run(Node effect, Func<Tween> fly, Func<MainForm, Node?> flashOf, Action? arrived)
    {
        yield return Wait.Seconds(ShowSeconds);
        fly().OnComplete(() =>
        {
            ShowFlash(flashOf, true);
            effect.Destroy(Flight.LingerSeconds);
            arrived?.Invoke();
        });
        yield return Wait.Seconds(FlashEndSeconds);
        ShowFlash(flashOf, false);
    }

    /// <summary>
    /// Looks the screen up on both calls, so if it is not there, nothing flashes but arrived still
    /// runs.
    /// </summary>
    private static void ShowFlash(Func<MainForm, Node?> flashOf, bool shown)
    {
        if (GameEntry.UI.GetUIForm(UIFormId.MainForm) is MainForm screen && flashOf(screen) is { } flash)
        {
            flash.Active = shown;
        }
    }
}

namespace Brindlemark.Game;

/// <summary>
/// Shows a "click to continue" line only while a click gets through: not while the game holds all input back for a moment, as
/// it does while the clouds of a new area part, with the sheet that lies in front of its form.
/// </summary>
public sealed class ContinueCue : Component
{
    /// <summary>The sheet comes and goes as the clouds part one by one; the line waits until it has stayed away this long.</summary>
    private const float SettleSeconds = 0.3f;

    private Label label = null!;
    private float freeFor;

    protected override void OnCreate() => label = Node.Require<Label>();

    protected override void OnEnable() => (freeFor, label.Enabled) = (SettleSeconds, true);

    protected override void LateUpdate()
    {
        freeFor = IsHeldBack() ? 0 : freeFor + Time.UnscaledDeltaTime;
        label.Enabled = freeFor >= SettleSeconds;
    }

    private bool IsHeldBack() =>
        MaskForm.Existing is { IsShown: true } sheet
        && sheet.Node.Get<Canvas>() is { } front
        && Node.GetInParent<Canvas>() is { } mine
        && mine.Order < front.Order;
}

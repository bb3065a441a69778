/*
 * Times a held pointer frame by frame and opens the access code form once the hold reaches
 * requiredHoldTime; lifting the finger or disabling the component sets the count back to zero.
 */
namespace Brindlemark.Game;

/// <summary>Asks for the developer panel's access code when its text is held down long enough.</summary>
public sealed class LongPressText(float requiredHoldTime) : PointerHandler
{
    private bool isPointerDown;
    private float pointerDownTimer;

    public override void OnPointerDown(Finger finger) => isPointerDown = true;

    public override void OnPointerUp(Finger finger) => Reset();

    public void Reset() => (isPointerDown, pointerDownTimer) = (false, 0);

    protected override void OnDisable() => Reset();

    protected override void Update()
    {
        if (!isPointerDown)
        {
            return;
        }

        // Unscaled time keeps the hold equally long when the panel has changed Time.Scale, even to
        // 0.
        pointerDownTimer += Time.UnscaledDeltaTime;
        if (pointerDownTimer >= requiredHoldTime)
        {
            Log.Info("OnLongPress");
            GameEntry.UI.OpenUIForm(UIFormId.GMForm);
        }
    }
}

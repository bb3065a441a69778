namespace Brindlemark.Engine;

/// <summary>Reports clicks on its node's rectangle and on the images beneath it.</summary>
public sealed class Button : Control
{
    public Button()
    {
    }

    public Button(Action clicked) => Clicked = clicked;

    public event Action? Clicked;

    /// <summary>Acts as a click does.</summary>
    public void Click()
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Replaces all listeners, for a button that is reused for something else.</summary>
    public void SetClick(Action? clicked) => Clicked = clicked;

    public override void OnPointerClick(Finger finger) => Click();
}

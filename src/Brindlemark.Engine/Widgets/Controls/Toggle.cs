namespace Brindlemark.Engine;

/// <summary>A switch that a click turns over.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public override void OnPointerClick(Finger finger)
    {
        if (Interactable && !(IsOn && Group is { AllowSwitchOff: false }))
        {
            IsOn = !IsOn;
        }
    }

    // A copy has to sign up with the group it shares with its original.
    protected override void OnCreate() => Group = Group;

    protected override void OnDestroy() => Group = null;

    private void Set(bool on, bool notify)
    {
        if (isOn == on)
        {
            return;
        }

        if (on)
        {
            Group?.Current?.Set(false, notify);
        }

        isOn = on;
        ShowMarks();
        if (notify)
        {
            Changed?.Invoke(on);
        }
    }

    private void ShowMarks()
    {
        OnMark?.Active = isOn;
        OffMark?.Active = !isOn;
    }
}

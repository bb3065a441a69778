namespace Brindlemark.Game;

/// <summary>Beside a canvas: holds the settings by which the curved widgets beneath it bend.</summary>
public sealed class CurvedUIController : Component
{
    private CurvedUISettings? currentCurveSettings;

    public event Action? CurveSettingsChangedEvent;

    /// <summary>The easing of animated changes, from 0 to 1.</summary>
    public Func<float, float> curveTransition { get; set; } = static t => t * t * (3 - (2 * t));

    public SettingsSource settingsSource { get; set; }

    public CurvedUISettings startingCurveSettings { get; set; } = new();

    public CurvedUISettingsObject? startingCurveObject { get; set; }

    public CurvedUISettings CurrentCurveSettings => currentCurveSettings ?? (settingsSource == SettingsSource.FromStartingSettings
        ? startingCurveSettings
        : startingCurveObject?.Settings ?? CurvedUISettings.EmptyCurveSettings);

    public void SetCurveSettings(CurvedUISettings newSettings, float transitionTime)
    {
        StopRoutines();
        if (transitionTime > 0)
        {
            StartRoutine(Transition(newSettings, transitionTime));
        }
        else
        {
            SetCurveSettingsInstant(newSettings);
        }
    }

    /// <summary>Makes the given record itself, not a copy, the live one.</summary>
    public void SetCurveSettingsInstant(CurvedUISettings newSettings)
    {
        currentCurveSettings?.SettingsChanged -= Announce;
        currentCurveSettings = newSettings;
        newSettings.SettingsChanged += Announce;
        Announce();
    }

    protected override void OnEnable() => SetCurveSettingsInstant(CurrentCurveSettings);

    protected override void OnDisable() => currentCurveSettings?.SettingsChanged -= Announce;

    private void Announce() => CurveSettingsChangedEvent?.Invoke();

    private IEnumerable<Wait> Transition(CurvedUISettings target, float seconds)
    {
        // The steps go into a private copy, since others may share the live record.
        var from = CurrentCurveSettings.Clone();
        SetCurveSettingsInstant(from.Clone());
        for (var t = 0f; t < 1; t += Time.DeltaTime / seconds)
        {
            var share = curveTransition(t);
            CurrentCurveSettings.Set(
                Vector3.Lerp(from.Curve, target.Curve, share),
                Vector3.Lerp(from.Pull, target.Pull, share),
                Vector3.Lerp(from.Scale, target.Scale, share),
                Vector3.Lerp(from.Offset, target.Offset, share));
            yield return Wait.EndOfFrame;
        }

        SetCurveSettingsInstant(target.Clone());
    }
}

namespace Brindlemark.Game;

/// <summary>Puts the character it is bound to into the scene's cast.</summary>
public sealed record ActivationTrack : TrackAsset
{
    public override PlayableBehaviour CreateTrackMixer(IReadOnlyList<PlayableBehaviour> inputs) => new Appearance();

    /// <summary>Brings back a character whom an interrupted scene has left hidden.</summary>
    private sealed class Appearance : PlayableBehaviour
    {
        protected override void OnGraphStart() => (Binding as Role)?.FarToShow();
    }
}

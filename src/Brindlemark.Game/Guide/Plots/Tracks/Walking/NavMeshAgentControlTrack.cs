namespace Brindlemark.Game;

/// <summary>Holds the <see cref="NavMeshAgentControlClip"/>s of the agent it is bound to.</summary>
public sealed record NavMeshAgentControlTrack : TrackAsset
{
    public override PlayableBehaviour CreateTrackMixer(IReadOnlyList<PlayableBehaviour> inputs) =>
        new NavMeshAgentControlMixerBehaviour([.. inputs.OfType<NavMeshAgentControlBehaviour>()]);
}

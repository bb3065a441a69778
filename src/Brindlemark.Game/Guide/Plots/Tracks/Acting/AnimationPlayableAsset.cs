namespace Brindlemark.Game;

/// <summary>Plays one of a character's gestures.</summary>
public sealed record AnimationPlayableAsset(string DisplayName) : PlayableAsset
{
    public override PlayableBehaviour CreatePlayable(PlayableDirector director) => new AnimationBehaviour(DisplayName);
}

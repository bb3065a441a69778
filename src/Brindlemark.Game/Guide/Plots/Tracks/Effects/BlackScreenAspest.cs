namespace Brindlemark.Game;

/// <summary>Blacks the screen out for a moment, with a caption from the current plot's texts.</summary>
public sealed record BlackScreenAspest(bool GradientShow, int ShowTextID) : PlayableAsset
{
    public override PlayableBehaviour CreatePlayable(PlayableDirector director) => new BlackScreenBehavior(this);
}

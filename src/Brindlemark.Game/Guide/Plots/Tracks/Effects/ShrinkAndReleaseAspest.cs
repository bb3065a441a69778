namespace Brindlemark.Game;

/// <summary>Closes the iris on one of the director's references at its start, and opens it from another at its end.</summary>
public sealed record ShrinkAndReleaseAspest(string FollowObj, string ReleaseFollowObj) : PlayableAsset
{
    public override PlayableBehaviour CreatePlayable(PlayableDirector director) =>
        new ShrinkAndReleaseBehavior(
            director.References.GetValueOrDefault(FollowObj), director.References.GetValueOrDefault(ReleaseFollowObj));
}

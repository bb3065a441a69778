namespace Brindlemark.Game;

/// <summary>Turns a character to a heading.</summary>
public sealed record PlayerRotateAspest(RoleType AttachPlayer, float RotateY, bool ReturnToLastRotate = false) : PlayableAsset
{
    public override PlayableBehaviour CreatePlayable(PlayableDirector director) => new PlayerRotateBehavior(this);
}

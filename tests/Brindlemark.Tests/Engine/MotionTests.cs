/*
 * Runs tweens, an animator clip, a sequence and a path on a bare engine and checks where they end,
 * also when a callback kills the tween or throws. Tests build the motion first, advance it with
 * `run.Run` and then read the result. Errors thrown inside callbacks collect in `run.Errors`,
 * where two tests count them.
 */
namespace Brindlemark.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly BareEngine run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATweenMayCompleteItselfFromItsOwnCallbacks(bool atItsStart)
    {
        var node = new Node("Coin");
        var completions = 0;
        var tween = node.MoveLocalXTo(10, 1).OnComplete(() => completions++);
        _ = atItsStart ? tween.OnStart(() => tween.Kill(complete: true)) : tween.OnUpdate(() => tween.Kill(complete: true));

        run.Run(0.1f);

        // After 0.1 s the one-second tween would be far short of 10, so X at 10 shows that the
        // kill jumped to the end, and it completed once.
        Assert.Equal((10, 1), (node.LocalPosition.X, completions));
    }

    [Fact]
    public void ATweenWhoseSetterFailsIsLoggedOnceAndStillCompletes()
    {
        var paid = false;
        Tween.Number(0, 1, 0.2f, _ => throw new InvalidOperationException()).OnComplete(() => paid = true);

        run.Run(0.3f);

        Assert.True(paid);
        Assert.Single(run.Errors);
        run.Errors.Clear();
    }

    [Fact]
    public void AFailingClipEventDoesNotKeepTheClipFromEnding()
    {
        var animator = new Node("Chest").Add(new Animator(new Clip("open").Event(0.1f, "burst")));
        animator.ClipEvent += _ => throw new InvalidOperationException();
        animator.Play("open");

        run.Run(0.3f);

        Assert.False(animator.IsPlaying);
        Assert.Single(run.Errors);
        run.Errors.Clear();
    }

    [Fact]
    public void AYoyoSequenceComesBackAndAPathEndsOnItsLastPoint()
    {
        var (swing, bird) = (new Node("Swing"), new Node("Bird"));
        Tween.Sequence(swing).Append(swing.MoveLocalXTo(4, 0.2f)).Append(swing.MoveLocalXTo(9, 0.2f)).SetLoops(2, LoopType.Yoyo);
        bird.MoveAlong([Vector3.Zero, new Vector3(1, 2, 0), new Vector3(3, 0, 0)], 0.5f);

        run.Run(0.4f);
        // Two legs of 0.2 s make one pass, so 0.4 s reaches 9. The next 0.5 s covers the way back
        // to 0 and outlasts the bird's path.
        Assert.Equal(9, swing.LocalPosition.X, tolerance: 0.01);
        run.Run(0.5f);

        Assert.Equal((0, new Vector3(3, 0, 0)), (swing.LocalPosition.X, bird.Position));
    }
}

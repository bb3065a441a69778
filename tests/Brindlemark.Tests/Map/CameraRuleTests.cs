using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The board camera's scripted moves, zooms and following, held to their numbers.</summary>
public sealed class CameraRuleTests : BoardTest
{
    private static Camera Main => BoardCamera.Main;

    private static Camera3DManager Manager => Main.Node.Require<Camera3DManager>();

    private static void Send(CameraMoveEventArgs move) => MessageDispatcher.Instance().SendMessage(PlotEvents.CameraMove, move);

    private int CountArrivals(Action during, double seconds)
    {
        var arrivals = 0;
        using var subscription = GameEntry.Event.Subscribe<CameraMoveFinishEventArgs>(_ => arrivals++);
        during();
        Game.Wait(seconds);
        return arrivals;
    }

    // At its start the board puts the camera back where the player left it, with the saved size when there is one; a saved
    // position of zero leaves the camera as a start without a saved view has it.
    [Theory]
    [InlineData(3f, -2f, 7.5f, true, true)]
    [InlineData(3f, -2f, 0f, true, false)]
    [InlineData(0f, 0f, 7.5f, false, false)]
    [InlineData(3f, -2f, 4f, true, true, 6f)]
    [InlineData(3f, -2f, 10f, true, true, 6f)]
    [InlineData(3f, -2f, 4.01f, true, true)]
    [InlineData(3f, -2f, 9.99f, true, true)]
    public void TheBoardStartsOnTheSavedView(float x, float y, float size, bool moved, bool sized, float? comesBackAs = null)
    {
        (User.cameraSavePositioin, User.cameraSaveSize) = (Vector3.Zero, 0);
        Game.Restart();
        var (position, zoom) = (Main.Node.Position.XY(), Main.Size);

        (User.cameraSavePositioin, User.cameraSaveSize) = (new Vector3(x, y, 0), size);
        Game.Restart();

        Assert.Equal(moved ? new Vector2(x, y) : position, Main.Node.Position.XY());
        Assert.Equal(sized ? comesBackAs ?? size : zoom, Main.Size, tolerance: 0.001);
    }

    // The view fixer restores the saved position and size as soon as it is made, unless the saved size is 0; a saved size out of
    // the camera's range comes back at the middle preset.
    [Theory]
    [InlineData(7.5f, true, 7.5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(-2f, true, 6f)]
    public void The_view_fixer_restores_the_saved_view_unless_its_size_is_nought(float saved, bool restored, float size)
    {
        var (position, zoom) = (Main.Node.Position, Main.Size);
        (User.cameraSavePositioin, User.cameraSaveSize) = (new Vector3(3, -2, 0), saved);

        new Node("ViewFixer", Main.Node.Parent).Add<CameraFixSize>();
        Game.Step(2);

        Assert.Equal(restored ? new Vector2(3, -2) : position.XY(), Main.Node.Position.XY());
        Assert.Equal(restored ? size : zoom, Main.Size, tolerance: 0.001);
    }

    /// <summary>Each preset has its size; an explicit size counts only strictly between the nearest and the farthest.</summary>
    [Theory]
    [InlineData(CameraorthographicType.Far, -1, 10)]
    [InlineData(CameraorthographicType.MidFar, -1, 8)]
    [InlineData(CameraorthographicType.Mid, -1, 6)]
    [InlineData(CameraorthographicType.MidNear, -1, 5)]
    [InlineData(CameraorthographicType.Near, -1, 4)]
    [InlineData((CameraorthographicType)7, -1, 6)]
    [InlineData(CameraorthographicType.Mid, 7.5f, 7.5f)]
    [InlineData(CameraorthographicType.Mid, 4, 6)]
    [InlineData(CameraorthographicType.Mid, 10, 6)]
    [InlineData(CameraorthographicType.Near, 4.01f, 4.01f)]
    public void AZoomEndsAtItsPresetOrItsOwnSize(CameraorthographicType type, float size, float expected)
    {
        var arrivals = CountArrivals(() => Send(new(Vector3.Zero, 0.5f, type, SetCamDesPos: false, SetCamSize: true, size)), 1);
        Assert.Equal(expected, Main.Size, tolerance: 0.001);
        Assert.Equal(0, arrivals);
    }

    /// <summary>
    /// A move of no time arrives at the next step; it reports its arrival at its end, and at once as well when the camera is
    /// already within two units of its goal.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 2)]
    [InlineData(0, 2.5f, 1)]
    [InlineData(1, 1.5f, 2)]
    [InlineData(1, 6, 1)]
    public void AMoveReportsItsArrival(float seconds, float distance, int expected)
    {
        var start = Main.Node.Position;
        var target = start + new Vector3(distance, 0, 0);
        var arrivals = CountArrivals(() => Send(new(target, seconds, CameraorthographicType.Mid, SetCamDesPos: true, SetCamSize: true)), seconds + 0.2);
        Assert.Equal(expected, arrivals);
        Assert.Equal(target, Main.Node.Position);
        Assert.Equal(6, Main.Size, tolerance: 0.001);
    }

    [Fact]
    public void AMoveTakesItsTime()
    {
        var start = Main.Node.Position;
        var target = start + new Vector3(4, -3, 0);
        Send(new(target, 1, CameraorthographicType.Mid, SetCamDesPos: true, SetCamSize: false));
        Game.Wait(0.5);
        Assert.NotEqual(target, Main.Node.Position);
        Assert.NotEqual(start, Main.Node.Position);
        Game.Wait(0.55);
        Assert.Equal(target, Main.Node.Position);
    }

    /// <summary>A character's walk along its z moves the camera as far along y, never along z; following ends by message or by none.</summary>
    [Fact]
    public void FollowingTurnsDepthIntoHeight()
    {
        var role = new Node("Walker", Scene.Current.Root) { Position = new Vector3(2, 0, 3) };
        var dispatcher = MessageDispatcher.Instance();
        dispatcher.SendMessage(PlotEvents.CameraDealFinished, null);
        dispatcher.SendMessage(PlotEvents.CameraFollowCharacter, new CameraFollowCharacterEventArgs(role));
        Game.Step();
        var start = Main.Node.Position;
        role.Position += new Vector3(0.5f, 7, 1);
        Game.Step();
        Assert.Equal(start + new Vector3(0.5f, 1, 0), Main.Node.Position);

        dispatcher.SendMessage(PlotEvents.CameraFollowCharacter, new CameraFollowCharacterEventArgs(null));
        role.Position += Vector3.One;
        Game.Step();
        Assert.Equal(start + new Vector3(0.5f, 1, 0), Main.Node.Position);
    }

    /// <summary>Ten units in two seconds: speeding up for about a second and slowing down for about a second, to stop on the goal.</summary>
    [Fact]
    public void AnAcceleratedMoveSpeedsUpThenSlowsDown()
    {
        var start = Main.Node.Position;
        var target = start + new Vector3(10, 0, 0);
        Manager.MoveTo(target, 2, Main.Size);
        Game.Wait(1);
        Assert.InRange(Main.Node.Position.X - start.X, 4.5f, 5.5f);
        Game.Wait(1.1);
        Assert.Equal(target.X, Main.Node.Position.X, tolerance: 0.05);
        Game.Wait(0.5);
        Assert.Equal(target.X, Main.Node.Position.X, tolerance: 0.05);
    }

    /// <summary>From size 6 a zoom to 8 in a second runs at four a second, and stops at 8 or the first step past it.</summary>
    [Fact]
    public void AScriptedZoomRunsAtItsSpeed()
    {
        Main.Size = 6;
        Manager.ScaleTo(8, 1);
        Game.Wait(0.25);
        Assert.Equal(7, Main.Size, tolerance: 0.1);
        Game.Wait(1);
        Assert.InRange(Main.Size, 7.99f, 8.07f);
    }

    /// <summary>
    /// An area's point of view moves the camera there in a second without a zoom; the board hears no touch till the move has
    /// arrived or the second is over.
    /// </summary>
    [Fact]
    public void TheAreaMoveGoesToItsPointInASecond()
    {
        var size = Main.Size;
        UIFormStateManger.Instance.PushState(UIFormStateType.CamaraMoveState, new List<string> { "12.5", "-3" });
        Game.Step(2);
        Assert.True(BoardCamera.Drag.LockCamera);
        Game.Wait(1.1);
        Assert.Equal(new Vector3(12.5f, -3, Camera3DManager.Depth), Main.Node.Position);
        Assert.Equal(size, Main.Size);
        Assert.False(BoardCamera.Drag.LockCamera);
    }
}

/*
 * Moves the camera by stepping position and zoom a little in each Update. MoveTo and ScaleTo only
 * set targets and speeds, except that a time of 0 applies them at once. Update advances the axes
 * through StepAxis until each is done, then lets StepZoom run. StopMove drops both, including a
 * zoom still waiting for its move.
 */
namespace Brindlemark.Game;

// The accelerated move that the camera facade offers: speed up, slow down, then zoom.
public sealed partial class Camera3DManager
{
    private const float SlowestSpeed = 0.003f;
    private const float Negligible = 0.01f;
    private const int Axes = 3;

    private readonly bool[] axisMoving = new bool[Axes];
    private Vector3 moveTarget;
    private Vector3 speed;
    private Vector3 acceleration;
    private Vector3 topSpeed;
    /// <summary>
    /// Shared by the axes: each would reach its top speed at half the move time.
    /// </summary>
    private bool decelerating;
    private float controlScaleIndex;
    private float zoomSpeed;
    private bool zooming;

    private bool IsMoving => axisMoving.AsSpan().Contains(true);

    /// <summary>Moves to a position in <paramref name="moveTime"/> seconds and then zooms to the size <paramref name="scale"/>.</summary>
    public void MoveTo(Vector3 targetPosition, float moveTime, float scale)
    {
        moveTarget = targetPosition;
        decelerating = false;
        Array.Fill(axisMoving, true);
        ScaleTo(scale, moveTime);
        // ScaleTo has just switched the zoom on; it must wait until the move is over.
        zooming = false;
        if (moveTime == 0)
        {
            Node.Position = targetPosition;
            GlobalFunction.SetChildCameraPosition();
            speed = Vector3.Zero;
            return;
        }

        var distance = targetPosition - Node.Position;
        // A distance of 10 in 2 seconds gives acceleration 10 and top speed 10: 5 units speeding
        // up for one second, 5 slowing down in the next.
        acceleration = 4 * distance / (moveTime * moveTime);
        topSpeed = 2 * distance / moveTime;
        // Starts one frame into the acceleration, because StepAxis takes a speed of 0 as finished.
        speed = acceleration * Time.DeltaTime;
    }

    public void ScaleTo(float scaleIndex, float scaleTime)
    {
        controlScaleIndex = scaleIndex;
        zooming = true;
        if (scaleTime == 0)
        {
            Cam.Size = scaleIndex;
        }
        else
        {
            // At this constant speed the zoom needs half of scaleTime: from 5 to 9 in 2 seconds
            // gives 4 per second.
            zoomSpeed = 2 * (scaleIndex - Cam.Size) / scaleTime;
        }
    }

    public void StopMove()
    {
        speed = Vector3.Zero;
        zoomSpeed = 0;
        zooming = false;
        Array.Fill(axisMoving, false);
    }

    /// <summary>Puts the camera at a position; a size of 0 leaves the zoom alone.</summary>
    public void SetCameraPos(Vector3 pos, float size) => FlashTo(pos, size == 0 ? Cam.Size : size);

    public void FlashTo(Vector3 targetPositioin, float targetCameraSize)
    {
        Node.Position = targetPositioin;
        Cam.Size = targetCameraSize;
    }

    protected override void Update()
    {
        if (IsMoving)
        {
            for (var axis = 0; axis < Axes; axis++)
            {
                axisMoving[axis] = axisMoving[axis] && StepAxis(axis);
            }

            // Tested again after the steps, so the zoom starts in the frame in which the last axis
            // ends.
            zooming = !IsMoving;
        }

        if (zooming)
        {
            StepZoom();
        }
    }

    /// <summary>Advances the move along one axis; false once that axis is done.</summary>
    private bool StepAxis(int axis)
    {
        var position = Node.Position;
        var left = moveTarget[axis] - position[axis];
        // A product of 0 or less means the target is reached or passed. An axis with no distance
        // to cover has no acceleration and ends here at once.
        if (Math.Abs(speed[axis]) <= SlowestSpeed || Math.Abs(acceleration[axis]) < Negligible || left * speed[axis] <= 0)
        {
            return false;
        }

        speed[axis] += (decelerating ? -1 : 1) * acceleration[axis] * Time.DeltaTime;
        if (!decelerating && Math.Abs(speed[axis]) > Math.Abs(topSpeed[axis]))
        {
            speed[axis] = topSpeed[axis];
            decelerating = true;
        }

        var step = speed[axis] * Time.DeltaTime;
        // The last step is cut to what is left, so the axis lands on its target.
        position[axis] += Math.Abs(step) < Math.Abs(left) ? step : left;
        Node.Position = position;
        return true;
    }

    private void StepZoom()
    {
        var left = controlScaleIndex - Cam.Size;
        // Ends when the size is within 0.01 of the target or a step has carried it past, which
        // makes the signs differ.
        zooming = Math.Abs(left) > Negligible && Math.Abs(zoomSpeed) > Negligible && left * zoomSpeed > 0;
        if (zooming)
        {
            Cam.Size += zoomSpeed * Time.DeltaTime;
        }
    }
}

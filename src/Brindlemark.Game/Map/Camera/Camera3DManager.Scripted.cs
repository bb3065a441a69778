namespace Brindlemark.Game;

// The accelerated move that the camera facade offers: speed up, slow down, then zoom.
public sealed partial class Camera3DManager
{
    private const float SlowestSpeed = 0.003f;
    private const float Negligible = 0.01f;
    private const int Axes = 3;

    private readonly bool[] _axisMoving = new bool[Axes];
    private Vector3 _moveTarget;
    private Vector3 _speed;
    private Vector3 _acceleration;
    private Vector3 _topSpeed;
    private bool _decelerating;
    private float _controlScaleIndex;
    private float _zoomSpeed;
    private bool _zooming;

    private bool IsMoving => _axisMoving.AsSpan().Contains(true);

    /// <summary>Moves to a position in <paramref name="moveTime"/> seconds and then zooms to the size <paramref name="scale"/>.</summary>
    public void MoveTo(Vector3 targetPosition, float moveTime, float scale)
    {
        _moveTarget = targetPosition;
        _decelerating = false;
        Array.Fill(_axisMoving, true);
        ScaleTo(scale, moveTime);
        _zooming = false;
        if (moveTime == 0)
        {
            Node.Position = targetPosition;
            GlobalFunction.SetChildCameraPosition();
            _speed = Vector3.Zero;
            return;
        }

        var distance = targetPosition - Node.Position;
        _acceleration = 4 * distance / (moveTime * moveTime);
        _topSpeed = 2 * distance / moveTime;
        _speed = _acceleration * Time.DeltaTime;
    }

    public void ScaleTo(float scaleIndex, float scaleTime)
    {
        _controlScaleIndex = scaleIndex;
        _zooming = true;
        if (scaleTime == 0)
        {
            Cam.Size = scaleIndex;
        }
        else
        {
            _zoomSpeed = 2 * (scaleIndex - Cam.Size) / scaleTime;
        }
    }

    public void StopMove()
    {
        _speed = Vector3.Zero;
        _zoomSpeed = 0;
        _zooming = false;
        Array.Fill(_axisMoving, false);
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
                _axisMoving[axis] = _axisMoving[axis] && StepAxis(axis);
            }

            _zooming = !IsMoving;
        }

        if (_zooming)
        {
            StepZoom();
        }
    }

    /// <summary>Advances the move along one axis; false once that axis is done.</summary>
    private bool StepAxis(int axis)
    {
        var position = Node.Position;
        var left = _moveTarget[axis] - position[axis];
        if (Math.Abs(_speed[axis]) <= SlowestSpeed || Math.Abs(_acceleration[axis]) < Negligible || left * _speed[axis] <= 0)
        {
            return false;
        }

        _speed[axis] += (_decelerating ? -1 : 1) * _acceleration[axis] * Time.DeltaTime;
        if (!_decelerating && Math.Abs(_speed[axis]) > Math.Abs(_topSpeed[axis]))
        {
            _speed[axis] = _topSpeed[axis];
            _decelerating = true;
        }

        var step = _speed[axis] * Time.DeltaTime;
        position[axis] += Math.Abs(step) < Math.Abs(left) ? step : left;
        Node.Position = position;
        return true;
    }

    private void StepZoom()
    {
        var left = _controlScaleIndex - Cam.Size;
        _zooming = Math.Abs(left) > Negligible && Math.Abs(_zoomSpeed) > Negligible && left * _zoomSpeed > 0;
        if (_zooming)
        {
            Cam.Size += _zoomSpeed * Time.DeltaTime;
        }
    }
}

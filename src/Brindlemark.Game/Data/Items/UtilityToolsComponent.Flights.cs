namespace Brindlemark.Game;

// Flights only show a gain. Nothing cancels them, and several may run at once.
public sealed partial class UtilityToolsComponent
{
    private readonly NodePool iconPool = new(CurrencyBase.Create, CurrencyBase.PoolCapacity);

    /// <summary>Flies up to six icons from a world point to a point of the UI, then hands the whole count to the callback.</summary>
    public void PlayCurrencyAnimation(
        int count, ItemType type, Vector3 orgPos, Vector3 targetPos, Action<int>? callback, bool playSound = true, bool showEff = true)
    {
        if (playSound)
        {
            GameEntry.Sound.PlayUISound(UiSound.IconFlight);
        }

        StartRoutine(new CurrencyFlight(iconPool, type, showEff).Run(count, orgPos, targetPos, callback));
    }

    /// <summary>Shows a tool above an object and flies it to a point of the UI.</summary>
    public void PlayToolAnimation(int count, Node origin, Vector3 targetPos, Action<int>? callback, bool orgIsUITrans = false) =>
        PlayToolAnimation(count, origin.Position, targetPos, callback, orgIsUITrans, needUpPos: true);

    /// <summary>Shows a tool at a point, or above it, and flies it to a point of the UI.</summary>
    public void PlayToolAnimation(int count, Vector3 orgPos, Vector3 targetPos, Action<int>? callback, bool orgIsUITrans, bool needUpPos)
    {
        var start = orgIsUITrans ? GlobalFunction.GetUIToWordPos(orgPos) : orgPos;
        StartRoutine(EffectFlight.Tool(start, targetPos, needUpPos, () => callback?.Invoke(count)));
    }

    /// <summary>Flies an effect that stands in the world to the world point of the energy counter.</summary>
    public void PlayPowerLimitAnimation(Node eff, Vector3 targetPos, Action? callback) =>
        StartRoutine(EffectFlight.PowerLimit(eff, targetPos, callback));

    /// <summary>Flies an effect that stands in the world, and up to five copies of it, to a world point.</summary>
    public void PlayWonderPointAnimation(int count, Node eff, Vector3 targetPos, Action? callback) =>
        StartRoutine(WonderPointFlight.Run(count, eff, targetPos, callback));

    /// <summary>Moves a node along the curve of three local points, gathering speed.</summary>
    public Tween DopathAnimation(Node node, Vector3 startPosition, Vector3 midPosition, Vector3 targetPosition, float seconds) =>
        node.MoveAlong(InitExpMovePoint(startPosition, midPosition, targetPosition), seconds, local: true).SetEase(Ease.InQuad);

    /// <summary>The curve between two points whose middle control point is half their difference.</summary>
    public Vector3[] GetPath(Vector3 startPos, Vector3 endPos) => InitExpMovePoint(startPos, (endPos - startPos) / 2, endPos);

    /// <inheritdoc cref="Bezier.At"/>
    public Vector3 GetBezierPos(ReadOnlySpan<Vector3> controls, float t) => Bezier.At(controls, t);

    /// <inheritdoc cref="Bezier.Sample"/>
    public Vector3[] InitExpMovePoint(Vector3 startPos, Vector3 midPoint, Vector3 endPos) => Bezier.Sample(startPos, midPoint, endPos);
}

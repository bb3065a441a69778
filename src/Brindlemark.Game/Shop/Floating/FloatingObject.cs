/*
 * Moves one reward picture across the board and keeps its place under a finger. While grip is set,
 * Update leaves the object alone and DragTo places it; once Drop clears grip, the drift goes on
 * from there. Taps and arrivals go to the two callbacks, so the manager decides what they lead to.
 */
namespace Brindlemark.Game;

/// <summary>A reward that drifts east across the board. The finger can hold it, and a tap on it is up to its manager.</summary>
public sealed class FloatingObject(string picture, Action<FloatingObject> tapped, Action<FloatingObject> reachedEnd) : Component
{
    public const float PickRadius = 1.5f;

    private const float MoveSpeed = 0.4f;
    private const int DrawingOrder = 5000;

    /// <summary>
    /// Only the child nodes are animated, so the bobbing never shifts the position that picking and
    /// drifting use. First and last keys match, so the loop has no jump.
    /// </summary>
    private static readonly Clip Bob = new Clip("bob", loop: true)
        .Y("Body", (0, -0.12f), (1.8f, 0.12f), (3.6f, -0.12f))
        .Rotation("Body", (0, -3), (1.8f, 3), (3.6f, -3))
        .Scale("Hand", (0, 1), (0.6f, 0.85f), (1.2f, 1), (1.8f, 0.85f), (2.4f, 1), (3, 0.85f), (3.6f, 1));

    private Node hand = null!;
    private Vector3? grip;

    public bool ShowsHand
    {
        get => hand.Active;
        set => hand.Active = value;
    }

    public bool IsNear(Vector3 point) => Vector2.Distance(Node.Position.XY(), point.XY()) <= PickRadius;

    /// <summary>
    /// Keeps the offset so that the object does not jump to the finger: held at x 2 by a finger at
    /// 2.5, it moves to 3.5 when the finger reaches 4.
    /// </summary>
    public void Grab(Vector3 finger) => grip = finger - Node.Position;

    public void DragTo(Vector3 finger) => Node.Position = (finger - grip.GetValueOrDefault()) with { Z = 0 };

    public void Drop() => grip = null;

    public void Tap() => tapped(this);

    protected override void OnCreate()
    {
        Node.Add(new SortingGroup { Layer = SortingLayer.UI, Order = DrawingOrder });
        ElementTemplates.AddPicture(Node, "Body", picture);
        hand = ElementTemplates.AddPicture(Node, "Hand", "ui_hand", order: 1).Node.At(0.3f, -0.6f);
        ShowsHand = GameEntry.User.floatingObjectShowGuide;
        Node.Add(Animator.Autoplay(Bob));
    }

    protected override void Update()
    {
        if (grip is not null || DummyManager.Instance is not { floatingObjEndDummy: var end })
        {
            return;
        }

        // The drift changes only X, so a drag can also end the trip by leaving the object at or
        // below the end's height.
        if (Node.Position.X >= end.X || Node.Position.Y <= end.Y)
        {
            reachedEnd(this);
        }
        else
        {
            Node.Position += Vector3.UnitX * (MoveSpeed * Time.DeltaTime);
        }
    }
}

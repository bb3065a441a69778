namespace Brindlemark.Engine;

/// <summary>
/// A value of which every engine has its own. It stands in for a mutable static, so that a new engine is a true restart.
/// </summary>
public sealed class EngineLocal<T>(Func<T>? create = null)
{
    private readonly int slot = GameEngine.ReserveSlot();

    public T Value
    {
        get
        {
            var engine = GameEngine.Current;
            if (engine.GetSlot(slot) is Box box)
            {
                return box.Content;
            }

            return Value = create is null ? default! : create();
        }
        set
        {
            var engine = GameEngine.Current;
            if (engine.GetSlot(slot) is not Box box)
            {
                engine.SetSlot(slot, box = new Box());
            }

            box.Content = value;
        }
    }

    private sealed class Box
    {
        public T Content = default!;
    }
}

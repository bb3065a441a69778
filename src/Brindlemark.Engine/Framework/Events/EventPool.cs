namespace Brindlemark.Engine;

/// <summary>
/// Queued events: what is fired now is delivered at the framework's next step, first fired first. Handlers may subscribe
/// and unsubscribe during a delivery.
/// </summary>
public sealed class EventPool
{
    private static readonly EngineLocal<EventPool> Local = new(() => new EventPool());

    private readonly Queue<(object? Sender, GameEventArgs Args)> queue = new();
    private readonly Dictionary<Type, List<Subscription>> subscriptions = [];
    private readonly HashSet<List<Subscription>> untidy = [];
    private int deliveryDepth;

    private EventPool() => GameEngine.Current.On(FramePhase.Events, DeliverQueued);

    public static EventPool Current => Local.Value;

    /// <summary>
    /// Subscribes until the result is disposed, the handler unsubscribed, or its owner destroyed. The owner is by default
    /// the component whose method the handler is. Subscribing the same handler again changes nothing.
    /// </summary>
    public IDisposable Subscribe<T>(Action<object?, T> handler, Component? owner = null)
        where T : GameEventArgs => Add(typeof(T), handler, (sender, args) => handler(sender, (T)args), owner);

    /// <inheritdoc cref="Subscribe{T}(Action{object, T}, Component)"/>
    public IDisposable Subscribe<T>(Action<T> handler, Component? owner = null)
        where T : GameEventArgs => Add(typeof(T), handler, (_, args) => handler((T)args), owner);

    public void Unsubscribe<T>(Action<object?, T> handler)
        where T : GameEventArgs => Find(typeof(T), handler)?.Dispose();

    public void Unsubscribe<T>(Action<T> handler)
        where T : GameEventArgs => Find(typeof(T), handler)?.Dispose();

    public void Fire(object? sender, GameEventArgs args) => queue.Enqueue((sender, args));

    /// <summary>
    /// How many handlers of an event the pool still holds, and with them their owners: one whose owner is destroyed without
    /// unsubscribing is let go only at the event's next delivery.
    /// </summary>
    public int HeldHandlers<T>()
        where T : GameEventArgs => subscriptions.GetValueOrDefault(typeof(T))?.Count(subscription => !subscription.IsDisposed) ?? 0;

    /// <summary>Delivers inside this call, ahead of whatever is queued.</summary>
    public void FireNow(object? sender, GameEventArgs args)
    {
        if (subscriptions.TryGetValue(args.GetType(), out var list))
        {
            deliveryDepth++;
            for (int i = 0, count = list.Count; i < count; i++)
            {
                list[i].Deliver(sender, args);
            }

            deliveryDepth--;
            Tidy();
        }

        if (args is IReference pooled)
        {
            ReferencePool.Release(pooled);
        }
    }

    private void DeliverQueued()
    {
        while (queue.TryDequeue(out var next))
        {
            FireNow(next.Sender, next.Args);
        }

        Tidy();
    }

    private Subscription Add(Type type, Delegate handler, Action<object?, GameEventArgs> call, Component? owner)
    {
        owner ??= handler.Target as Component;
        if (Find(type, handler, owner) is { } existing)
        {
            return existing;
        }

        if (!subscriptions.TryGetValue(type, out var list))
        {
            subscriptions[type] = list = [];
        }

        // Destroyed owners are otherwise noticed only by a delivery, and some events hardly ever come.
        untidy.Add(list);
        var subscription = new Subscription(handler, call, owner, () => untidy.Add(list));
        list.Add(subscription);
        return subscription;
    }

    // A handler that captures nothing is the same delegate for all who subscribe it; only its owner tells them apart.
    private Subscription? Find(Type type, Delegate handler, Component? owner = null) => subscriptions.GetValueOrDefault(type)?
        .Find(other => other.IsLive && other.Handler.Equals(handler) && (owner is null || other.Owner == owner));

    private void Tidy()
    {
        if (deliveryDepth > 0 || untidy.Count == 0)
        {
            return;
        }

        foreach (var list in untidy)
        {
            list.RemoveAll(static subscription => !subscription.IsLive);
        }

        untidy.Clear();
    }

    private sealed class Subscription(Delegate handler, Action<object?, GameEventArgs> call, Component? owner, Action ended) : IDisposable
    {
        private bool disposed;

        public Delegate Handler => handler;

        public Component? Owner => owner;

        public bool IsDisposed => disposed;

        public bool IsLive => !disposed && owner?.IsAlive != false;

        public void Deliver(object? sender, GameEventArgs args)
        {
            if (IsLive)
            {
                Log.Guard((call, sender, args), static delivery => delivery.call(delivery.sender, delivery.args));
            }
            else
            {
                ended();
            }
        }

        public void Dispose()
        {
            disposed = true;
            ended();
        }
    }
}

using System.Runtime.CompilerServices;

namespace Brindlemark.Game;

/// <summary>Lets code await the first value of a stream. A stream that ends without one leaves the await pending.</summary>
public static class ReactiveAwaitExtensions
{
    public static TaskAwaiter<T> GetAwaiter<T>(this IObservable<T> stream)
    {
        var first = new FirstValue<T>();
        var subscription = stream.Subscribe(first);
        first.Task.ContinueWith(_ => subscription.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        return first.Task.GetAwaiter();
    }

    private sealed class FirstValue<T> : TaskCompletionSource<T>, IObserver<T>
    {
        public void OnNext(T value) => TrySetResult(value);

        public void OnError(Exception error) => TrySetException(error);

        public void OnCompleted()
        {
        }
    }
}

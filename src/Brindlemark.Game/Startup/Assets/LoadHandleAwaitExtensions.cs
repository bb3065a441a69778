/*
 * Supplies what the compiler needs for await on a LoadHandle: it asks IsCompleted, passes the rest
 * of the method to OnCompleted if the load still runs, then calls GetResult. Both awaiters only
 * forward to their handle.
 */
using System.Runtime.CompilerServices;

namespace Brindlemark.Game;

/// <summary>Lets code await a load handle. The await yields the handle's result, none after a failure; it never throws.</summary>
public static class LoadHandleAwaitExtensions
{
    public static AsyncOperationAwaiter GetAwaiter(this LoadHandle handle) => new(handle);

    public static AsyncOperationAwaiter<T> GetAwaiter<T>(this LoadHandle<T> handle)
        where T : class => new(handle);
}

public readonly struct AsyncOperationAwaiter(LoadHandle handle) : INotifyCompletion
{
    /// <summary>
    /// A failed load counts as completed too, so awaiting it goes straight on and yields null.
    /// </summary>
    public bool IsCompleted => handle.Status != LoadStatus.None;

    public void OnCompleted(Action continuation) => handle.OnCompleted(continuation);

    public object? GetResult() => handle.Result;
}

public readonly struct AsyncOperationAwaiter<T>(LoadHandle<T> handle) : INotifyCompletion
    where T : class
{
    public bool IsCompleted => handle.Status != LoadStatus.None;

    public void OnCompleted(Action continuation) => handle.OnCompleted(continuation);

    public T? GetResult() => handle.Result;
}

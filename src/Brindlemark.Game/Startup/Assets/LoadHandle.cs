namespace Brindlemark.Game;

/// <summary>How a load stands: <see cref="None"/> while it runs.</summary>
public enum LoadStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>One load, running or finished. A load that brought nothing has failed; its result is none.</summary>
public class LoadHandle(Task<object?> task)
{
    public LoadStatus Status => !task.IsCompleted ? LoadStatus.None
        : task.IsCompletedSuccessfully && task.Result is not null ? LoadStatus.Succeeded
        : LoadStatus.Failed;

    /// <summary>The asset; none while the load runs and after it has failed.</summary>
    public object? Result => task.IsCompletedSuccessfully ? task.Result : null;

    /// <summary>Completes with the load, never with an error.</summary>
    public Task Task => task.ContinueWith(static _ => { }, TaskContinuationOptions.ExecuteSynchronously);

    /// <summary>Runs <paramref name="completed"/> once the load has finished, at once if it has.</summary>
    public void OnCompleted(Action completed) =>
        task.ContinueWith(_ => completed(), TaskContinuationOptions.ExecuteSynchronously);
}

/// <summary>A load of one type of asset.</summary>
public sealed class LoadHandle<T>(Task<T?> task) : LoadHandle(task.ContinueWith(
    static done => done.IsCompletedSuccessfully ? (object?)done.Result : throw done.Exception!.InnerException!,
    TaskContinuationOptions.ExecuteSynchronously))
    where T : class
{
    public new T? Result => base.Result as T;
}

namespace Brindlemark.Engine;

/// <summary>The engine's log. Lines go to the host and to whoever listens.</summary>
public static class Log
{
    private static readonly EngineLocal<Action<LogLevel, string, Exception?>?> Listeners = new();

    /// <summary>Raised for every line, with the exception behind it if there was one.</summary>
    public static event Action<LogLevel, string, Exception?>? Written
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(Exception error) => Write(LogLevel.Error, error.ToString(), error);

    public static void Write(LogLevel level, string message, Exception? error = null)
    {
        GameEngine.Current.Host.LogSink?.Invoke(level, message);
        Listeners.Value?.Invoke(level, message, error);
    }

    /// <summary>Runs a callback; an error in it is logged and goes no further.</summary>
    public static void Guard(Action? callback) => Guard(callback, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Error(error);
        }
    }
}

namespace Brindlemark.Playtest;

public sealed partial class GameDriver
{
    private readonly List<string> expectedFragments = [];
    private readonly List<string> errors = [];
    private int errorsThrown;

    /// <summary>The error lines that nobody expected, over all starts.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>The error lines that <see cref="ExpectError"/> let pass.</summary>
    public List<string> ExpectedErrors { get; } = [];

    /// <summary>The code with which the game last asked to end, if it has.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>From now on, error lines that hold this text fail nothing.</summary>
    public void ExpectError(string fragment) => expectedFragments.Add(fragment);

    private void OnLog(LogLevel level, string message)
    {
        options.LogSink?.Invoke(level, message);
        if (level == LogLevel.Error)
        {
            (expectedFragments.Exists(message.Contains) ? ExpectedErrors : errors).Add(message);
        }
    }

    private void ThrowOnNewErrors()
    {
        if (options.ThrowOnError && errors.Count > errorsThrown)
        {
            var fresh = errors[errorsThrown..];
            errorsThrown = errors.Count;
            throw new PlaytestException($"The game logged an error: {string.Join(Environment.NewLine, fresh)}");
        }
    }
}

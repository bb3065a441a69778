using Microsoft.Extensions.Time.Testing;

namespace Brindlemark.Tests;

/// <summary>An engine without the game. It fails its test on an error line that the test has not taken.</summary>
public sealed class BareEngine : IDisposable
{
    public BareEngine() => Engine = new GameEngine(new EngineHost
    {
        Clock = Clock,
        LogSink = (level, line) => (level == LogLevel.Error ? Errors : null)?.Add(line),
    });

    public FakeTimeProvider Clock { get; } = new();

    public GameEngine Engine { get; }

    public List<string> Errors { get; } = [];

    public void Frame(float seconds = Time.FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.Tick(seconds);
    }

    public void Run(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds / Time.FrameSeconds); i++)
        {
            Frame();
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        Assert.Empty(Errors);
    }
}

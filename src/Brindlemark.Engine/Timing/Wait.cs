namespace Brindlemark.Engine;

/// <summary>What a routine yields to say when it goes on. A routine is a method that returns <c>IEnumerable&lt;Wait&gt;</c>.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Goes on after the late updates: of this frame, if they are still to come.</summary>
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal bool AtEndOfFrame { get; private init; }

    internal float Duration { get; private init; }

    internal bool Unscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerable<Wait>? Inner { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, Unscaled = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs another routine as a part of this one.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new() { Inner = routine };
}

using System.Globalization;

namespace Brindlemark.Game;

/// <summary>Small extensions for texts and components.</summary>
public static class MoreFunctionScript
{
    /// <summary>The decimal text by which saved maps and event parameters name an id.</summary>
    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string AppendString(this string str, params object?[] values) =>
        str + string.Concat(values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    public static T GetOrAddComponent<T>(this Component component)
        where T : Component, new() => component.Node.GetOrAdd<T>();
}

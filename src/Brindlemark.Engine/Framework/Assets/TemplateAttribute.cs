using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlemark.Engine;

/// <summary>
/// Registers a static layout function as a <see cref="Template"/> under each of the given names. The function returns its
/// root node and takes either nothing or the name that it was asked by.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(params string[] names) : Attribute
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Assembly, (Template, string?)[]> Found = new();

    public IReadOnlyList<string> Names => names;

    /// <summary>The label under which the template is preloaded.</summary>
    public string? Label { get; set; }

    internal static IEnumerable<(Template Template, string? Label)> FindIn(Assembly assembly) => Found.GetOrAdd(assembly, static assembly =>
    [
        .. from type in assembly.GetTypes()
           from method in type.GetMethods(StaticMethods)
           where method.IsDefined(typeof(TemplateAttribute), inherit: false)
           from attribute in method.GetCustomAttributes<TemplateAttribute>()
           from name in attribute.Names
           select (new Template(name, Bind(method, name)), attribute.Label),
    ]);

    private static Func<Node> Bind(MethodInfo method, string name)
    {
        if (method.GetParameters().Length == 0)
        {
            return method.CreateDelegate<Func<Node>>();
        }

        var build = method.CreateDelegate<Func<string, Node>>();
        return () => build(name);
    }
}

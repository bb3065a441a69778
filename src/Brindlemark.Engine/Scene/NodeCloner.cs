/*
 * Clones a subtree in three passes that must keep their order. CopyTree first builds bare nodes
 * and detached component copies, noting each original with its copy. RemapFields then swaps
 * references by that record, which has to be complete because a field may point anywhere in the
 * subtree. Only at the end are the components added to their nodes, so creation hooks never run on
 * fields that still await remapping.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlemark.Engine;

/// <summary>Copies a live subtree, pointing the references within it at the copies.</summary>
internal sealed class NodeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Node Owner, Component Copy)> components = [];

    public static Node Clone(Node source, Node? parent)
    {
        var cloner = new NodeCloner();
        // Built at the top of the scene and moved afterwards, so a parent inside the source does
        // not alter the child lists being walked.
        var copy = cloner.CopyTree(source, parent: null);
        copy.Name += "(Clone)";
        copy.SetParent(parent);
        foreach (var (_, component) in cloner.components)
        {
            cloner.RemapFields(component);
            // Runs before any copy is attached, and components later in the list still hold their
            // old references.
            component.OnCloned();
        }

        foreach (var (owner, component) in cloner.components)
        {
            owner.Add(component);
        }

        return copy;
    }

    /// <summary>
    /// Walks up the base types because reflection does not return a base class's private fields for
    /// a derived type. It stops at Component, whose own fields are left alone.
    /// </summary>
    private static FieldInfo[] FindReferenceFields(Type type) => type == typeof(Component) ? [] :
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.FieldType.IsValueType),
        .. FindReferenceFields(type.BaseType!),
    ];

    private Node CopyTree(Node source, Node? parent)
    {
        var copy = new Node(source.Name, parent) { Active = source.Active };
        copy.CopyPlacement(source);
        copies[source] = copy;
        foreach (var child in source.Children)
        {
            CopyTree(child, copy);
        }

        // Children first, as in a layout function: a component's creation hook finds the subtree complete.
        foreach (var component in source.Components)
        {
            var twin = component.CopyDetached();
            copies[component] = twin;
            components.Add((copy, twin));
        }

        return copy;
    }

    private void RemapFields(Component component)
    {
        foreach (var field in ReferenceFields.GetOrAdd(component.GetType(), FindReferenceFields))
        {
            var value = field.GetValue(component);
            // The backing field of a simple event bears the event's name. Other delegate fields
            // keep their value.
            var isEvent = value is Delegate && field.DeclaringType!.GetEvent(field.Name) is not null;
            field.SetValue(component, isEvent ? null : Remap(value));
        }
    }

    /// <summary>
    /// A list of one node inside the subtree and one outside becomes a new list of the copy and the
    /// same outside node. Objects of other kinds are shared with the source.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out var copy) => copy,
        Array { Rank: 1 } array => RemapItems((IList)array.Clone()),
        IList when IsGeneric(value, typeof(List<>)) => RemapItems((IList)Activator.CreateInstance(value.GetType(), value)!),
        IDictionary map when IsGeneric(value, typeof(Dictionary<,>)) => RemapEntries(map),
        _ => value,
    };

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Writes in place, so it must be given a fresh copy, never the source's own collection.
    /// </summary>
    private IList RemapItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = Remap(items[i]);
        }

        return items;
    }

    private IDictionary RemapEntries(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
        {
            copy[Remap(entry.Key)!] = Remap(entry.Value);
        }

        return copy;
    }
}

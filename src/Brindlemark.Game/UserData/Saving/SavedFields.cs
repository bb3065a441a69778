using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brindlemark.Game;

/// <summary>
/// Decides what a save holds of a type: its public fields and public auto-properties, unless marked <c>[JsonIgnore]</c>.
/// Hand-written properties are never called, so saving and loading have no side effects.
/// </summary>
internal static class SavedFields
{
    private const BindingFlags PublicMembers = BindingFlags.Instance | BindingFlags.Public;
    private const BindingFlags AllMembers = PublicMembers | BindingFlags.NonPublic;

    /// <summary>Replaces the serializer's own view of a type by its saved fields; a record lacking a required one is damaged.</summary>
    public static void Describe(JsonTypeInfo info) => Describe(info, requireMarked: true);

    /// <summary>As <see cref="Describe(JsonTypeInfo)"/>, for the files of the oldest versions, which may lack any field.</summary>
    public static void DescribeOld(JsonTypeInfo info) => Describe(info, requireMarked: false);

    private static void Describe(JsonTypeInfo info, bool requireMarked)
    {
        if (info.Kind != JsonTypeInfoKind.Object || Nullable.GetUnderlyingType(info.Type) is not null)
        {
            return;
        }

        info.CreateObject = () => Create(info.Type);
        info.Properties.Clear();
        var nullability = new NullabilityInfoContext();
        foreach ((string name, FieldInfo field) in Of(info.Type))
        {
            var isNullable = nullability.Create(field).WriteState != NullabilityState.NotNull;
            var isRequired = field.IsDefined(typeof(JsonRequiredAttribute));
            if (isRequired || field.FieldType == typeof(DateTime))
            {
                var property = info.CreateJsonPropertyInfo(field.FieldType, name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
                property.IsSetNullable = isNullable;
                property.IsRequired = requireMarked && isRequired;
                info.Properties.Add(property);
            }
            else
            {
                info.Properties.Add(Lenient.Describe(info, name, field, isNullable));
            }
        }
    }

    /// <summary>Gives the target every saved value of the source; collections and nested records are shared, not cloned.</summary>
    public static void Copy<T>(T source, T target)
        where T : class
    {
        foreach ((_, FieldInfo field) in Of(typeof(T)))
        {
            field.SetValue(target, field.GetValue(source));
        }
    }

    private static IEnumerable<(string Name, FieldInfo Field)> Of(Type type)
    {
        foreach (var field in type.GetFields(PublicMembers).Where(IsSaved))
        {
            yield return (field.Name, field);
        }

        foreach (var property in type.GetProperties(PublicMembers).Where(IsSaved))
        {
            if (property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", AllMembers) is { } field)
            {
                yield return (property.Name, field);
            }
        }
    }

    private static bool IsSaved(MemberInfo member) =>
        !member.IsDefined(typeof(JsonIgnoreAttribute)) && !member.IsDefined(typeof(NonSerializedAttribute));

    /// <summary>
    /// A record with its initial values, which a field that the data lacks keeps. A type without a constructor that takes
    /// nothing is made by its shortest one, given each parameter's default, so that its field initialisers still run.
    /// </summary>
    private static object Create(Type type)
    {
        if (type.GetConstructor(AllMembers, Type.EmptyTypes) is { } bare)
        {
            return bare.Invoke(null);
        }

        try
        {
            if (type.GetConstructors(AllMembers).MinBy(constructor => constructor.GetParameters().Length) is { } shortest)
            {
                return shortest.Invoke([.. shortest.GetParameters().Select(DefaultOf)]);
            }
        }
        catch (TargetInvocationException)
        {
            // A constructor that refuses its defaults leaves the fields as the data has them.
        }

        return RuntimeHelpers.GetUninitializedObject(type);
    }

    private static object? DefaultOf(ParameterInfo parameter) =>
        parameter.HasDefaultValue ? parameter.DefaultValue
        : parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType)
        : null;
}

using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelzo.Types;

/// <summary>
/// An enumeration whose members can stand in for strings. A subclass declares each as
/// <c>public static readonly eFoo BAR = new();</c> and the field's name is the member's id.
/// </summary>
[SharedByCopies]
public abstract class TypeSafeEnum
{
    // Launches side by side may make the members of two types at once. Nothing is asked of a member under the gate,
    // for its name may make the members of another type.
    private static readonly System.Threading.Lock s_gate = new();
    private static readonly OrderedDictionary<Type, List<TypeSafeEnum>> s_typeDictionary = [];
    private static readonly Dictionary<Type, List<TypeSafeEnum>> s_distinctValues = [];

    private string _value = "";

    protected TypeSafeEnum()
    {
        lock (s_gate)
        {
            s_typeDictionary.TryAdd(GetType(), []);
            s_typeDictionary[GetType()].Add(this);
        }
    }

    public string Value => _value != "" ? _value : _value = FindDeclaredName();

    /// <summary>The members of this member's class, one for each id.</summary>
    public IReadOnlyList<TypeSafeEnum> Values => KnownDistinctValues(GetType()) ?? InitializeDistinctValues(GetType());

    public static implicit operator string(TypeSafeEnum member) => member.Value;

    public static implicit operator TypeSafeEnum(string value) =>
        TryGetValue(value, out var member) ? member : throw NoSuchMember(value, typeof(TypeSafeEnum));

    /// <summary>Searches every enumeration used so far; of two that share the id, the later one wins.</summary>
    public static bool TryGetValue(string? value, [NotNullWhen(true)] out TypeSafeEnum? member)
    {
        member = AllMembers().LastOrDefault(each => each.Value == value);
        return member != null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2059", Justification = KeptWhole.Justification)]
    public static bool TryGetCastedValue<T>(string? value, [NotNullWhen(true)] out T? member)
        where T : TypeSafeEnum
    {
        // The members exist only once something has touched their class.
        RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
        member = (T?)MembersOf(typeof(T)).FirstOrDefault(each => each.Value == value);
        return member != null;
    }

    public static T CastedImplicitOperator<T>(string value)
        where T : TypeSafeEnum =>
        TryGetCastedValue(value, out T? member) ? member : throw NoSuchMember(value, typeof(T));

    public override string ToString() => Value;

    private static List<TypeSafeEnum> InitializeDistinctValues(Type type)
    {
        List<TypeSafeEnum> distinct = [.. Enumerable.Reverse(MembersOf(type)).DistinctBy(each => each.Value).Reverse()];
        lock (s_gate)
            return s_distinctValues.TryAdd(type, distinct) ? distinct : s_distinctValues[type];
    }

    private static List<TypeSafeEnum>? KnownDistinctValues(Type type)
    {
        lock (s_gate)
            return s_distinctValues.GetValueOrDefault(type);
    }

    private static TypeSafeEnum[] MembersOf(Type type)
    {
        lock (s_gate)
            return s_typeDictionary.GetValueOrDefault(type)?.ToArray() ?? [];
    }

    private static TypeSafeEnum[] AllMembers()
    {
        lock (s_gate)
            return [.. s_typeDictionary.Values.SelectMany(members => members)];
    }

    private static InvalidCastException NoSuchMember(string value, Type type) =>
        new($"'{value}' is no member of {type.Name}.");

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
    private string FindDeclaredName() =>
        GetType()
            .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .FirstOrDefault(field =>
                field.FieldType.IsAssignableTo(typeof(TypeSafeEnum)) && field.GetValue(null) == this
            )
            ?.Name
        ?? "";
}

/*
 * Decides by reflection whether Copier duplicates values of a type, and which fields it fills or
 * clears, and keeps the answer in Known. Engine objects are marked as not duplicated yet list
 * fields, since Copier creates them itself and then fills those. Arrays list none, as their
 * elements are walked instead. For, Make and IsInert call each other through the types of struct
 * fields.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>How values of one type are copied: the rules of <see cref="Copying"/>, worked out once.</summary>
internal sealed record CopyPlan(bool IsDuplicated, FieldInfo[] Copied, FieldInfo[] Dropped)
{
    /// <summary>
    /// DeclaredOnly because Fields climbs the base classes itself: reflection on a derived type
    /// leaves out the private fields of its bases.
    /// </summary>
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Known = [];
    private static readonly Assembly EngineAssembly = typeof(CopyPlan).Assembly;

    /// <summary>
    /// Threads that meet here may each make a plan; the plans are equivalent and the last one
    /// stays. The recursion ends because a struct cannot contain itself and IsInert does not look
    /// inside classes.
    /// </summary>
    public static CopyPlan For(Type type) => Known.TryGetValue(type, out var plan) ? plan : Known[type] = Make(type);

    /// <summary>Whether a value of this type can hold nothing that needs duplicating or remapping.</summary>
    public static bool IsInert(Type type) =>
        type.IsPrimitive
        || type.IsEnum
        || type.IsPointer
        || type == typeof(string)
        || (type.IsValueType && !For(type).IsDuplicated);

    private static CopyPlan Make(Type type)
    {
        if (type.IsAssignableTo(typeof(EngineObject)))
            return new(false, [.. Fields(type).Where(IsTakenOver)], []);
        if (type.IsArray)
            return new(true, [], []);
        if (type.IsPrimitive || type.IsEnum || !(type.IsValueType || IsPlainData(type)))
            return new(false, [], []);

        // Plain objects start as shallow copies, so only the fields that can refer to something need work.
        var isClosure = type.IsDefined(typeof(CompilerGeneratedAttribute));
        // The key true means dropped. A delegate captured by a closure is part of its state, not a
        // subscription, so it is kept.
        var fields = Fields(type)
            .Where(field => !IsInert(field.FieldType))
            .ToLookup(field => Has<NotCopiedAttribute>(field) || (IsSubscription(field) && !isClosure));
        // A struct without such fields, such as FloatRange with its two floats, needs no work and
        // so counts as inert. A plain class is duplicated even then, as the copy needs its own
        // instance.
        return new(!type.IsValueType || fields.Count > 0, [.. fields[false]], [.. fields[true]]);
    }

    private static bool IsPlainData(Type type)
    {
        if (type.IsDefined(typeof(SharedByCopiesAttribute), inherit: true))
            return false;
        // Collections are duplicated but their comparers shared. The name is cut at the bracket so
        // that a type argument called a comparer does not count.
        if (type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true)
            return !type.FullName!.Split('[')[0].Contains("Comparer", StringComparison.Ordinal);
        return type.Assembly == EngineAssembly
            || type.Assembly.IsDefined(typeof(BuiltOnEngineAttribute), inherit: false);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Justification)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
    private static IEnumerable<FieldInfo> Fields(Type type)
    {
        // Stops below EngineObject, whose own fields are therefore not copied.
        for (var at = type; at is not null && at != typeof(EngineObject); at = at.BaseType)
        {
            foreach (var field in at.GetFields(OwnMembers))
                yield return field;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
    private static bool IsTakenOver(FieldInfo field)
    {
        // Asked first, so the mark wins over visibility and the delegate rule.
        if (Has<CopiedAttribute>(field))
            return true;
        if (Has<NotCopiedAttribute>(field) || IsSubscription(field))
            return false;
        if (!field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return field.IsPublic || field.IsAssembly || field.IsFamilyOrAssembly;

        // A backing field is private itself, so its property decides: "<Tag>k__BackingField"
        // yields "Tag". The setter's visibility counts, or the getter's if there is no setter.
        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], OwnMembers);
        return (property?.SetMethod ?? property?.GetMethod)
            is { IsPublic: true }
                or { IsAssembly: true }
                or { IsFamilyOrAssembly: true };
    }

    /// <summary>
    /// In a Signal, Wired is marked and so retargeted, while Subscribers is not and is dropped.
    /// </summary>
    private static bool IsSubscription(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(Delegate)) && !Has<CopiedAttribute>(field);

    private static bool Has<T>(FieldInfo field)
        where T : Attribute => field.IsDefined(typeof(T));
}

/*
 * Makes deep copies of object hierarchies and assets, following the CopyPlan of each type.
 * CopyHierarchy first builds every object and component and enters them in _counterparts, and only
 * then fills fields, so a reference to any part of the original finds its copy whatever the order.
 * CopyFields and CopyValue call each other down through plain objects, arrays and delegates. The
 * table keeps a shared object shared within the copy and ends cycles. It is not cleared, so one
 * instance serves one copy.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>One deep copy in the making, with the table from originals to their counterparts.</summary>
internal sealed class Copier
{
    /// <summary>
    /// Compares by reference, so that two equal but separate objects each get their own copy.
    /// </summary>
    private readonly Dictionary<object, object> _counterparts = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Throws for an object that has not been copied, so call it after CopyHierarchy.
    /// </summary>
    public T CounterpartOf<T>(T original)
        where T : class => (T)_counterparts[original];

    public SceneObject CopyHierarchy(SceneObject original)
    {
        var pairs = new List<(Component From, Component To)>();
        var root = CopyShape(original, pairs);
        foreach (var (from, to) in pairs)
            CopyFields(from, to);
        // A pass of its own, so that no component is told while another still lacks its fields.
        foreach (var (_, to) in pairs)
            to.WhenCopied();
        return root;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.Justification)]
    public T CopyAsset<T>(T original)
        where T : Asset
    {
        original.ThrowIfDestroyed();
        var copy = (T)Activator.CreateInstance(original.GetType(), nonPublic: true)!;
        // Entered before the fields are copied, so that an asset's reference to itself leads to
        // the copy.
        _counterparts[original] = copy;
        CopyFields(original, copy);
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole.Justification)]
    private SceneObject CopyShape(SceneObject original, List<(Component, Component)> pairs)
    {
        var copy = SceneObject.Asleep(original.Name);
        _counterparts[original] = copy;
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        copy.SetActive(original.IsSwitchedOn);

        foreach (var component in original.Components)
        {
            // A new object has its transform already, so that one is paired instead of attaching
            // another.
            var twin =
                component is Transform
                    ? copy.Transform
                    : copy.Attach((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            _counterparts[component] = twin;
            pairs.Add((component, twin));
        }
        foreach (var child in original.Transform.Children)
            CopyShape(child.SceneObject, pairs).Transform.Link(copy.Transform);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        var plan = CopyPlan.For(from.GetType());
        foreach (var field in plan.Copied)
            field.SetValue(to, CopyValue(field.GetValue(from)));
        // A shallow copy still holds the original's subscribers and other dropped references here.
        foreach (var field in plan.Dropped)
            field.SetValue(to, null);
    }

    private object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        // Comes before the plan is asked, because engine objects count as not duplicated: a
        // component inside the hierarchy is swapped for its twin, while one outside falls through
        // and is shared.
        if (_counterparts.TryGetValue(value, out var known))
            return known;
        if (value is Delegate handlers)
            return Retarget(handlers);
        if (!CopyPlan.For(value.GetType()).IsDuplicated)
            return value;
        if (value is Array array)
            return CopyArray(array);

        (value as IStoredForm)?.BeforeSave();
        // Entered before its fields are followed, so that an object that leads back to itself
        // finds this copy instead of recursing forever.
        var copy = _counterparts[value] = ShallowCopy(value);
        CopyFields(value, copy);
        Rehash(copy);
        (copy as IStoredForm)?.AfterLoad();
        return copy;
    }

    private Array CopyArray(Array array)
    {
        // For inert elements, as in an int[], the clone is already complete.
        var copy = (Array)array.Clone();
        _counterparts[array] = copy;
        if (array.Rank == 1 && !CopyPlan.IsInert(array.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(array.GetValue(i)), i);
        }
        return copy;
    }

    /// <summary>
    /// Treats each handler of a combined delegate by itself, as their targets may differ. A static
    /// handler has no target and is kept, as is one whose target is shared.
    /// </summary>
    private Delegate? Retarget(Delegate handlers) =>
        Delegate.Combine([
            .. handlers
                .GetInvocationList()
                .Select(handler =>
                    CopyValue(handler.Target) is { } target && target != handler.Target
                        ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
                        : handler
                ),
        ]);

    // Remapped keys hash differently from their originals; keys that hold nothing to remap keep their hashes.
    [UnconditionalSuppressMessage(
        "AOT",
        "IL3050",
        Justification = "Of the sets whose keys hold something to remap, the game has sets of references only, and native code shares one body among them all."
    )]
    private static void Rehash(object copy)
    {
        if (copy is IDictionary table)
        {
            // Listed before Clear, because Zip is lazy and would otherwise read an emptied table.
            var entries = table.Keys.Cast<object>().Zip(table.Values.Cast<object?>()).ToList();
            table.Clear();
            foreach (var (key, value) in entries)
                table[key] = value;
        }
        else if (
            copy.GetType() is { IsGenericType: true } type
            && type.GetGenericTypeDefinition() == typeof(HashSet<>)
            && !CopyPlan.IsInert(type.GenericTypeArguments[0])
        )
        {
            // The element type is known only at run time, so the generic method is closed over it
            // by reflection.
            typeof(Copier)
                .GetMethod(nameof(RehashSet), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(type.GenericTypeArguments)
                .Invoke(null, [copy]);
        }
    }

    private static void RehashSet<T>(HashSet<T> set)
    {
        var members = set.ToList();
        set.Clear();
        set.UnionWith(members);
    }

    /// <summary>
    /// Runs no constructor, so plain classes need none without parameters. References still point
    /// at the original's objects until CopyFields replaces them.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "MemberwiseClone")]
    private static extern object ShallowCopy(object original);
}

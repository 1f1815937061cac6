/*
 * Builds input fields for the members of live components, found by reflection. LoadElements
 * collects the components of the inspected types and passes each field and property to
 * CreateContentElement, which picks a handler by the member's type. The string handler makes an
 * input that writes its text back to the member. UnloadElements takes the inputs down again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Kelzo.Debugging.Dashboard.ContentElements;

namespace Kelzo.Debugging.Dashboard;

/// <summary>
/// Turns the members of live objects into input fields. It inspects the kinds of component in
/// <see cref="InspectedTypes"/>; the game lists none, so the tab stays empty and out of the dropdown.
/// </summary>
public class ObjectEditorTab : SerializableTab, IScrollableContent, IAutoLayoutContent
{
    public const string Title = "Object Editor";

    /// <summary>
    /// Private and static members are included, but those inherited from a base class are not.
    /// </summary>
    private const BindingFlags DeclaredMembers =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Looked up by the exact type of the member. Only strings get an input: the other listed types
    /// have handlers that do nothing, and a type that is missing here is skipped.
    /// </summary>
    private static readonly IReadOnlyDictionary<Type, Action<ObjectEditorTab, object, MemberInfo>> s_typeSwitch =
        new Dictionary<Type, Action<ObjectEditorTab, object, MemberInfo>>()
        {
            [typeof(string)] = static (tab, target, member) => tab.AddStringElement(target, member),
            [typeof(bool)] = static (_, _, _) => { },
            [typeof(int)] = static (_, _, _) => { },
            [typeof(float)] = static (_, _, _) => { },
            [typeof(double)] = static (_, _, _) => { },
        }.AsReadOnly();

    private readonly List<IContentElement> _elements = [];
    /// <summary>
    /// Where new inputs are placed; set by LoadElements before any handler runs.
    /// </summary>
    private Transform? _elementParent;

    private static readonly PerLaunch<List<Type>> s_inspectedTypes = new(() => []);

    /// <summary>
    /// Fill this before LoadElements runs, as the list is read only there.
    /// </summary>
    public static List<Type> InspectedTypes => s_inspectedTypes.Own;

    public override string ContentName => Title;
    public override bool DisplayInDashboard => false;
    public ScrollContentType ScrollContentType => ScrollContentType.VerticalLayoutGroup;
    public IReadOnlyList<IContentElement> Elements => _elements.AsReadOnly();

    /// <summary>
    /// Adds to the elements already present, so call UnloadElements between two loads or the inputs
    /// appear twice.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole.Justification)]
    public override void LoadElements(Transform parent)
    {
        _elementParent = parent;
        Log.Info("Types for attribtue count side is: " + InspectedTypes.Count);
        List<Component> targets = [];
        foreach (var type in InspectedTypes)
        {
            foreach (var found in World.FindAll<Component>().Where(type.IsInstanceOfType))
            {
                // A component can match several listed types, such as its own class and a base
                // class, and must still be taken once.
                if (!targets.Contains(found))
                    targets.Add(found);
            }
        }
        Log.Info("Target object count side is: " + targets.Count);

        foreach (var target in targets)
        {
            // The hidden field behind an automatic property counts as a field, so a string
            // property of that kind gets two inputs: one for the field and one for the property.
            var fields = target.GetType().GetFields(DeclaredMembers);
            var properties = target.GetType().GetProperties(DeclaredMembers);
            Log.Info("Found field info count: " + fields.Length);
            Log.Info("Found prop info count: " + properties.Length);
            foreach (var field in fields)
                CreateContentElement(target, field, field.FieldType);
            foreach (var property in properties)
                CreateContentElement(target, property, property.PropertyType);
        }
    }

    public override void UnloadElements()
    {
        foreach (var element in _elements)
            element.UnloadElement();
        _elements.Clear();
    }

    private void CreateContentElement(object target, MemberInfo member, Type type)
    {
        Log.Info("Create content element : " + type.Name);
        if (!s_typeSwitch.TryGetValue(type, out var handler))
            return;
        Log.Info("Create content element SUCCESS");
        handler(this, target, member);
    }

    private void AddStringElement(object target, MemberInfo member)
    {
        // The parent may have been destroyed, or not be set yet; then there is nowhere to put an
        // input.
        if (!_elementParent.IsAlive())
            return;
        var input = new InputContentElement();
        input.LoadElement(_elementParent);
        // Runs when the input reports new text, and keeps the target and member captured for as
        // long as the input holds this handler. For a static member the target is ignored. A
        // property without a setter still gets an input, but its text is dropped.
        input.UpdateStatus += text =>
        {
            if (member is FieldInfo field)
            {
                field.SetValue(target, text);
                Log.Info("Test FIELD: " + text);
            }
            else if (member is PropertyInfo { CanWrite: true } property)
            {
                property.SetValue(target, text);
                Log.Info("Test PROPTERY: " + text);
            }
        };
        _elements.Add(input);
    }
}

/*
 * Reads a requirement's type, value and icon path from XML attributes, and holds a completion flag
 * that is not read from the element.
 */
using System.Xml.Linq;

namespace Kelzo.Achievements;

/// <summary>One thing to do for an achievement. Whether it is done lives in memory only.</summary>
public class AchievementRequirement
{
    public const string TypeAttribute = "type";
    public const string ValueAttribute = "value";
    public const string IconPathAttribute = "iconPath";

    internal string _type = "";
    internal string _value = "";
    internal string _iconPath = "";
    internal bool _isCompleted;

    public AchievementRequirement() { }

    public AchievementRequirement(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        LoadRequirementAttributes(element);
    }

    public string Type => _type;
    public string Value => _value;
    public string IconPath => _iconPath;

    public bool IsCompleted
    {
        get => _isCompleted;
        set => _isCompleted = value;
    }

    /// <summary>
    /// An absent attribute leaves its field as it was, so loading an element that has only
    /// value="5" changes the value and keeps the type and icon path. The constructor calls this
    /// virtual method, so an override runs before the constructor body of its own class.
    /// </summary>
    public virtual void LoadRequirementAttributes(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _type = element.Attribute(TypeAttribute)?.Value ?? _type;
        _value = element.Attribute(ValueAttribute)?.Value ?? _value;
        _iconPath = element.Attribute(IconPathAttribute)?.Value ?? _iconPath;
    }
}

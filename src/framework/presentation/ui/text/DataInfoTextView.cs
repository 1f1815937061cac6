/*
 * Turns an int, a float or a string into text through an overridable FormatData and writes it to
 * the mesh, so a subclass can change the form alone.
 */
using System.Globalization;

namespace Kelzo.UI.Components;

/// <summary>Writes a value into a text mesh, in a form that subclasses choose.</summary>
public class DataInfoTextView : Component
{
    /// <summary>
    /// Must be assigned before the first update, since nothing here looks it up.
    /// </summary>
    internal TextMesh _textMesh = null!;

    public virtual void UpdateView(int data) => UpdateText(FormatData(data));

    public virtual void UpdateView(string data) => UpdateText(FormatData(data));

    public virtual void UpdateView(float data) => UpdateText(FormatData(data));

    public void UpdateText(string text) => _textMesh.Text = text;

    protected virtual string FormatData(int data) => data.ToString(CultureInfo.InvariantCulture);

    protected virtual string FormatData(string data) => data;

    /// <summary>
    /// The invariant culture writes 1.5 with a point in every language.
    /// </summary>
    protected virtual string FormatData(float data) => data.ToString(CultureInfo.InvariantCulture);
}

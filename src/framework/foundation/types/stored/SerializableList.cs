namespace Kelzo.Types;

/// <summary>A list with a stored copy of its elements.</summary>
public class SerializableList<TElement> : List<TElement>, IStoredForm
{
    private List<TElement> _elements = [];

    public void BeforeSave() => _elements = [.. this];

    public void AfterLoad()
    {
        Clear();
        AddRange(_elements);
    }
}

namespace Kelzo.Debugging.Dashboard.ContentElements;

/// <summary>A piece of a tab built in code: a template by address, made under a parent.</summary>
public interface IContentElement
{
    string PrefabUri { get; }
    SceneObject? CreatedObject { get; }

    void LoadElement(Transform parent);

    void UnloadElement();
}

/// <summary>An element that reports a value.</summary>
public interface IContentElement<T> : IContentElement
{
    event Action<T>? UpdateStatus;
}

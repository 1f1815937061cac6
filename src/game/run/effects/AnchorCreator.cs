/// <summary>For whoever lays a screen out: gathers the object's children under one new child, to be moved as one.</summary>
public class AnchorCreator : Component
{
    internal string m_AnchorName = "Anchor";

    public void Context_CreateAnchor()
    {
        Transform[] children = [.. Transform.Children];
        var anchor = SceneObject.Child(m_AnchorName).Transform;
        foreach (var child in children)
            child.SetParent(anchor);
    }
}

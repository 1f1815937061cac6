namespace Kelzo.Types;

public class StringSceneObjectPair : SerializableKeyValuePair<string, SceneObject?>;

/// <summary>Scene objects by name. A repeated or empty name is made unique by its position in the list.</summary>
public class StringSceneObjectDictionary : EditableSerializableDictionary<string, SceneObject?, StringSceneObjectPair>
{
    public override void AfterLoad()
    {
        Clear();
        foreach (var (position, pair) in KeyValuePairList.Index())
            Add(string.IsNullOrEmpty(pair.Key) || ContainsKey(pair.Key) ? pair.Key + position : pair.Key, pair.Value);
    }
}

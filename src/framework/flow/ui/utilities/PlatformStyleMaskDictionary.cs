using Kelzo.Platforms;
using Kelzo.Types;
using Kelzo.UI.Styles;

namespace Kelzo.UI.Utilities;

public class PlatformStyleMaskPair : SerializableKeyValuePair<PlatformType, KUIStyleMask>;

/// <summary>A widget's style mask on each platform. A repeated platform is moved on by its position in the list.</summary>
public class PlatformStyleMaskDictionary
    : EditableSerializableDictionary<PlatformType, KUIStyleMask, PlatformStyleMaskPair>
{
    public KUIStyleMask Resolve(KUIStyleMask fallback) =>
        TryGetValue(PlatformUtility.GetTargetPlatform(), out var mask) ? mask : fallback;

    public override void AfterLoad()
    {
        Clear();
        foreach (var (position, pair) in KeyValuePairList.Index())
            this[ContainsKey(pair.Key) ? pair.Key + position : pair.Key] = pair.Value;
    }
}

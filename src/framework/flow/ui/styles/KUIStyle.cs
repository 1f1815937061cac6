/*
 * Hands out the default style from a singleton asset, or null while none is set or alive.
 */
using Kelzo.Attributes;
using Kelzo.Patterns.Singleton;

namespace Kelzo.UI.Styles;

/// <summary>Names the application's default style.</summary>
[ResourcePath(ResourcePath)]
public class KUIStyle : ScriptableSingleton<KUIStyle>
{
    public const string ResourcePath = "UI/KUIStyle";

    internal KUIStyleResource? _styleResource;

    public KUIStyleResource? Style => _styleResource.IfAlive();
}

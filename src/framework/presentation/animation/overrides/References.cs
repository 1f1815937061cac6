namespace Kelzo.Animations.Overrides;

/// <summary>The address of a set of clip overrides.</summary>
public class AnimatorClipOverridesAssetReference(string guid) : AssetReference<AnimatorClipOverridesAsset>(guid);

/// <summary>The address of a controller.</summary>
public class RuntimeAnimatorControllerReference(string guid) : AssetReference<AnimatorController>(guid);

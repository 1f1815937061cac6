using Kelzo.AddressLoading;

namespace Kelzo.Sprites;

public partial class KelzoSprite
{
    public bool IsUsingOriginalMaterial
    {
        get
        {
            CheckForOriginalMaterial();
            return UsingOriginalMaterial;
        }
    }

    /// <summary>The bundle that the sprite or its atlas came from, which is asked for materials first.</summary>
    public Bundle? SourceBundle
    {
        get => field.IfAlive() ?? _atlasData?.SourceBundle.IfAlive();
        set;
    }

    protected string? CurrentMaterialPath { get; private set; }
    protected Material? CurrentMaterial { get; private set; }

    public static Shader? FindShader(string name) => Shader.Find(name);

    public bool DoesMaterialExsitForResolution(string resourcesPath) => FindMaterial(resourcesPath) is not null;

    /// <summary>Call it after giving the renderer another material, or the next switch takes that away.</summary>
    public void CheckForOriginalMaterial() => UsingOriginalMaterial = IsCurrentMaterialOriginal();

    /// <summary>A renderer without a material counts too: it is about to get the atlas's.</summary>
    public virtual bool IsCurrentMaterialOriginal() =>
        _atlasData is null
        || MeshRenderer.SharedMaterial is not { } shown
        || (
            GetResolution(getDefaultResolution: true)?.Find(_currentSprite) is { } record
            && shown == GetMaterial(record.Material)
        );

    public virtual void UpdateMaterial()
    {
        if (CurrentSpriteData is null)
            return;

        var page = GetMaterial(CurrentSpriteData.Material);
        if (UsingOriginalMaterial || MeshRenderer.SharedMaterial is not { } custom)
            MeshRenderer.SharedMaterial = page;
        else if (page is not null && custom.MainTexture != page.MainTexture)
            (SourceBundle is null ? MeshRenderer.OwnMaterial : custom).MainTexture = page.MainTexture;
    }

    public Material? GetMaterial(string resourcesPath)
    {
        if (resourcesPath != CurrentMaterialPath)
            (CurrentMaterialPath, CurrentMaterial) = (resourcesPath, FindMaterial(resourcesPath));
        try
        {
            CurrentMaterial ??= SyncAddressLoader.LoadAsset<Material>(resourcesPath);
        }
        catch (AddressLoadException error)
        {
            Log.Warning($"Could not load material at path {resourcesPath} error is {error.Message}");
        }
        return CurrentMaterial;
    }

    /// <summary>Lets go of the atlas and its material. What is drawn stays until the next build.</summary>
    public virtual void Unload(bool resourceUnload = true)
    {
        if (resourceUnload && CurrentMaterialPath is { } address && SyncAddressLoader.IsHeld(address))
            SyncAddressLoader.Release(address);
        AtlasData = null;
        (CurrentMaterial, CurrentMaterialPath, CurrentSpriteData) = (null, null, null);
    }

    private Material? FindMaterial(string resourcesPath) =>
        SourceBundle?.Load<Material>(Path.GetFileNameWithoutExtension(resourcesPath))
        ?? BuiltIn.Load<Material>(resourcesPath);
}

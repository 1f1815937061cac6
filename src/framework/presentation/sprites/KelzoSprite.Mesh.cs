/*
 * Turns the current sprite's record into a mesh with colours and a material. PreBuild picks the
 * record, Build writes it to the mesh, and Refresh does the same after dropping the cached
 * resolution. Build stops early, leaving what is drawn, while an old sprite id is pending or when
 * there is no record with vertices.
 */
namespace Kelzo.Sprites;

public partial class KelzoSprite
{
    public virtual void Refresh(bool checkForOriginalMaterial = true)
    {
        _resolution = null;
        Build(checkForOriginalMaterial);
    }

    public virtual void Build(bool checkForOriginalMaterial = true)
    {
        if (_spriteId != NoSpriteId)
            return;
        PreBuild();
        if (_atlasData is null || CurrentSpriteData is not { Vertices.Length: > 0 } record)
            return;

        var mesh = MeshRenderer.Mesh = _mesh ??= new();
        (mesh.Vertices, mesh.Uvs, mesh.Triangles) = (record.Vertices, record.Uvs, record.Indices);
        // One colour per vertex: a switch from 4 vertices to 6 needs a new array.
        if (_useVertexColor && _meshColors?.Length != record.Vertices.Length)
            _meshColors = new Color[record.Vertices.Length];
        UpdateColors();

        // Comes before UpdateMaterial, which reads the flag to choose between replacing the
        // material and only its texture.
        if (checkForOriginalMaterial)
            CheckForOriginalMaterial();
        UpdateMaterial();
    }

    public virtual void PreBuild()
    {
        if (_atlasData is null)
            return;
        if (_atlasData.Sprites is [var first, ..] && !_atlasData.Sprites.Contains(_currentSprite))
            _currentSprite = first;
        CurrentSpriteData = Resolution?.Find(_currentSprite);
    }

    public void Rebuild()
    {
        Clean();
        Build();
        UsingOriginalMaterial = true;
    }

    public virtual void Clean()
    {
        World.Destroy(_mesh);
        (_mesh, _meshColors, _resolution) = (null, null, null);
        (MeshRenderer.Mesh, MeshRenderer.SharedMaterial) = (null, null);
    }

    private void BuildIfEmpty()
    {
        if (_mesh is not { Uvs.Length: > 0 })
            Build();
    }
}

namespace Tumblix.Scenes;

/// <summary>The colour that the runner brings back: the scenery is grey ahead of a rainbow, which gains as the run goes on.</summary>
internal static class Halo
{
    // Between the ground (60) and the scenery (100).
    private const float ArcZ = 85;
    private const float GreyZ = 90;
    private const float GreyOpacity = 0.85f;

    /// <summary>The body of a halo: vertex red is its opacity.</summary>
    public static Shader FillShader => s_fillShader.Own;

    private static readonly PerLaunch<Shader> s_fillShader = new(() =>
        new("Kelzo/Halo Fill") { Recolor = data => Color.White.WithAlpha(data.R) }
    );

    /// <summary>The rim of a halo: vertex green is its opacity. The texture runs along it at "_Speed" times "_GlobalTime".</summary>
    public static Shader EdgeShader => s_edgeShader.Own;

    private static readonly PerLaunch<Shader> s_edgeShader = new(() =>
        new("Kelzo/Halo Edge")
        {
            Defaults = { ["_GlobalTime"] = Vector4.One, ["_Speed"] = new(0.25f) },
            Recolor = data => Color.White.WithAlpha(data.G),
            Slide = material =>
                new(
                    0,
                    Maths.Wrap(material.RunClock(material.GetFloat("_GlobalTime") * material.GetFloat("_Speed")), 1)
                ),
        }
    );

    /// <summary>Adds the camera that films the halo, and a sheet that drains the scenery wherever it sees none.</summary>
    public static (MaskCameraController Mask, HaloGreySheet Grey) AddMask(
        SceneObject parent,
        SceneObject cameraContainer
    )
    {
        var mask = new RenderTexture(256, 144);
        var grey = new Material(DrainShaders.DrainBehind) { Color = Color.White.WithAlpha(GreyOpacity) }.Set(
            "_MaskTex",
            mask
        );
        var sheet = cameraContainer.Child("Grey", z: GreyZ).Sheet(2000, 1500, grey);
        // Just behind the sheet, so that the sheet's part in front of it never hides it from the drawing.
        var beyond = cameraContainer
            .Child("Beyond", z: GreyZ + 0.01f)
            .Sheet(2000, 1500, new Material(DrainShaders.HueBehind) { Color = DrainShaders.Grey(GreyOpacity) });

        var camera = parent.Child("MaskCamera");
        camera.Camera(depth: -1, background: Color.Clear, layers: Layers.Mask(LayerNames.HaloMask));
        var controller = camera.Add(new MaskCameraController { m_MaskRenderTexture = mask });
        var trimmer = new HaloGreySheet { m_MaskCamera = controller, m_Beyond = beyond.Require<MeshRenderer>() };
        return (controller, sheet.Add(trimmer));
    }

    public static HaloMeshMover AddArc(SceneObject parent, HaloGreySheet grey)
    {
        var root = parent.Child("Halo");
        var band = root.Child("Band", z: ArcZ);
        var rainbow = new Material(EdgeShader) { MainTexture = Atlas.Require("Run")["HaloEdge"].Texture };
        var fill = new SkinnedRenderer { SharedMaterial = new(FillShader) };
        var edge = new SkinnedRenderer { SharedMaterial = rainbow };
        band.Child("Fill").OnLayer(LayerNames.HaloMask).Add(fill);
        grey.m_HaloFill = fill;
        band.Child("Edge").Add(edge);

        var creator = band.Add(
            new HaloMeshCreator
            {
                m_Renderers = [fill, edge],
                m_BoneCount = 24,
                m_VertsBetweenBones = 1,
            }
        );
        creator.GenerateMesh();
        creator.BackBone.SceneObject.At(-1600, 0);

        var controller = new HaloMeshController
        {
            m_Creator = creator,
            m_HaloEdgeMatrial = rainbow,
            m_Amplitude = 4,
            m_TimeMultiplier = 5,
            m_StateData = [Arc(0, reach: 400), Arc(0.85f, reach: 760), Arc(1, reach: 1300)],
        };
        return root.Add(new HaloMeshMover { m_MeshController = band.Add(controller) });
    }

    /// <param name="reach">From the runner to the tip of the arc.</param>
    private static HaloMeshController.sHaloStateData Arc(float progress, float reach) =>
        new()
        {
            m_Ratio = progress,
            m_GlimraTiling = 4,
            m_Height = 2000,
            m_ArcWidth = 700,
            m_BackWidth = reach - 700,
            m_Shape = new(new(0, 0, SlopeOut: 4), new(0.5f, 1), new(1, 0, SlopeIn: -4)),
        };
}

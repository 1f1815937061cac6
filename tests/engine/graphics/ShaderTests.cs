/*
 * Draws sheets with the engine's shaders and with shaders made from program text, and compares the
 * colours seen at four places across or up the picture with a string of colour names. A Studio
 * supplies the camera and the picture, a Material carries the shader and its properties, and
 * Across or Upwards draws and names what came out. Apart.Run plays a launch of its own, which lets
 * the tests check that launches share no shader state. The green background shows wherever a
 * shader leaves the sheet clear.
 */
namespace Engine.Tests;

public class ShaderTests
{
    /// <summary>
    /// Clear on the left and white on the right, so a shader that reads its alpha shows the
    /// background on the left and the sheet on the right.
    /// </summary>
    private static Texture RightHalf => Studio.Stripes(Color.Clear, Color.White);

    [Fact]
    public void Each_shader_does_what_its_properties_say_to_a_red_sheet_on_green()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Green;
        var sheet = Studio.Sheet(Color.White);
        var grayscale = Red(Shaders.Grayscale)
            .Set("_GrayscaleBaseColor", Color.Blue)
            .Set("_GrayscaleOutlineColor", Color.Blue);
        // The keyword goes on a second material because the plain one is drawn as well: the same
        // blue properties must give grey without the keyword and blue with it.
        var coloured = new Material(grayscale);
        coloured.EnableKeyword("USE_GRAYSCALE_COLORING");
        // The colour rectangle starts at x 0 and is 50 wide, so its blue and yellow stripes fall
        // on the third and fourth places looked at. The left half of the main texture is clear and
        // stays green.
        var map = Red(Shaders.Colorizer)
            .Set("_MainTex", RightHalf)
            .Set("_ColorTex", Studio.Stripes(Color.Blue, Color.Yellow))
            .Set("_ColorRect", new Vector4(0, -50, 50, 100));
        // A mask 60 wide about the middle reaches 30 to each side, so the outer places are outside
        // it and stay green. Of the inner two, only the right one meets the white half. Half a
        // turn of the mask moves the red to the second place, and a quarter turn makes the same
        // split show from bottom to top.
        var masked = Red(Shaders.WorldMask).Set("_MaskTex", RightHalf).Set("_MaskSize", new Vector4(60, 60, 0, 0));

        (Material Material, string Expected)[] across =
        [
            (Red(Shaders.Additive), "yellow yellow yellow yellow"),
            (Red(Shaders.ClipWidth), "red red red red"),
            (Red(Shaders.ClipWidth).Set("_PositionTop", -20).Set("_PositionBottom", 20), "green red red green"),
            (Red(Shaders.ClipAtX).Set("_Position", 20), "red red red green"),
            (grayscale, "grey grey grey grey"),
            (coloured, "blue blue blue blue"),
            (map, "green green blue yellow"),
            (
                new Material(map) { Shader = Shaders.ColorCircle }
                    .Set("_Radius", 20)
                    .Set("_StartXPos", 40),
                "green green green yellow"
            ),
            (Red(Shaders.Ring).Set("_Radius", 40).Set("_Width", 40), "red green green red"),
            (masked, "green green red green"),
            (
                new Material(masked).Set("_MaskRotationMatrix", Matrix4x4.CreateRotationZ(MathF.PI)),
                "green red green green"
            ),
            (Red(Shaders.FlatOutline).Set("_Color", Color.Blue), "blue blue blue blue"),
            (Red(Shaders.Icon).Set("_SrcTex", RightHalf).Set("_FlashAmount", 0.7f), "green green pink pink"),
            (
                Red(Shaders.Icon)
                    .Set("_MaskTex", Studio.Stripes(Color.Black, Color.White))
                    .Set("_OutlineTex", Studio.Stripes(Color.Clear, Color.Clear, Color.Clear, Color.Blue)),
                "green green red blue"
            ),
        ];
        (Material Material, string Expected)[] upwards =
        [
            (Red(Shaders.ClipHeight).Set("_PositionTop", 20).Set("_PositionBottom", 0), "green green red green"),
            (
                new Material(masked).Set("_MaskRotationMatrix", Matrix4x4.CreateRotationZ(MathF.PI / 2)),
                "green green red green"
            ),
        ];

        // Both tables go through the one sheet and differ only in the direction looked along,
        // since a clip by height or a mask on its side cannot be told from a row of places at one
        // height.
        Assert.All(across, row => Check(row, studio.Across));
        Assert.All(upwards, row => Check(row, studio.Upwards));

        void Check((Material Material, string Expected) row, Func<string> look)
        {
            // Swapping the material is all that changes between rows, so a shader that left state
            // behind would spoil the row after it.
            sheet.SharedMaterial = row.Material;
            Assert.Equal(row.Expected, look());
        }
    }

    [Fact]
    public async Task Launches_drawing_one_shader_at_once_each_fill_it_from_their_own_material()
    {
        // Each call builds its studio, material and sheet inside its own launch, so nothing made
        // here is handed from one drawing thread to the other.
        string[] Draw(bool coloured) =>
            Apart.Run(() =>
            {
                using var studio = new Studio();
                studio.Camera.Background = Color.Green;
                var material = Red(Shaders.Grayscale)
                    .Set("_GrayscaleBaseColor", Color.Blue)
                    .Set("_GrayscaleOutlineColor", Color.Blue);
                if (coloured)
                    material.EnableKeyword("USE_GRAYSCALE_COLORING");
                Studio.Sheet(material);
                // The picture is drawn 150 times to give the two launches many chances to overlap.
                // Distinct folds equal answers into one, so a single frame filled from the other
                // launch's material adds a second string and fails the comparison.
                return Enumerable.Range(0, 150).Select(_ => studio.Across()).Distinct().ToArray();
            });

        // Both tasks are started before either is awaited; awaiting the first at once would run
        // the launches one after the other and test nothing.
        var grey = Task.Run(() => Draw(coloured: false));
        var blue = Task.Run(() => Draw(coloured: true));

        Assert.Equal(["grey grey grey grey"], await grey);
        Assert.Equal(["blue blue blue blue"], await blue);
    }

    // What a launch draws with is its own: a shader or the unit square made or changed in an earlier launch is not what
    // the next one draws with.
    [Fact]
    public void A_launch_finds_the_shader_that_it_made_by_its_name_and_the_engine_s_own_as_they_came()
    {
        const string Named = "Test/Named Colour";
        Apart.Run(() =>
        {
            // Constructing a shader is enough to register it under its name, so the result is
            // dropped.
            _ = new Shader(Named, "half4 main(float2 uv) { return half4(1, 0, 0, 1); }");
            Shaders.Ring.Defaults["_Width"] = new(1);
            Mesh.UnitQuad.Colors = [Color.Red, Color.Red, Color.Red, Color.Red];
        });

        // This launch makes a blue shader under the name that was red in the earlier one. Blue on
        // the sheet, a ring width of 60 and a unit square without colours show that none of the
        // three changes came across.
        using var studio = new Studio();
        _ = new Shader(Named, "half4 main(float2 uv) { return half4(0, 0, 1, 1); }");
        Studio.Sheet(new Material(Shader.Find(Named)!));

        Assert.Equal("blue blue blue blue", studio.Across());
        Assert.Equal(new Vector4(60), Shaders.Ring.Defaults["_Width"]);
        Assert.Empty(Mesh.UnitQuad.Colors);
    }

    [Fact]
    public void A_shader_made_from_a_program_blends_as_asked_and_is_found_by_its_name()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Green;
        // The program gets world positions because IsPlaced is set, and paints only where x is
        // below 0. Elsewhere it returns all zeros, which leaves the green as it was under either
        // blend.
        const string LeftRed = """
            half4 main(float2 world) { return world.x < 0 ? half4(1, 0, 0, 1) : half4(0); }
            """;
        var made = new Shader("Test/Left Red", LeftRed, BlendMode.Add) { IsPlaced = true };
        Assert.Same(made, Shader.Find("Test/Left Red"));

        var sheet = Studio.Sheet(new Material(made));
        // Added to green, red gives yellow; with the default blend in the next step the same
        // opaque red covers the green.
        Assert.Equal("yellow yellow green green", studio.Across());
        sheet.SharedMaterial = new(new Shader("Test/Left Red Over", LeftRed) { IsPlaced = true });
        Assert.Equal("red red green green", studio.Across());
        sheet.SharedMaterial = new(
            new Shader("Test/Grey Over", "half4 main(float2 uv) { return half4(0.5, 0.5, 0.5, 1); }", BlendMode.Colour)
        );
        Assert.Equal("grey grey grey grey", studio.Across());
    }

    [Fact]
    public void A_program_over_the_viewport_reads_a_texture_laid_over_the_view_not_over_the_sheet()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Green;
        var overView = new Shader(
            "Test/Masked Over View",
            "uniform shader _MaskTex; half4 main(float2 viewport) { return _MaskTex.eval(viewport); }"
        )
        {
            IsOverViewport = true,
        };
        // The sheet is 300 wide, so it still covers the places looked at after its move by 100,
        // and any change in the picture would have to come from the texture's coordinates.
        var sheet = Studio.Place(
            new MeshRenderer
            {
                Mesh = Mesh.Quad(new(-150, -150, 300, 300), Rect.Unit),
                SharedMaterial = new Material(overView).Set("_MaskTex", RightHalf),
            }
        );
        Assert.Equal("green green white white", studio.Across());

        // Moving the sheet moves nothing; a camera on the right half of the screen lays the texture over that half.
        sheet.Transform.Position = new(100, 0, 0);
        Assert.Equal("green green white white", studio.Across());
        studio.Camera.Viewport = new(0.5f, 0, 0.5f, 1);
        // The left half of the screen now belongs to no camera and stays black. The whole texture
        // is squeezed into the right half, its clear part showing green at the third place and its
        // white part at the fourth.
        Assert.Equal("black black green white", studio.Across());
    }

    [Fact]
    public void Every_shader_is_found_by_its_name()
    {
        // Reflection gathers the shaders, so a new static property on Shaders is tested without a
        // change here; OfType drops properties of other types and null values.
        var declared = typeof(Shaders).GetProperties().Select(property => property.GetValue(null)).OfType<Shader>();
        Assert.All(declared, shader => Assert.Same(shader, Shader.Find(shader.Name)));
        Assert.Null(Shader.Find("No such shader"));
    }

    /// <summary>
    /// The sheet's own texture is plain red, so red in a result means that the shader let the
    /// texture through unchanged.
    /// </summary>
    private static Material Red(Shader shader) =>
        new(shader) { Name = shader.Name, MainTexture = Studio.Stripes(Color.Red) };
}

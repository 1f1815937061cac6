/*
 * Builds the props of the first-visit intro and stores them in an IntroReveal, which MapStorm.Add
 * must already have created. Wire hangs the closing circle on the map's root and the fly-by on the
 * interface, and Hidden leaves their renderers inactive until something switches them on. The mask
 * texture passed in is the one the mask camera holds, and the houses' intro material samples it as
 * _MaskTex.
 */
namespace Tumblix.Scenes;

/// <summary>What the first visit needs besides the storm: the closing circle of colour, and Vexmor flying by.</summary>
internal static class MapIntro
{
    private const float CircleSheet = 2400;

    private static readonly Color Purple = Color.Hex(0x9a5bf0);

    public static void Wire(IntroReveal intro, SceneObject root, SceneObject gui, RenderTexture mask)
    {
        var circle = root.Child("ColorCircle", z: MapDepth.Sparkles);
        intro.m_Mask = Hidden(
            circle
                .Child("Mask")
                .OnLayer(LayerNames.HaloMask)
                .Sheet(CircleSheet, CircleSheet, new Material(Shaders.ColorCircle))
        );
        intro.m_PurpleRing = Hidden(
            circle.Child("Ring").Sheet(CircleSheet, CircleSheet, new Material(Shaders.Ring) { Color = Purple })
        );
        intro.m_Sparkles = circle
            .Child("Sparkles", z: -1)
            .Stream(ParticleShape.Sparkle, rate: 260)
            .MixedWith(ParticleShape.Star)
            .OnCue()
            .FromRing(1)
            .Living((0.3, 0.6))
            .Sized((24, 52))
            .Colored([.. MapSky.Rainbow])
            .Twinkling();
        intro.m_HouseIntroMaterial = new Material(DrainShaders.DrainedOutsideMask).Set("_MaskTex", mask);
        intro.m_ColorShrink = Sounds.Effect("ColourShrink");
        intro.m_VexmorPassBy = Sounds.Effect("VexmorPassBy");

        var shade = gui.Child("IntroShade", z: 2).Sheet(MapInterface.Cover, MapInterface.Cover, Palette.Plum);
        var away = IntroReveal.VEXMOR_POSITION_OUT_OF_SCREEN;
        var vexmor = shade.Child("Flight", z: -1).Child("Vexmor", away.X, away.Y);
        // Vexmor and both flight markers are children of the shade, so switching it off here keeps
        // the flight out of sight too.
        intro.m_Overlay = Hidden(shade);
        intro.m_Vexmor = vexmor.Transform;
        intro.m_VexmorAnimationWrapper = VexmorRig.Flying(vexmor, scale: 2.2f);
        // End mirrors the x of Start, so the flight crosses the whole screen while it climbs from
        // -120 to 260. Their z of -1 matches Flight, the parent that carries Vexmor.
        intro.m_StartPosition = shade.Child("Start", away.X, -120, -1).Transform;
        intro.m_EndPosition = shade.Child("End", -away.X, 260, -1).Transform;
    }

    private static Renderer Hidden(SceneObject sheet) => sheet.Inactive().Require<Renderer>();
}

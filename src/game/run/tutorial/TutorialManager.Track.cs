/*
 * Lays the tutorial's track piece by piece from level texts and records the lengths. BuildLevel
 * lays the first lesson and a connecting stretch; each checkpoint then appends a piece, and
 * ShiftLevel drops the oldest once more than three lengths are held. Builder, camera and character
 * are given the same distance, so that they keep their places relative to each other.
 */
using Parallax;

// The track grows by one piece at every checkpoint, and loses its oldest, so that positions stay small.
public partial class TutorialManager
{
    private const int MAX_TRACK_SECTIONS = 3;

    internal LevelParser m_Parser = null!;
    internal LevelBuilder m_Builder = null!;
    internal CameraMovement m_CameraMovement = null!;
    internal SkyResizer m_Sky = null!;
    internal ParallaxController m_ParallaxController = null!;

    private readonly List<float> m_TrackLengths = [];

    private void BuildLevel(int index)
    {
        m_Parser.ParseText(m_TutorialStep[index].GetLevel().Text);
        m_Builder.BuildLevel(
            m_Parser.GroundFloorLayout,
            m_Parser.FloatingPlatformsLayouts,
            m_Parser.ObjectsLayout,
            m_Parser.RespawnPoints,
            eLocation.RESIDENTIAL,
            buildLevelEnd: false
        );
        InitStep();
        AppendLevel(CONNECTING_LEVEL);
    }

    private void AppendLevel(int index) => AppendLevel(m_TutorialStep[index].GetLevel().Text);

    private void AppendLevel(string text)
    {
        m_Parser.ParseText(text);
        m_Builder.AppendLevel(
            m_Parser.GroundFloorLayout,
            m_Parser.FloatingPlatformsLayouts,
            m_Parser.ObjectsLayout,
            m_Parser.RespawnPoints
        );
        m_Builder.SetAttributeCharactrer();

        // This is the length of the whole track, so the earlier pieces come off: 100 and then 160
        // give entries of 100 and 60. The first entry covers the opening lesson and its connecting
        // stretch together, as BuildLevel records none itself.
        var length = m_Builder.TrackDisplacement.X;
        m_Sky.Resize(length);
        m_TrackLengths.Add(length - m_TrackLengths.Sum());
    }

    private void ShiftLevel()
    {
        var x = m_TrackLengths[0];
        m_TrackLengths.RemoveAt(0);
        // Cleared before the shift, while the oldest piece still lies within the first x.
        m_Builder.ClearLevel(x);
        m_Builder.ShiftLevel(x);
        m_CameraMovement.ShiftLevel(x);
        m_ParallaxController.UpdateControllerPosition();
        Character.ShiftLevel(x);
    }
}

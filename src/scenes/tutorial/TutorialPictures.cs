using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>What the tutorial shows beside the track: the story's cards, the check marks, and a sign for each lesson.</summary>
internal static class TutorialPictures
{
    private const string Atlas = RunHud.Atlas;
    private const int MarkCount = 3;
    private const float MarkSpacing = 92;

    // Below the check marks' tray, which a narrow screen brings over the right-hand side.
    private const float SignRow = RunHud.TopRow - 14 - 64 - 10 - 58;

    /// <summary>A card that swings down from above the screen.</summary>
    public static TutorialPanel Card(SceneObject hud, string picture, float x, float tilt, float z)
    {
        var root = hud.Child(picture, x, 110, z);
        var card = root.Child("Card", y: 500).Turned(tilt).Scaled(1.3f).Sprite(Atlas, picture);
        return root.Add(
            new TutorialPanel
            {
                m_Panel = card.Transform,
                m_StartAnchor = root.Child("Hidden", y: 500).Transform,
                m_EndAnchor = root.Child("Shown").Transform,
                m_Audio = Managers.Audio,
                m_InSFX = Sounds.Effect("CardIn"),
                m_OutSFX = Sounds.Effect("CardOut"),
            }
        );
    }

    public static TutorialPanel WithVexmor(TutorialPanel card)
    {
        VexmorRig.Gloating(card.m_Panel.SceneObject.Child("Vexmor", 0, 48, -1).Scaled(0.85f));
        return card;
    }

    public static TutorialProgression CheckMarks(SceneObject hud)
    {
        var tray = hud.Child("CheckMarks", y: RunHud.TopRow - 14).Window(MarkCount * MarkSpacing + 44, 128);
        return tray.Add(
            new TutorialProgression
            {
                m_Visuals = [.. Enumerable.Range(0, MarkCount).Select(Mark)],
                m_Panel = tray.Sliding(0, 170, sounds: false),
                m_Audio = Managers.Audio,
                m_BoxUp = Sounds.Effect("BoxUp"),
                m_BoxDown = Sounds.Effect("BoxDown"),
                m_Success = Sounds.Effect("CheckMark"),
            }
        );

        TutorialProgressionVisual Mark(int index)
        {
            var slot = tray.Child($"Slot{index}", (index - 1) * MarkSpacing, 4, -1).Sprite(Atlas, "MarkSlot");
            return slot.Add(
                new TutorialProgressionVisual { m_CheckMark = slot.Child("Mark", z: -1).Sprite(Atlas).Transform }
            );
        }
    }

    /// <summary>
    /// A picture of what the lesson is about, with a few words for the grown-up alongside. It hangs in the sky at the
    /// right, under the row of check marks, so that the ground coming towards the flimp, its obstacles and its gaps,
    /// stays in sight all the way from the screen's edge.
    /// </summary>
    public static UIPanel Sign(SceneObject hud, string key, string atlas, string picture, float scale, float y = 0)
    {
        var sign = hud.Child(key, 285, SignRow).AtEdge().Child("Sign").Window(430, 116);
        sign.Child("Picture", -155, 4 + y, -1).Scaled(scale).Sprite(atlas, picture);
        sign.Child("Words", 44, 5, -1).Text("", 34).Localized(key, 296, 86, multiline: true);
        return sign.Sliding(0, 300, sounds: false);
    }
}

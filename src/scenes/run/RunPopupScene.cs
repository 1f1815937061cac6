/*
 * Builds the window that covers a run, for the pause and for the time after the last heart. Both
 * states are made at once as two groups in one window, each with its three friends and its own
 * right-hand button, and the view gets the groups so that it can show the one that fits. Home and
 * Restart belong to the window itself and so serve both. RunHud lends the interface size for the
 * button that fills the space outside.
 */
using Kelzo.UI.Components;
using static GameConstants;

namespace Tumblix.Scenes;

/// <summary>The window over a run. Friends wait on top of it in a pause, and cheer the child on after the last heart.</summary>
internal static class RunPopupScene
{
    private const float Width = 660;
    private const float Height = 270;
    /// <summary>
    /// The right-hand button stands at 200, Restart at -15 and Home at -215. The shift of 15 makes
    /// room for Resume, which at 180 is wider than the others at 140.
    /// </summary>
    private const float Spacing = 200;

    // In front of the currency that is on its way to the counter.
    private const float WindowZ = -10;

    public static SceneObject Build()
    {
        var root = SceneObject.Asleep(PLATFORMING_POPUP).OnLayer(LayerNames.Gui);
        // Covers the whole screen behind the window, so that a tap beside the window reaches the
        // view as a button press.
        var outside = root.Child("Outside", z: 0.5f)
            .With(new ResizeColliderToResizeCam())
            .AsButton(new ActionUIButton(), RunHud.InterfaceSize.X, RunHud.InterfaceSize.Y);
        var window = root.Child("Window", y: -60, z: WindowZ).Window(Width, Height);
        window.Entering(new AnimationClip("Open", 0.25f).Scale("", (0, 0.7), (1, 1, Ease.OutBack)));
        // Has the size of the window, so a tap on its bare surface doesn't fall through to the
        // outside button.
        window.Blocker(width: Width, height: Height);

        var paused = window.Child("Paused");
        Friends(paused, "Idle", eCharacter.BRENLO, eCharacter.WISPRA, eCharacter.TALVIK);
        var lost = window.Child("Lost");
        Friends(lost, "Wave", eCharacter.CORVANE, eCharacter.TAMSEL, eCharacter.ORVELLA);
        lost.RoundButton("Upgrade", Spacing, 6, action: "GO_TO_FLIMP_UPGRADE", size: 140);

        // This button type needs the flow manager, so it is created here and not through the
        // RoundButton helper.
        var home = new HomeActionUIButton { ActionKey = PLATFORMING_POP_UP_MAIN_MENU, m_Flow = Managers.Flow };
        return root.With(
            new PlatformingPopupView
            {
                m_Audio = Managers.Audio,
                m_Flow = Managers.Flow,
                m_OuterWindowButton = outside,
                m_HomeUIButton = window
                    .Child("Home", -Spacing - 15, 6, -1)
                    .AsRoundButton(home, size: 140)
                    .Sounding("ButtonBack"),
                m_RestartUIButton = window.RoundButton("Restart", -15, 6, PLATFORMING_POP_UP_RESTART, size: 140),
                m_ResumeUIButton = paused.RoundButton("Resume", Spacing, 6, FLOW_RESUME_KEY, icon: "Play", size: 180),
                m_ResumeButton = paused,
                m_UpgradeButton = lost,
            }
        );
    }

    /// <summary>
    /// Sets the friends along the window's upper edge at 135 - 6 = 129. The places are -170, 0 and
    /// 170, centered for the three that both callers pass.
    /// </summary>
    private static void Friends(SceneObject group, string clip, params eCharacter[] friends)
    {
        foreach (var (index, friend) in friends.Index())
        {
            // The last friend gets a negative width and is thereby mirrored, so that it looks the
            // other way from the rest.
            var facing = index == friends.Length - 1 ? -1 : 1;
            group
                .Child(friend.AssetName, (index - 1) * 170, Height / 2 - 6, -1)
                .Scaled(facing * 1.1f, 1.1f)
                .Flimp(friend)
                .Idling(clip);
        }
    }
}

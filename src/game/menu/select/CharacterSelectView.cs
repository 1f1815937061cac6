/*
 * Assigns characters to buttons, tracks which button is selected and passes the choice on.
 * OnViewLoaded orders the characters, measures the camera, lays out the row and then initializes
 * the board, title and overlay. A tap on a button reaches OnCharacterButtonClicked, which updates
 * the old and new buttons, the detail board and the title. The board's play button leads to
 * OnPlayButtonClicked, which asks the flow to close with the character under the same key that the
 * closing sequence checks.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Flow;

/// <summary>The popup over a free mission in which the child picks who runs. It closes with the choice as a parameter.</summary>
public partial class CharacterSelectView : View
{
    public const string CHARACTER_SELECTED_VO_RESOURCE_FORMAT = "CHAR_SELECT_{0}_SELECTED_RANDOM";
    public const string ADVERTISEMENT_RESTART_LOCATION_KEY = "Restart";

    private const int NO_SELECTION = -1;

    internal AudioManager m_Audio = null!;
    internal FlowManager m_Flow = null!;
    internal FTUXSaveManager m_FTUX = null!;
    internal List<CharacterSelectButton> m_Buttons = [];
    internal CharacterSelectGlimra m_Glimra = null!;
    internal CharacterSelectDetailBoard m_DetailBoard = null!;
    internal VOHint m_FlimpSelectHint = null!;

    private int m_SelectedButtonIndex = NO_SELECTION;
    /// <summary>
    /// NaN until OnViewLoaded measures the camera, so RowPositions gives no usable result before
    /// then.
    /// </summary>
    private float m_HalfCamWidth = float.NaN;
    private float m_CameraEdge = float.NaN;

    public override void OnViewLoaded(Dictionary<string, object?> parameters)
    {
        base.OnViewLoaded(parameters);
        var characters = GameConstants.CHARACTERS.ToList();
        if (m_Buttons.Count < characters.Count)
            Log.Error("ERROR: Not enough buttons for all characters!");

        // Moves the previous character to the front, so A, B, C, D with C last chosen becomes C,
        // A, B, D. A value not in the list leaves the order and NO_SELECTION as they are.
        if (GetParameter(GameConstants.CHARACTER_SELECTED_KEY) is eCharacter last && characters.Remove(last))
        {
            characters.Insert(0, last);
            m_SelectedButtonIndex = 0;
        }

        var camera = CameraManager.Instance.GUICamera;
        m_HalfCamWidth = camera.Size * camera.Aspect;
        m_CameraEdge = camera.Transform.Position.X - m_HalfCamWidth;
        // Zip stops at the shortest sequence, so characters beyond the last button are left out.
        // RowPositions needs both camera fields, which is why they are set first.
        foreach (var (button, character, x) in m_Buttons.Zip(characters, RowPositions()))
            button.Initialize(character, OnCharacterButtonClicked, x);

        m_DetailBoard.Initialize(OnPlayButtonClicked);
        m_Glimra.Initialize();
        InitializeOverlay();

        if (!GenericFunctions.HasRestartedMisson)
            return;

        // Cleared before the call, so one restart leads to one request for an advertisement.
        GenericFunctions.HasRestartedMisson = false;
        AdvertisementHelper.ShowAdvertisement(
            ADVERTISEMENT_RESTART_LOCATION_KEY,
            reward: 0,
            locationPrefix: "",
            ignoreTimers: false
        );
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        m_FlimpSelectHint.StartHint();
    }

    private void OnCharacterButtonClicked(CharacterSelectButton button)
    {
        m_FlimpSelectHint.StopHint();
        var index = m_Buttons.IndexOf(button);
        if (index < 0)
            return;

        // Tapping the selected button again, or opening with a preselected one, must not unselect
        // it.
        if (m_SelectedButtonIndex != NO_SELECTION && m_SelectedButtonIndex != index)
            m_Buttons[m_SelectedButtonIndex].Unselected();
        m_SelectedButtonIndex = index;
        button.Selected();

        m_DetailBoard.ChangeCharacter(button.Character);
        m_Glimra.PlayTop();
        // Runs after Selected and Unselected so that the layout uses the buttons' sizes as they
        // stand after the change.
        foreach (var (each, x) in m_Buttons.Zip(RowPositions()))
            each.Reposition(x);
    }

    private void OnPlayButtonClicked()
    {
        // The index is valid here because the play button stays inactive until a selection has
        // made the board show it.
        var character = m_Buttons[m_SelectedButtonIndex].Character;
        // From now on CharacterSelectHint waits for inactivity before it jolts the button.
        m_FTUX.CharacterSelectFTUX = false;
        GenericFunctions.PlayVoiceover(CHARACTER_SELECTED_VO_RESOURCE_FORMAT.Fill(character));
        m_Flow.TriggerAction(
            GameConstants.FLOW_CLOSE_KEY,
            new() { [GameConstants.CHARACTER_SELECTED_KEY] = character }
        );
    }

    /// <summary>Each button's x, with equal gaps between the buttons and at both edges.</summary>
    private IEnumerable<float> RowPositions()
    {
        // With a half width of 8, the camera at 0 and three buttons 2 wide, the gap is (16 - 6) /
        // 4 = 2.5 and the centres are -4.5, 0 and 4.5. Buttons wider in total than the screen give
        // a negative gap and overlap.
        var gap = (2 * m_HalfCamWidth - m_Buttons.Sum(button => button.Size.X)) / (m_Buttons.Count + 1);
        var left = m_CameraEdge + gap;
        foreach (var button in m_Buttons)
        {
            yield return left + button.Size.X / 2;
            left += button.Size.X + gap;
        }
    }
}

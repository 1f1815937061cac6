/*
 * Shows or hides the badge by comparing the character it is meant for with the current runner. The
 * check runs on attachment and again when a character is selected, and ends in ShowFor or
 * DisableModule. EachFrame bobs the anchor around the height stored on waking, unless paused.
 * Touching the badge only hides it here.
 */
using System.Collections;
using Kelzo.Sprites;

namespace Kelzo.ZKWGTModules;

/// <summary>The floating badge of the runner's super power. The character fires the power when it touches it.</summary>
public class SuperPowerPickupVisual : CollidableModuleVisual
{
    public const string PIKCUP_SPRITE_NAME_FORMAT = "PickUp{0}";

    internal FTUXSaveManager m_FTUX = null!;
    internal Transform m_SineAnchor = null!;
    internal KelzoSprite m_PickupSprite = null!;
    internal float m_Amplitude = 7.5f;
    internal float m_TimeMultiplier = 10;

    /// <summary>
    /// The anchor's resting place, taken before the first bob; EachFrame measures from it.
    /// </summary>
    private Vector3 m_InitialPos;
    private bool m_IsPaused;

    private SuperPowerAttribute Attributes => (SuperPowerAttribute)CurrentAttributes!;
    private Collider2D Badge => m_Colliders[0];

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<SuperPowerAttribute>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        CheckCurrentCharacter();
        return variation;
    }

    public override void OnCharacterSelected() => CheckCurrentCharacter();

    public override void OnEnterScreen()
    {
        base.OnEnterScreen();
        // Starts the lesson only inside a tutorial, and only while the save manager's TutorialFTUX
        // flag is set.
        if (Attributes.HintManager is TutorialManager tutorial && m_FTUX.TutorialFTUX)
            tutorial.BeginSuperPowerInstruction();
    }

    public override void OnCollision(Collider2D collider) => DisableModule();

    public override void OnPaused()
    {
        base.OnPaused();
        m_IsPaused = true;
    }

    public override void OnResume()
    {
        base.OnResume();
        m_IsPaused = false;
    }

    public void CheckCurrentCharacter()
    {
        // Without a runner the badge is left as it stands; OnCharacterSelected repeats the check
        // later.
        var runner = Attributes.Character?.CurrentCharacter ?? eCharacter.NONE;
        if (runner == eCharacter.NONE)
            return;
        // A type of NONE suits every runner; any other type shows the badge to its own character
        // and hides it from the rest.
        if (Attributes.CharacterType == eCharacter.NONE || Attributes.CharacterType == runner)
            ShowFor(runner);
        else
            DisableModule();
    }

    /// <summary>
    /// Shows the badge whoever is running. The sprite's name needs a real character, so NONE falls
    /// back to BRENLO.
    /// </summary>
    public void IgnoreCurrentCharacter() =>
        ShowFor(Attributes.CharacterType == eCharacter.NONE ? eCharacter.BRENLO : Attributes.CharacterType);

    public void DisableModule()
    {
        Badge.Enabled = false;
        Badge.Transform.MoveBehindCamera();
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_InitialPos = m_SineAnchor.LocalPosition;
    }

    protected override void EachFrame()
    {
        if (m_IsPaused)
            return;
        var position = m_SineAnchor.LocalPosition;
        // Offset from the stored height, not the current one, so the bob cannot drift: an
        // amplitude of 7.5 keeps it within 7.5 units either way. The anchor's X shifts the phase.
        position.Y = m_InitialPos.Y + m_Amplitude * MathF.Sin(position.X + Clock.Time * m_TimeMultiplier);
        m_SineAnchor.LocalPosition = position;
    }

    private void ShowFor(eCharacter character)
    {
        // Undoes DisableModule, since a badge hidden for one runner may suit the next: the
        // collider works again, and setting the local position brings it back from behind the
        // camera.
        Badge.Enabled = true;
        Badge.Transform.LocalPosition = Vector3.UnitY * Attributes.HeightOffset;
        m_PickupSprite.SwitchSprite(PIKCUP_SPRITE_NAME_FORMAT.Fill(character.AssetName));
    }
}

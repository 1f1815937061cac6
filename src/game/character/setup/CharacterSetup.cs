/*
 * Loads a character's puppet under the anchor, hangs a super form effect on it where one exists,
 * and prepares the context that drives it. LoadCharacter comes first and leaves the context's
 * object inactive; InitializeCharacter then activates it and hands it the puppet's material, the
 * camera and the parallax. Loading another character first takes the old puppet, its effect and
 * the flasher's materials away. OnLevelRestart only clears the flag, so the next
 * InitializeCharacter runs again on the puppet that is already there.
 */
using Kelzo.Animations;
using Kelzo.Extensions;
using Parallax;

/// <summary>Fills the run's empty rig with the chosen character, and sets it running.</summary>
public class CharacterSetup : Component
{
    public const string PUPPET_PATH = "Animations/Flimp/{0}/Prefab/{0}";
    public const string FLIMP_VISUAL_LAYER_NAME = "FlimpVisual";

    private const eCharacter FALLBACK_CHARACTER = eCharacter.WISPRA;

    internal CharacterControllerContext m_Context = null!;
    internal FlimpSuperPowerController? m_AbilityController;
    internal CharacterSuperPowerTransition? m_SuperPowerTransition;
    internal Transform m_CharacterAnchor = null!;
    internal CameraMovement m_CameraMovement = null!;
    internal ParallaxController? m_Parallax;
    internal CharacterVisualDictionary m_CharacterSuperVisuals = new();

    private FlimpSuperPowerVisual? m_CurrentVisual;
    private KelzoAnimator? m_Animator;
    private bool m_IsInitialized;

    public CharacterControllerContext Context => m_Context;

    public static string GetPuppetPath(eCharacter character) => PUPPET_PATH.Fill(character.AssetName);

    public void LoadCharacter(eCharacter character)
    {
        if (m_Animator.IsAlive())
        {
            // Only a living puppet makes the same character a no-op; if it has been destroyed, the
            // load goes ahead without an unload.
            if (character == m_Context.CurrentCharacter)
                return;
            UnloadCharacter(m_Animator);
        }

        m_Context.CurrentCharacter = character;
        // The fallback replaces just the puppet: CurrentCharacter, the effect and the power still
        // go by the character that was asked for.
        m_Animator = LoadPuppet(character) ?? LoadPuppet(FALLBACK_CHARACTER)!;
        m_Animator.SceneObject.ChangeLayersRecursively(FLIMP_VISUAL_LAYER_NAME);

        // The pattern covers both characters before the && applies, so either one also needs an
        // entry in the dictionary, which LoadSuperPowerVisual indexes directly.
        if (character is eCharacter.ORVELLA or eCharacter.CORVANE && m_CharacterSuperVisuals.ContainsKey(character))
        {
            var crest = LoadSuperPowerVisual<CrestSuperPowerVisual>(character);
            crest.SetParent(m_Animator.Transform);
            m_Context.Flasher.AddMaterial(crest.SharedMaterial);
        }

        m_AbilityController?.Init(character);
        m_Context.SceneObject.SetActive(false);
        m_SuperPowerTransition?.Initialize(
            m_AbilityController?.SuperPowerDuration ?? FlimpSuperPowerController.DEFAULT_SUPER_POWER_TIME
        );
    }

    public void InitializeCharacter()
    {
        if (m_IsInitialized)
            return;
        // Without a puppet there is no renderer to take the material from, so a missing
        // LoadCharacter call fails here, before anything is activated.
        if (!m_Animator.IsAlive())
            throw new InvalidOperationException("Animator not loaded yet.");

        m_Context.SceneObject.SetActive(true);
        m_Context.Initialize(m_Animator.GetBelow<Renderer>()!.SharedMaterial!, m_CameraMovement, m_Parallax);
        m_Context.Flasher.AddMaterial(m_Context.SharedMaterial);
        m_Context.ResetCharacter();
        m_IsInitialized = true;
    }

    public void OnLevelRestart() => m_IsInitialized = false;

    protected override void WhenWoken() => m_Context.SceneObject.SetActive(false);

    private KelzoAnimator? LoadPuppet(eCharacter character) =>
        GenericFunctions.LoadAsset<KelzoAnimator>(GetPuppetPath(character), m_CharacterAnchor, true);

    private T LoadSuperPowerVisual<T>(eCharacter character)
        where T : FlimpSuperPowerVisual
    {
        // The cast throws if the entry for this character is not a T, so the templates must match
        // the type that LoadCharacter asks for.
        var visual = ((T)m_CharacterSuperVisuals[character]).Instantiate(m_Animator!.Transform);
        m_AbilityController?.AddVisual(visual);
        m_CurrentVisual = visual;
        return visual;
    }

    private void UnloadCharacter(KelzoAnimator puppet)
    {
        // The field is not cleared after an unload, so it may still point to an effect that is
        // already gone.
        if (m_CurrentVisual.IsAlive())
        {
            // The controller has to drop the effect while it still exists, and the effect goes
            // before the puppet it hangs on.
            m_AbilityController?.RemoveVisual(m_CurrentVisual);
            World.DestroyAtOnce(m_CurrentVisual.SceneObject);
        }
        m_Context.Flasher.ClearMaterials();
        World.DestroyAtOnce(puppet.SceneObject);
    }
}

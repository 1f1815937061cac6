/*
 * Keeps one list of grounds and platforms and one of lethal obstacles, from which subclasses draw
 * their targets. OnModuleEvent adds a module when it enters the screen and removes it when it
 * leaves or is detached. Setting CharacterContext calls a hook in which subclasses can read the
 * new context.
 */
using Kelzo.ZKWGTModules;

/// <summary>Knows which obstacles and grounds are on screen, for a power that aims at them.</summary>
public class ObstacleEventReceiver : Component
{
    internal bool m_CheckForStatic = true;

    protected readonly List<ModuleVisual> m_StaticTargets = [];
    protected readonly List<ModuleVisual> m_LethalTargets = [];

    private CharacterControllerContext m_CharacterContext = null!;

    public FlimpPowerPool FlimpPowerPooler { get; set; } = null!;

    public CharacterControllerContext CharacterContext
    {
        get => m_CharacterContext;
        set
        {
            m_CharacterContext = value;
            OnSetCharacterContext();
        }
    }

    /// <summary>
    /// A gap is a kind of floor but offers nothing to hit, so it is ruled out. Null attributes give
    /// false.
    /// </summary>
    public static bool IsStaticTarget(ModuleVisual visual) =>
        visual.CurrentAttributes is (FloorAttributes and not GapAttributes) or PlatformAttributes;

    public virtual void OnModuleEvent(string moduleEventName, ModuleVisual moduleVisual)
    {
        switch (moduleEventName)
        {
            case nameof(ModuleVisual.OnEnterScreen):
                var targets =
                    m_CheckForStatic && IsStaticTarget(moduleVisual) ? m_StaticTargets
                    : moduleVisual is LethalObstacleVisual ? m_LethalTargets
                    : null;
                // For a module of neither kind the list is null and the comparison fails, so
                // nothing is added. A repeated event adds no duplicate.
                if (targets?.Contains(moduleVisual) == false)
                    targets.Add(moduleVisual);
                break;
            case nameof(ModuleVisual.OnExitScreen) or nameof(ModuleVisual.OnDetached):
                // Removing an absent module does nothing, so there is no need to know which list
                // held it.
                m_StaticTargets.Remove(moduleVisual);
                m_LethalTargets.Remove(moduleVisual);
                break;
        }
    }

    public virtual void Stop()
    {
        m_StaticTargets.Clear();
        m_LethalTargets.Clear();
    }

    protected virtual void OnSetCharacterContext() { }
}

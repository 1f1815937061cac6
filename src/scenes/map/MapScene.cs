/*
 * Registers the main menu with the catalog and builds its object tree on demand. Build creates a
 * sleeping root with a MainMenuView, and the view then serves as the shared board: each builder
 * reads the managers that earlier ones left in it and adds its own. That makes the order of the
 * calls in Build binding.
 */
using Kelzo.TouchInput;

namespace Tumblix.Scenes;

/// <summary>The main menu: one painted country, the missions in it, and the storm that took its colours.</summary>
internal static class MapScene
{
    public const string Atlas = "Map";

    /// <summary>The storm, the missions and the map itself take a finger only after the interface.</summary>
    public const TouchPriority WorldPriority = TouchPriority.High;

    public static void Register(Catalog catalog) => catalog.AddScene(GameConstants.MAIN_MENU_VIEW, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.Asleep(GameConstants.MAIN_MENU_VIEW);
        var view = root.Add(
            new MainMenuView
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_Flow = Managers.Flow,
                m_FTUX = Managers.FTUX,
                m_Music = Sounds.Music("ZKWGT_Music_Menu"),
                m_PayoffJingle = Sounds.Music("Payoff"),
            }
        );

        var maskCamera = MapCountry.Add(root, out var land);
        var navigation = view.m_NavigationManager = AddNavigation(root, maskCamera);
        navigation.m_Land = land;
        // Missions and navigation refer to each other: the manager is given the navigation when it
        // is made, and the navigation gets the manager back here.
        view.m_MissionManager = navigation.m_MissionManager = MapMissions.Add(root, navigation);
        view.m_CompletedVisual = MapCountry.AddHappyEnding(root);

        var gui = root.Child("Interface").OnLayer(LayerNames.Gui);
        // Sky and storm read the mission manager from the view. The storm also creates
        // m_IntroReveal, which the intro and the pointers use next.
        MapSky.Add(root, view);
        MapStorm.Add(root, view);
        MapIntro.Wire(view.m_IntroReveal, root, gui, maskCamera.m_MaskRenderTexture);
        var controls = MapInterface.Add(gui, view);
        view.m_TrackingIconManager = MapPointers.Add(gui, view, controls);
        // Comes last, because it copies the tracking icon manager and the upgrade panel from the
        // view.
        view.m_MainMenuPayoff = MapPayoff.Add(root, gui, view);
        return root;
    }

    private static NavigationManager AddNavigation(SceneObject root, MaskCameraController maskCamera)
    {
        // The touch surface spans the painted area, while the map's width and height below come
        // from MapCountry.Size.
        var surface = root.Child("Navigation", z: MapDepth.Ground).Box(MapCountry.Painted.X, MapCountry.Painted.Y);
        return surface.Add(
            new NavigationManager
            {
                m_NavigationCollider = surface.Add<NavigationCollider>(),
                m_MaskCamera = maskCamera,
                m_MapWidth = MapCountry.Size.X,
                m_MapHeight = MapCountry.Size.Y,
            }
        );
    }
}

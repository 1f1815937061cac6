using Kelzo.UI.Components;
using Kelzo.UI.Views.Dialogs;

namespace Tumblix.Playtest;

/// <summary>
/// A child who plays the game through by touch, a screen at a time: <c>while (!done) child.Advance();</c>. The seed
/// picks the order of the open missions, the character of a free one and the order of the purchases.
/// </summary>
public sealed class Child(HeadlessHost game, int seed)
{
    private const float PatienceSeconds = 60;

    private readonly Random _chance = new(seed);

    /// <summary>Whether the child spends the savings on upgrades as soon as one is in reach.</summary>
    public bool Shops { get; set; } = true;

    public int MissionsWon { get; private set; }
    public int MissionsLost { get; private set; }
    public int Purchases { get; private set; }
    public int CurrencyEarned { get; private set; }

    /// <summary>Where the child has been, in order, a screen each time it changes.</summary>
    public List<string> Visited { get; } = [];

    /// <summary>Says what happens on screen as the child goes.</summary>
    public event Action<string>? Said;

    private static GameProgressTracker Progress => GameProgressTracker.Instance;
    private static MainMenuView Map => Navigation.Find<MainMenuView>();

    private static bool CanBuyAnything =>
        GameConstants.CHARACTERS.Any(flimp =>
            !flimp.Upgrades.IsMaxLevel() && flimp.Upgrades.GetCurrentCost() <= Progress.CurrentPower
        );

    /// <summary>Waits for the screen on top to settle, and does the one thing that it asks of a child.</summary>
    public void Advance()
    {
        game.Until(() => Navigation.SettledView != null, PatienceSeconds, "a screen to settle");
        var view = Navigation.SettledView!;
        if (Visited.LastOrDefault() != view)
            Visited.Add(view);

        switch (view)
        {
            case GameConstants.LANDING_PAGE_VIEW_KEY:
                game.Tap("Play");
                game.Until(() => Navigation.SettledView != view, PatienceSeconds, "the title to give way");
                break;
            case GameConstants.TUTORIAL_VIEW_KEY:
                new TutorialPupil(game).PlayToTheEnd();
                Said?.Invoke("tutorial done");
                break;
            case GameConstants.MAIN_MENU_VIEW:
                OnTheMap();
                break;
            case GameConstants.CHARACTER_SELECT_POPUP:
                Choose();
                break;
            case GameConstants.PLATFORMING_VIEW:
                Run();
                break;
            case GameConstants.PLATFORMING_POPUP:
                game.Tap("Restart");
                game.Until(() => Navigation.SettledView != view, PatienceSeconds, "the run to start again");
                break;
            case GameConstants.FLIMP_UPGRADE_VIEW:
                Shop();
                break;
            case GameConstants.DIALOG_PROMPT_VIEW_KEY:
                Said?.Invoke($"dialog: {Navigation.Find<DialogPromptView>()._message?.Text}");
                game.Click("ConfirmButton");
                game.Until(() => Navigation.SettledView != view, PatienceSeconds, "the dialog to close");
                break;
            default:
                // Films and other screens that end by themselves.
                game.Run(1);
                break;
        }
    }

    private void OnTheMap()
    {
        var map = Map;
        if (!map.m_MainMenuPayoff.IsPayoffComplete || FTUXSaveManager.Instance.IsGameCompleted)
        {
            // The payoff plays on, or the outro is on its way; a dialog may come meanwhile.
            game.Run(0.5f);
            return;
        }

        if (Shops && CanBuyAnything && map.m_UpgradeButton.IsInPlay)
        {
            game.Tap("Upgrade");
            game.Until(() => Navigation.SettledView != GameConstants.MAIN_MENU_VIEW, PatienceSeconds, "the upgrades");
            return;
        }

        var open = map.m_MissionManager.GetAllAvailableMissions().Where(mission => mission.m_MissionButton.IsActive);
        var ordered = open.OrderBy(mission => mission.SceneObject.Name, StringComparer.Ordinal).ToList();
        if (ordered.Count == 0)
        {
            game.Run(0.5f);
            return;
        }

        var inSight = ordered.FindAll(mission => Navigation.IsWellInside(Navigation.OnScreen(mission.Transform), 0.1f));
        if (inSight.Count == 0)
        {
            LookForMissions(ordered[_chance.Next(ordered.Count)]);
            return;
        }

        // Something may lie over the house, such as a button or an edge icon; the next look tries again.
        var chosen = inSight[_chance.Next(inSight.Count)];
        game.Tap(chosen.SceneObject.Name);
        for (var frames = 0; frames < 180 && Navigation.SettledView == GameConstants.MAIN_MENU_VIEW; frames++)
            game.Step();
    }

    /// <summary>Follows an edge icon to an open mission, or else drags the map towards one.</summary>
    private void LookForMissions(MissionButton wanted)
    {
        if (World.FindAll<TrackingIcon>().Find(icon => icon.IsIconActive) is { } pointer)
        {
            game.Tap(Navigation.OnScreen(pointer.Transform));
            game.Run(1.5f);
            return;
        }

        var offset = Navigation.OnScreen(wanted.Transform) - Screen.Size / 2;
        var reach = offset * MathF.Min(1, Screen.Height * 0.3f / offset.Length());
        var from = Screen.Size / 2 + reach + new Vector2(0, Screen.Height * 0.1f * (_chance.Next(3) - 1));
        game.Press(from);
        for (var frame = 1; frame <= 8; frame++)
            game.Move(Vector2.Lerp(from, from - 2 * reach, frame / 8f));
        game.Run(0.25f);
        game.Release(from - 2 * reach);
        game.Run(0.3f);
    }

    private void Choose()
    {
        var cards = World.FindAll<CharacterSelectButton>().OrderBy(card => card.Character).ToList();
        var card = cards[_chance.Next(cards.Count)];
        game.Until(() => card.Button.IsEnabled, PatienceSeconds, "the cards to take touches");
        game.Tap(card.SceneObject.Name);
        game.Until(() => Navigation.Find<UIButton>("Play").IsEnabled, PatienceSeconds, "the play button");
        game.Tap("Play");
        game.Until(
            () => Navigation.SettledView == GameConstants.PLATFORMING_VIEW,
            PatienceSeconds,
            $"the run with {card.Character.AssetName}"
        );
    }

    private void Run()
    {
        var name = LevelDownloader.GetLevelKey(
            CurrentMissionTracker.CurrentCharacterRegion,
            CurrentMissionTracker.CurrentMissionIndex
        );
        var result = game.PlayMission(seed: _chance.Next());
        CurrencyEarned += Math.Max(result.Currency, 0);
        if (result.IsWon)
            MissionsWon++;
        else
            MissionsLost++;
        Said?.Invoke($"{name} {(result.IsWon ? "won" : "lost")} {result.Seconds:0} s, {result.Currency} currency");
        game.Until(() => Navigation.SettledView != GameConstants.PLATFORMING_VIEW, PatienceSeconds, "the run to end");
    }

    private void Shop()
    {
        var affordable = GameConstants
            .CHARACTERS.Where(flimp =>
                !flimp.Upgrades.IsMaxLevel() && flimp.Upgrades.GetCurrentCost() <= Progress.CurrentPower
            )
            .ToList();
        if (affordable.Count == 0)
        {
            game.Tap("Back");
            game.Until(() => Navigation.SettledView == GameConstants.MAIN_MENU_VIEW, PatienceSeconds, "the map");
            return;
        }

        var flimp = affordable[_chance.Next(affordable.Count)];
        var price = flimp.Upgrades.GetCurrentCost();
        var view = Navigation.Find<FlimpUpgradeView>();
        var button = $"Buy{flimp.AssetName}";
        ScrollTo(button);
        game.Tap(button);
        game.Until(() => Navigation.SettledView == GameConstants.CONFIRMATION_POP_UP, PatienceSeconds, "the question");
        game.Tap("Yes");
        game.Until(
            () =>
                Navigation.SettledView == GameConstants.FLIMP_UPGRADE_VIEW
                && !view.m_FlimpPowerScreen.m_Overlay.m_OverlayRenderer.SceneObject.IsActive,
            PatienceSeconds,
            "the purchase"
        );
        game.Run(1.2f);
        Purchases++;
        Said?.Invoke($"bought {flimp.AssetName} level {flimp.Upgrades.SuperPowerLevel} for {price}");
    }

    /// <summary>Swipes the list of boards up or down until that button is on the screen.</summary>
    private void ScrollTo(string button)
    {
        var place = Navigation.Find<UIButton>(button).Transform;
        var middle = Screen.Size / 2;
        var aside = new Vector2(Screen.Width * 0.3f, 0);
        for (var swipe = 0; swipe < 12 && !Navigation.IsWellInside(Navigation.OnScreen(place), 0.15f); swipe++)
        {
            var isBelow = Navigation.OnScreen(place).Y < middle.Y;
            var along = new Vector2(0, Screen.Height * (isBelow ? 0.3f : -0.3f));
            game.Drag(middle + aside - along / 2, middle + aside + along / 2);
            game.Run(0.8f);
        }
    }
}

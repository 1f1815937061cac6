using System.Collections.Immutable;
using Kelzo.Extensions;
using Kelzo.Saving;

/// <summary>Small operations that all of the game's screens share.</summary>
public static partial class GenericFunctions
{
    /// <summary>What the helpers keep of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool HasRestartedMisson;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const int TOP_CURRENCY_BRACKET = 300;
    private const int CURRENCY_BRACKET_WIDTH = 50;

    private static readonly ImmutableArray<eLocation> LOCATION_ORDER =
    [
        eLocation.CITY,
        eLocation.FARM,
        eLocation.RESIDENTIAL,
    ];

    /// <summary>Set by a restart that leads back to character select, which clears it.</summary>
    public static bool HasRestartedMisson
    {
        get => Own.HasRestartedMisson;
        set => Own.HasRestartedMisson = value;
    }

    /// <summary>An instance of a built-in template; none, with an error logged, when there is no such template.</summary>
    public static T? LoadAsset<T>(string path, Transform? parent, bool resetLocationPosition = true)
        where T : EngineObject
    {
        if (BuiltIn.Load<T>(path) is not { } template)
        {
            Log.Error($"Nothing at path <color=red>{path}</color>");
            return null;
        }

        var instance = (template as SceneObject ?? ((Component)(EngineObject)template).SceneObject).Instantiate(parent);
        if (resetLocationPosition)
            instance.Transform.LocalPosition = Vector3.Zero;
        return instance as T ?? instance.Get<T>();
    }

    public static SoundClip? LoadSFX(string name) => BuiltIn.Load<SoundClip>($"Audio/SFX/{name}");

    /// <summary>The saved record of that name. It is made when there is none, or when a damaged save holds another kind there.</summary>
    public static T Record<T>(string name)
        where T : ObjectData, new() =>
        DataManager.Instance.GetPersistentData<T>(name) ?? DataManager.Instance.CreatePersistentData<T>(name);

    /// <summary>The member of exactly that name; none for any other value.</summary>
    public static T? ParseMember<T>(object? name)
        where T : struct, Enum => name is string text && Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : null;

    public static eLocation GetLocationIndex(eCharacter character) =>
        PlatformingConstants.CHARACTER_REGION_TO_LOCATION[character];

    public static bool CanPurchaseFlimpUpgrade()
    {
        var progress = GameProgressTracker.Instance;
        return GameConstants
            .CHARACTERS.Select(progress.GetFlimpModiferData<FlimpSuperPowerModiferData>)
            .Any(upgrades => upgrades?.IsMaxLevel() == false && upgrades.GetCurrentCost() <= progress.CurrentPower);
    }

    /// <summary>A run's takings as analytics groups them: "100-149".</summary>
    public static string GetFlimpPowerCountBracket(int count)
    {
        var from = count / CURRENCY_BRACKET_WIDTH * CURRENCY_BRACKET_WIDTH;
        return count > TOP_CURRENCY_BRACKET
            ? "{0}+".Fill(TOP_CURRENCY_BRACKET)
            : "{0}-{1}".Fill(from, from + CURRENCY_BRACKET_WIDTH - 1);
    }

    public static void Shuffle<T>(IList<T> list)
    {
        if (list.Count > 1)
            IListExtensions.Shuffle(list);
    }

    /// <summary>The regions of that backdrop come first, then the others by backdrop; each group in a random order.</summary>
    public static void SortandShuffleListByLocation(List<eCharacter> list, eLocation location)
    {
        Shuffle(list);
        eCharacter[] sorted =
        [
            .. list.OrderBy(region => GetLocationIndex(region) != location)
                .ThenBy(region => LOCATION_ORDER.IndexOf(GetLocationIndex(region))),
        ];
        list.Clear();
        list.AddRange(sorted);
    }

    public static string ConvertStringArrayToString(IEnumerable<string> array) =>
        string.Concat(array.Select(text => text + ","));

    public static string[] ConvertStringToStringArray(string text) =>
        text.Split(',', StringSplitOptions.RemoveEmptyEntries);
}

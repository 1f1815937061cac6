/*
 * Keeps a capped list of entries for the whole launch and draws a row for each while the tab is
 * open. Two templates load side by side, the rows' here and the content's in the base class, and
 * whichever arrives last triggers ConsoleSetup, which wires the controls and asks for the rows.
 * Append stores an entry, asks for a row and trims the list from its front. Rows are made
 * asynchronously and belong to no entry until they arrive, when the first entry without one takes
 * it. The state is static, so it outlives the tab object.
 */
using System.Globalization;
using Kelzo.Assets;
using Kelzo.Assets.Addressable;

namespace Kelzo.Debugging.Dashboard;

/// <summary>
/// A bounded list of text entries from some source, one row each. The entries belong to the console's type and last
/// the session; rows exist only while the console is on screen.
/// </summary>
public abstract class ConsoleTab<TEvent, TLayout> : ContentTab
    where TEvent : ConsoleTabEvent
    where TLayout : ConsoleTabLayout
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Oldest first: Append adds at the end and trimming removes from index 0.
        /// </summary>
        public readonly List<TEvent> ConsoleEvents = [];
        public int s_currentConsoleLimit = DefaultMessageLimit;
        /// <summary>
        /// Set by LoadElements and null again after UnloadElements, so without it no row is
        /// requested.
        /// </summary>
        public AddressableAssetHandle<SceneObject>? s_textHandle;
        public bool s_consoleIsListening;
    }

    /// <summary>
    /// A static field of a generic type exists once per pair of type arguments, so two kinds of
    /// console never share entries, limit or listening flag.
    /// </summary>
    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const int DefaultMessageLimit = 200;

    protected static List<TEvent> ConsoleEvents => Own.ConsoleEvents;

    /// <summary>
    /// Copy of the saved launch choice: Load reads it, the switch changes it, and Release asks it
    /// whether to go on listening.
    /// </summary>
    private bool _toggleState;
    /// <summary>
    /// Set when the content arrived before the row template, so that TextPrefabLoaded knows it has
    /// to finish the setup.
    /// </summary>
    private bool _callSetupOnTextLoad;

    private static readonly PerLaunch<TLayout> s_consoleLayout = new();

    public static TLayout? ConsoleLayout
    {
        get => s_consoleLayout.Value.IfAlive();
        private set => s_consoleLayout.Value = value;
    }

    public static IReadOnlyList<TEvent> Events => ConsoleEvents;

    public static int CurrentConsoleLimit => Own.s_currentConsoleLimit;

    public static bool IsListening => Own.s_consoleIsListening;

    public abstract string TextPrefabUri { get; }

    public override void Load()
    {
        base.Load();
        _toggleState = GetPrewarmState();
        ConsoleLayout?.ReceivesInputOnLaunchToggle?.IsOn = _toggleState;
        // With the switch off this stops listening, but ConsoleSetup starts it again once the
        // tab's elements are up.
        if (_toggleState)
            ActivateConsoleListening();
        else
            DeactivateConsoleListening();
    }

    public override void LoadElements(Transform parent)
    {
        if (Own.s_textHandle == null)
            Own.s_textHandle = DashboardAssets.Handle(TextPrefabUri);
        // A template already in memory is reported by a direct call, since there is no load left
        // to wait for.
        if (Own.s_textHandle.IsLoaded)
            TextPrefabLoaded(Own.s_textHandle);
        else
        {
            Own.s_textHandle.Loaded += TextPrefabLoaded;
            Own.s_textHandle.Load();
        }
        base.LoadElements(parent);
    }

    public override void UnloadElements()
    {
        base.UnloadElements();
        // Rows still on their way find no layout when they arrive and are destroyed. The entries
        // stay in the list for the next opening.
        ConsoleLayout = null;
        if (Own.s_textHandle == null)
            return;
        Own.s_textHandle.Loaded -= TextPrefabLoaded;
        Own.s_textHandle.Dispose();
        Own.s_textHandle = null;
    }

    public virtual void ActivateConsoleListening() => Own.s_consoleIsListening = true;

    public virtual void DeactivateConsoleListening() => Own.s_consoleIsListening = false;

    /// <summary>Enforces the limit at once; a text that is no whole number, or a negative one, keeps the old limit.</summary>
    public void SetLimit(string text)
    {
        // NumberStyles.Any is lenient: "1,000" gives 1000 and "1e2" gives 100, while "(5)" reads
        // as -5 and is refused. Zero is accepted and empties the list.
        if (!int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var limit) || limit < 0)
            return;
        Own.s_currentConsoleLimit = limit;
        DestroyExtraEvents();
    }

    public static void Clear()
    {
        // The rows go first, because the entries hold the references needed to destroy them.
        foreach (var entry in ConsoleEvents)
            ReleaseRow(entry);
        ConsoleEvents.Clear();
    }

    internal override void Release()
    {
        // Listening outlives the dashboard only when the launch switch is on; one started just by
        // opening the tab ends here.
        if (!_toggleState)
            DeactivateConsoleListening();
    }

    protected override void ContentInstantiated(SceneObject? content)
    {
        base.ContentInstantiated(content);
        // The base class leaves Content unset when nothing was made or the tab has closed, so
        // Content is tested and not the argument.
        if (!Content.IsAlive())
            return;
        if (Own.s_textHandle is { IsLoaded: true })
            ConsoleSetup();
        else
            _callSetupOnTextLoad = true;
    }

    protected virtual void TextPrefabLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle == Own.s_textHandle)
            Own.s_textHandle.Loaded -= TextPrefabLoaded;
        // If the content is not here yet, nothing happens now: ContentInstantiated will find the
        // template loaded and run the setup itself.
        if (Content.IsAlive() && _callSetupOnTextLoad)
        {
            _callSetupOnTextLoad = false;
            ConsoleSetup();
        }
    }

    protected virtual void ConsoleSetup()
    {
        var layout = ConsoleLayout = Content.IfAlive()?.Get<TLayout>();
        if (layout != null)
        {
            if (layout.ReceivesInputOnLaunchToggle is { } toggle)
            {
                // Set before the handler is added, so showing the saved state cannot write it back
                // through OnLaunchToggled.
                toggle.IsOn = _toggleState;
                toggle.Changed.Add(OnLaunchToggled);
            }
            layout.ClearButton?.Clicked.Add(Clear);
            if (layout.ConsoleContentLimit is { } limit)
            {
                limit.Text = Own.s_currentConsoleLimit.ToString(CultureInfo.InvariantCulture);
                limit.EditEnded.Add(SetLimit);
            }
        }

        // Dropping old rows first leaves the entries without one, so that each asks for a new row
        // below.
        DestroyAllTextUI();
        foreach (var entry in ConsoleEvents)
        {
            if (entry.Row == null)
                RequestRow();
        }
        // An open console listens even when its launch switch is off.
        if (!Own.s_consoleIsListening)
            ActivateConsoleListening();
    }

    protected virtual void DestroyAllTextUI()
    {
        foreach (var entry in ConsoleEvents)
            ReleaseRow(entry);
    }

    /// <summary>Adds an entry, gives it a row if the console shows, and keeps to the limit.</summary>
    protected static void Append(TEvent entry)
    {
        // The entry must be in the list before the request, as the arriving row searches the list.
        // With a limit of 200, the 201st entry pushes out the oldest.
        ConsoleEvents.Add(entry);
        RequestRow();
        DestroyExtraEvents();
    }

    protected static void RequestRow()
    {
        // While the console is closed the entry is only stored; ConsoleSetup asks for its row
        // later.
        if (Own.s_textHandle is not { IsLoaded: true } handle || ConsoleLayout == null)
            return;
        handle.InstantiateAsync(made =>
        {
            if (made == null)
                return;
            DashboardAssets.Place(made, ConsoleLayout?.TextParent);
            if (made.GetBelow<UI.KUIText>(includeInactive: true) is not { } label)
                return;
            // With entries A, B and C waiting, the first row to arrive goes to A, the next to B,
            // whichever request made it.
            var entry = ConsoleEvents.Find(waiting => waiting.Row == null && !waiting.IsDestroyed);
            // No taker is left when an entry was trimmed or cleared while its row was being made,
            // or when the console closed.
            if (entry == null || ConsoleLayout == null)
            {
                handle.Destroy(made);
                return;
            }
            entry.Row = made;
            // Setting Text also writes the entry's current message into the label.
            entry.Text = label;
        });
    }

    private static void DestroyExtraEvents()
    {
        if (ConsoleEvents.Count == 0 || Own.s_currentConsoleLimit >= ConsoleEvents.Count)
            return;
        // With 203 entries and a limit of 200, extra starts at 3 and the three oldest go.
        for (var extra = ConsoleEvents.Count - Own.s_currentConsoleLimit; extra > 0; extra--)
        {
            var oldest = ConsoleEvents[0];
            oldest.IsDestroyed = true;
            ReleaseRow(oldest);
            ConsoleEvents.RemoveAt(0);
        }
    }

    private void OnLaunchToggled(bool isOn)
    {
        _toggleState = isOn;
        UpdatePrewarmState(isOn);
    }

    private static void ReleaseRow(TEvent entry)
    {
        // Both references are cleared even if there was no row, so the entry counts as waiting for
        // one again.
        if (entry.Row is { } row)
            Own.s_textHandle?.Destroy(row);
        (entry.Row, entry.Text) = (null, null);
    }
}

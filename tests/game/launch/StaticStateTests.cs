/*
 * Runs StaticFields.MutableIn over our assemblies, read from the folder the tests run in, and
 * fails where a static field can change and Exceptions does not excuse it. Two tests share that
 * table and pull against each other: one takes its keys out of what the reader finds and compares
 * the rest with a set count, the other fails when a key matches nothing found. A third test checks
 * the reader itself, on the fields of Cases and the small types beside it. Their modifiers and
 * initializers decide the verdicts, so a harmless-looking change there can turn a row.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Text;
using Kelzo.Patterns.GameEvents;

namespace Tumblix.Tests;

/// <summary>
/// A new assembly of ours needs a name in StaticFields.OwnAssemblies and a row on the count test.
/// The first lets the reader know its types and the stale check see its fields; the second holds
/// its count to a number.
/// </summary>
public sealed class StaticStateTests
{
    // State that belongs to the process rather than to one launch, with the reason.
    private static readonly Dictionary<string, string> Exceptions = new Dictionary<string, string>
    {
        ["Launch.s_slotsNumbered"] = "numbers the kinds of value that every launch keeps, alike in all launches",
        ["Launch.Flowing"] = "which launch each flow of work is in: each flow sees only its own",
        ["TypeSafeEnum.s_typeDictionary"] =
            "the members of each enumeration type, which its static fields make once, under a lock",
        ["TypeSafeEnum.s_distinctValues"] = "the same members without repeats, worked out once a type",
        ["MethodInvoker.s_methodInfos"] = "what reflection finds on a type, which is the same for every launch",
        ["ComponentTraits.Known"] = "what reflection finds on a component type",
        ["CopyPlan.Known"] = "how reflection says that a type is copied",
        ["ClipEventSender.Receivers"] = "the methods that reflection finds for a clip event's name",
        ["HttpTransfer.SharedClients"] = "connections to a host, pooled for the process as its sockets are",
        ["SoundClip.Shipped"] =
            "each clip that ships with the game, read and checked once, and its bytes, which nothing changes, shared"
            + " by the launches that hold it",
        ["VideoClip.Shipped"] =
            "which frames of each film that ships with the game decode whole: the same file in every launch, and a"
            + " frame found whole stays so",
        ["VorbisSetups.Known"] =
            "decoder set-ups by codebook, under a lock, the same for any recording that shares them",
        ["VorbisSetups.FreePackets"] = "packet buffers lent out under the same lock",
        ["ReadAhead.Loaded"] = "the one sound decoder's queue, which only its thread empties",
        ["ReadAhead.Playing"] = "the one sound decoder's own working list",
        ["ReadAhead._played"] = "the one sound decoder's own working set",
        ["ReadAhead._playing"] = "the one sound decoder's own working set",
        ["ReadAhead.Serving"] = "the launches that the one sound decoder serves: those that a sound device plays",
        ["ReadAhead.Work"] = "wakes the one sound decoder's thread",
        ["HostSetting.<ContentCookies>k__BackingField"] = ListSetting,
        ["HostSetting.<InstalledApps>k__BackingField"] = ListSetting,
        ["HostSetting.<Permissions>k__BackingField"] = ListSetting,
        ["LaunchTelemetryAction.s_lastLaunchDateCulture"] = "the invariant culture, which is read-only",
        ["RequestFactory.s_requestHandlers"] =
            "an idle prototype of each request class, made with a path alone and only ever copied, never started",
        ["NavigationManager.ZOOM_LEVEL_NOTIFICATION"] =
            "the zoom's notification, sent as the same object each time: it holds no values, so its array is empty",
        ["AdConfig+AdEntry.Empty"] =
            "the default ad entry: entries read without required keys share its empty map, for entries compare that"
            + " map by identity, and nothing writes into it",
        ["Locale.s_referenceData"] = "the language, script and region tables, read once from the resources",
        ["PlatformingConfigs.s_All"] = "the movement values' keys and defaults, listed once as the type is made",
        ["SampleDataServer.SpareKeys"] =
            "key pairs that the sample data servers lend one another, each held by one live server at a time: making"
            + " one outlasts most tests, and a key knows nothing of any launch",
        ["SampleNetwork.Art"] =
            "the sample network's pictures, alike for every network and drawn once, which took longer than most tests"
            + " that use one: a test that changes a file gives its host other bytes",
        ["Stall.Flowing"] = "the answers that the calling flow holds back: each test's flow sees only its own",
        ["JsonUtility.s_byResolver"] = "serializer options for each set of generated types, made once and shared",
        ["DisplayComplaints._heard"] = ErrorHandler,
        ["DisplayComplaints._gameWindow"] = ErrorHandler,
        ["DisplayComplaints._gameWindowIsGone"] = ErrorHandler,
        ["LinuxLibraries._openSslLookedFor"] = OpenSsl,
        ["LinuxLibraries._hasOpenSsl"] = OpenSsl,
        ["LargeBlocks._firstPictureBlock"] = CHeap,
        ["LargeBlocks._faultingIn"] = CHeap,
        ["LargeBlocks._canHandBack"] = CHeap,
        ["LargeBlocks._handingBack"] = CHeap,
    }
        .Concat(MembersOf(typeof(eCharacterStateID), typeof(eMainMenuPayoffStateID), typeof(GameEvent)))
        .ToDictionary();

    /// <summary>
    /// These reasons have to stay constants: Exceptions is filled by a static initializer that runs
    /// before any initializer written below it, so a static readonly string here would still be
    /// null when the table takes it.
    /// </summary>
    private const string ListSetting =
        "a list setting: its default is empty, which nothing can write into, and each read makes a new list";

    private const string ErrorHandler =
        "what Xlib's one error handler heard: it serves every connection of the process, and is called outside any"
        + " launch";

    private const string OpenSsl = "whether the system's OpenSSL loads, looked for once as the process starts";

    private const string CHeap = "how the C library's heap, the process's, keeps and hands back its blocks";

    /// <summary>
    /// Goes with the entries that MembersOf adds by reflection. They are joined to the written ones
    /// by ToDictionary, which throws on a repeated key, so a member must not be listed by hand as
    /// well.
    /// </summary>
    private const string EnumerationMembers =
        "members of a type-safe enumeration, made once as their type is: a member changes only by keeping the name"
        + " that reflection finds for it, the same in every launch";

    // Each member of a type-safe enumeration by name, so that nothing else that its type keeps is excused with them.
    private static IEnumerable<KeyValuePair<string, string>> MembersOf(params Type[] enumerations) =>
        enumerations.SelectMany(type =>
            type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                .Where(field => type.IsAssignableFrom(field.FieldType))
                .Select(field => KeyValuePair.Create($"{type.Name}.{field.Name}", EnumerationMembers))
        );

    // What a launch owns lives in its launch object. The state that has not moved there yet is counted, so that none
    // is added meanwhile; as more moves, the count here falls with it.
    [Theory]
    [InlineData("Engine", 0)]
    [InlineData("Kelzo", 0)]
    [InlineData("Tumblix.Game", 0)]
    [InlineData("Tumblix.Scenes", 0)]
    [InlineData("Tumblix", 0)]
    [InlineData("Tumblix.Playtest", 0)]
    public void An_assembly_keeps_no_more_state_in_static_fields_than_is_counted(string assembly, int counted)
    {
        // The excused fields are dropped before counting, so the number in a row stands only for
        // state that has no reason written down.
        var fields = StaticFields
            .MutableIn(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"))
            .Where(field => !IsExcepted(field))
            .ToList();

        // Equality, not a ceiling: finding fewer than counted fails too, so that the number in the
        // row has to be lowered when state moves out.
        Assert.True(
            fields.Count == counted,
            $"{fields.Count} static fields keep state in {assembly}, where {counted} are counted: move a new one into"
                + $" the launch, or count what is left.\n{string.Join("\n", fields)}"
        );
    }

    // A read-only field keeps state when what it holds can be written, in its own class or by whoever it is handed to.
    [Theory]
    [InlineData(nameof(Cases.Assigned), true)]
    [InlineData(nameof(Cases.Scratch), true)]
    [InlineData(nameof(Cases.Handed), true)]
    [InlineData(nameof(Cases.Text), true)]
    [InlineData(nameof(Cases.Counter), true)]
    [InlineData(nameof(Cases.Pair), true)]
    [InlineData(nameof(Cases.TableOfArrays), true)]
    [InlineData(nameof(Cases.Map), true)]
    [InlineData(nameof(Cases.Shown), true)]
    [InlineData(nameof(Cases.Counting), true)]
    [InlineData(nameof(Cases.Adding), true)]
    [InlineData(nameof(Cases.Derived), true)]
    [InlineData(nameof(Cases.Holder), true)]
    [InlineData(nameof(Cases.LazyMap), true)]
    [InlineData("FileTally.Count", true)]
    [InlineData(nameof(Cases.Table), false)]
    [InlineData(nameof(Cases.Words), false)]
    [InlineData(nameof(Cases.Lookup), false)]
    [InlineData(nameof(Cases.Point), false)]
    [InlineData(nameof(Cases.Named), false)]
    [InlineData(nameof(Cases.FrozenMap), false)]
    [InlineData(nameof(Cases.Listed), false)]
    [InlineData(nameof(Cases.Viewed), false)]
    [InlineData(nameof(Cases.Gate), false)]
    [InlineData(nameof(Cases.Twice), false)]
    [InlineData(nameof(Cases.Quiet), false)]
    public void A_static_field_keeps_state_when_its_object_can_be_written(string field, bool keeps)
    {
        // The reader adds this test assembly to our own ones, so Tally, Counted and the rest are
        // judged by their fields rather than counted as unknown library types.
        var kept = StaticFields.MutableIn(typeof(Cases).Assembly.Location);

        // nameof gives the bare field name, so "Scratch" is looked for as
        // "StaticStateTests+Cases.Scratch". A row with a dot, "FileTally.Count", is already whole.
        Assert.Equal(
            keeps,
            kept.Contains(field.Contains('.') ? field : $"{nameof(StaticStateTests)}+{nameof(Cases)}.{field}")
        );
    }

    // An exception that names nothing any longer would excuse whatever took its name next.
    [Fact]
    public void Each_exception_names_state_that_the_assemblies_keep()
    {
        // Taken without the IsExcepted filter, since the excused fields are the very ones looked
        // for here.
        var kept = StaticFields
            .OwnAssemblies.SelectMany(assembly =>
                StaticFields.MutableIn(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"))
            )
            .ToList();

        // The members found by reflection are keys as well, so the reader has to report each of
        // them too, or it is stale.
        var stale = Exceptions.Keys.Where(excepted => !kept.Contains(excepted)).ToList();

        Assert.True(stale.Count == 0, $"Excepted, but kept no longer: {string.Join(", ", stale)}");
    }

    /// <summary>
    /// The whole string has to match, case included. A key has nested types as "Outer+Inner" but
    /// neither namespace nor assembly, so it excuses that type and field name wherever they are
    /// found.
    /// </summary>
    private static bool IsExcepted(string field) => Exceptions.ContainsKey(field);

    internal static class Cases
    {
        /// <summary>
        /// Not read-only, so it counts before its type is looked at.
        /// </summary>
        internal static int Assigned;
        internal static readonly float[] Scratch = new float[16];

        /// <summary>
        /// Read-only fixes the reference, not the elements: an array type counts whatever it holds.
        /// </summary>
        internal static readonly int[] Handed = [1, 2, 3];
        /// <summary>
        /// Counts because the reader lists library types that cannot change, and takes one that is
        /// not listed as changing.
        /// </summary>
        internal static readonly StringBuilder Text = new();
        internal static readonly Tally Counter = new();
        /// <summary>
        /// A tuple is as its parts: the string passes, int[] does not, and the worse verdict wins.
        /// The declared type settles it, so the array being empty does not matter.
        /// </summary>
        internal static readonly (string Name, int[] Values) Pair = ("", []);
        internal static readonly ImmutableArray<int[]> TableOfArrays =
        [
            [1],
        ];
        internal static readonly ImmutableArray<int> Table = [1, 2, 3];
        internal static readonly ImmutableArray<string> Words = ["one", "two"];
        /// <summary>
        /// Settled by the declared type, whose arguments string and int cannot change; with int[]
        /// as the value type it would count.
        /// </summary>
        internal static readonly FrozenDictionary<string, int> Lookup = new Dictionary<
            string,
            int
        >().ToFrozenDictionary();
        internal static readonly Place Point = new(1, 2);
        internal static readonly Name Named = new("one");

        // Declared read-only, but a dictionary and a list that a cast gives back.
        internal static readonly IReadOnlyDictionary<string, int> Map = new Dictionary<string, int>();
        /// <summary>
        /// The interface leaves the verdict open, so the object is read and found to be a List.
        /// </summary>
        internal static readonly IReadOnlyList<int> Shown = new List<int> { 1 };
        internal static readonly IReadOnlyDictionary<string, int> FrozenMap = new Dictionary<string, int>
        {
            ["one"] = 1,
        }.ToFrozenDictionary();
        /// <summary>
        /// Unlike Shown, this collection expression has no List behind it: the compiler makes its
        /// own read-only list, which the reader judges by the element type, here int.
        /// </summary>
        internal static readonly IReadOnlyList<int> Listed = [1, 2];
        internal static readonly IReadOnlyDictionary<string, int> Viewed = new Dictionary<string, int>().AsReadOnly();
        /// <summary>
        /// Declared as object, which tells nothing, but the value is a bare object with no fields,
        /// so it passes.
        /// </summary>
        internal static readonly object Gate = new();

        // Declared as what cannot tell: a delegate by its target, a base class by the object's own class.
        internal static readonly Func<int> Counting = CountingUp();
        /// <summary>
        /// The delegate's target is the list itself, which can change.
        /// </summary>
        internal static readonly Action<int> Adding = new List<int>().Add;
        internal static readonly Counted Derived = new Tallying();
        /// <summary>
        /// Its class has only a read-only delegate field, so the reader follows the object, then
        /// the delegate, to the captured counter.
        /// </summary>
        internal static readonly Holding Holder = new();
        /// <summary>
        /// Judged as what it makes, so reading the field runs this factory and finds a Dictionary.
        /// </summary>
        internal static readonly Lazy<IReadOnlyDictionary<string, int>> LazyMap = new(() =>
            new Dictionary<string, int>()
        );
        /// <summary>
        /// Captures nothing, so its target has no instance field to change.
        /// </summary>
        internal static readonly Func<int, int> Twice = number => number * 2;
        internal static readonly Counted Quiet = new Still();

        private static Func<int> CountingUp()
        {
            // A captured local becomes a field of the closure that the delegate keeps as its
            // target. The lambda stores into it, which makes Counting count; a lambda that only
            // read it would not.
            var count = 0;
            return () => ++count;
        }

        // Each written after start-up.
        internal static void Write()
        {
            // One statement for each row marked true, in the order of the rows. Only Assigned and
            // FileTally.Count are themselves assigned; the others keep their reference while what
            // lies behind it is written.
            Assigned = 1;
            Scratch[0] = 1;
            Array.Clear(Handed);
            Text.Append('a');
            Counter.Count++;
            Pair.Values.AsSpan().Clear();
            TableOfArrays[0][0] = 2;
            ((Dictionary<string, int>)Map)["one"] = 1;
            ((List<int>)Shown).Add(2);
            Counting();
            Adding(1);
            Derived.Next();
            Holder.Next();
            ((Dictionary<string, int>)LazyMap.Value)["one"] = 1;
            FileTally.Count++;
        }
    }

    internal sealed class Tally
    {
        /// <summary>
        /// One assignable instance field makes the whole class count, whether or not anything
        /// writes it.
        /// </summary>
        public int Count;
    }

    /// <summary>
    /// A struct is judged by what its fields hold, not by whether they can be assigned, for a
    /// read-only static field fixes its copy; two floats pass.
    /// </summary>
    internal readonly record struct Place(float X, float Y);

    /// <summary>
    /// The property of a positional record is init-only, so its backing field is read-only and
    /// Named passes; a settable property would turn that row.
    /// </summary>
    internal sealed record Name(string Text);

    /// <summary>
    /// Not sealed, so a field declared with it stays open and the object's own class decides:
    /// Derived counts and Quiet does not, though both are declared as Counted.
    /// </summary>
    internal abstract class Counted
    {
        public abstract int Next();
    }

    internal sealed class Tallying : Counted
    {
        private int _count;

        public override int Next() => ++_count;
    }

    internal sealed class Still : Counted
    {
        public override int Next() => 0;
    }

    // Only read-only fields, but its delegate's captured counter changes.
    internal sealed class Holding
    {
        private readonly Func<int> _next;

        public Holding()
        {
            // The constructor's own store of 0 fills the closure and is not held against it; the
            // increment inside the lambda is.
            var count = 0;
            _next = () => ++count;
        }

        public int Next() => _next();
    }
}

file static class FileTally
{
    internal static int Count;
}

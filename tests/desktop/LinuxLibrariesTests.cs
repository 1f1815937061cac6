/*
 * Checks what the game tells a Linux user when libraries it needs are absent, or when the session
 * limits its address space. Most tests go through the Missing helper, which answers the library
 * and environment lookups from a string and a dictionary, so the results don't depend on the
 * machine that runs them. The messages come back in a fixed order, ICU, then OpenSSL, then all X11
 * libraries in one, and some tests rely on that order by index. The language tests read their
 * texts from the Configs folder beside the test assembly.
 */
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class LinuxLibrariesTests
{
    /// <summary>
    /// Names parted by single spaces, because Missing splits on them. Tests take a library away by
    /// replacing its name with nothing; the empty entry this leaves matches no library.
    /// </summary>
    private const string Everything =
        "libicuuc.so.72 libssl.so.3 libX11.so.6 libXext.so.6 libXrandr.so.2 libwayland-client.so.0 libxkbcommon.so.0";

    private static readonly Dictionary<string, string> OnX11 = new() { ["DISPLAY"] = ":0" };

    /// <summary>
    /// DISPLAY is set here too, so X11 remains a way to open the window when Wayland's own
    /// libraries are gone.
    /// </summary>
    private static readonly Dictionary<string, string> OnWayland = new()
    {
        ["DISPLAY"] = ":0",
        ["WAYLAND_DISPLAY"] = "wayland-0",
        ["XDG_RUNTIME_DIR"] = "/run/user/1000",
    };

    private static readonly string Configs = Path.Combine(AppContext.BaseDirectory, "resources", "Configs");

    /// <summary>
    /// A library counts as present only if its whole name is in the list: "libicuuc.so" does not
    /// stand for "libicuuc.so.72". A variable absent from the dictionary reads as null, and English
    /// is used when no texts are given.
    /// </summary>
    private static List<string> Missing(
        string present,
        Dictionary<string, string> variables,
        EarlyTexts? texts = null
    ) =>
        LinuxLibraries.Missing(
            library => present.Split(' ').Contains(library),
            variable => variables.GetValueOrDefault(variable),
            texts ?? EarlyTexts.English
        );

    // A small installation lacks these in any mix; each that is gone is named, with what brings it.
    [Theory]
    [InlineData("libicuuc.so.72", "ICU", "libicu72")]
    [InlineData("libssl.so.3", "OpenSSL 3", "libssl3")]
    [InlineData("libX11.so.6", "libX11.so.6 to open its window", "libx11-6")]
    [InlineData("libXext.so.6", "libXext.so.6 to open its window", "libxext6")]
    [InlineData("libXrandr.so.2", "libXrandr.so.2 to open its window", "libxrandr2")]
    public void Each_missing_library_is_named_with_its_package(string gone, string named, string package)
    {
        // Assert.Single also proves that the libraries still present are not complained of.
        var missing = Assert.Single(Missing(Everything.Replace(gone, ""), OnX11));

        Assert.Contains(named, missing);
        Assert.Contains(package, missing);
    }

    [Fact]
    public void Everything_missing_is_named_at_once()
    {
        var missing = Missing("", OnX11);

        // Five libraries are gone but three messages come: one for ICU, one for OpenSSL and one
        // that lists the three X11 files together.
        Assert.Equal(3, missing.Count);
        Assert.Contains("libraries libX11.so.6, libXext.so.6 and libXrandr.so.2 to open", missing[2]);
    }

    // Told to the runtime, which then opens that version at once instead of trying each from the newest.
    [Theory]
    [InlineData("libicuuc.so.72", "", "72")]
    [InlineData("libicuuc.so", "u_getVersion_74", "74")]
    [InlineData("libicuuc.so", "u_getVersion", null)]
    public void The_version_of_the_ICU_loaded_is_read_from_its_name_or_its_functions(
        string icu,
        string exported,
        string? version
    ) => Assert.Equal(version, LinuxLibraries.IcuVersion(icu, symbol => symbol == exported));

    // One library is "it", more are "them", and only the packages of those that are gone are asked for.
    [Theory]
    [InlineData(
        "libXrandr.so.2",
        "the X11 library libXrandr.so.2 to open its window on this display, and this system lacks it: "
            + "on Debian or Ubuntu install libxrandr2, on Fedora libXrandr."
    )]
    [InlineData(
        "libX11.so.6 libXext.so.6",
        "the X11 libraries libX11.so.6 and libXext.so.6 to open its window on this display, and this system lacks "
            + "them: on Debian or Ubuntu install libx11-6 and libxext6, on Fedora libX11 and libXext."
    )]
    public void The_missing_X11_libraries_are_told_as_one_or_as_several(string gone, string told)
    {
        // Takes each gone library out of the full list in turn, so "libX11.so.6 libXext.so.6"
        // leaves libXrandr and all the others present.
        var present = gone.Split(' ').Aggregate(Everything, (left, library) => left.Replace(library, ""));

        Assert.Equal($"{LinuxLibraries.Name} needs {told}", Assert.Single(Missing(present, OnX11)));
    }

    // The language that the game itself would speak on that system: its own, its configured fallback, its language,
    // and English for one that the game does not speak. The tables are the game's own.
    [Theory]
    [InlineData("fr-FR", "Tumblix a besoin d’ICU", "Tumblix ne peut pas démarrer")]
    [InlineData("fr-CA", "Tumblix a besoin d’ICU", "Tumblix ne peut pas démarrer")]
    [InlineData("de-AT", "Tumblix braucht ICU", "Tumblix kann nicht starten")]
    [InlineData("es-MX", "Tumblix necesita ICU", "Tumblix no puede iniciarse")]
    [InlineData("ru-RU", "Для работы Tumblix нужна библиотека ICU", "Tumblix не может запуститься")]
    [InlineData("zh-CN", "Tumblix\u200B需要\u200BICU", "Tumblix 无法启动")]
    [InlineData("zh", "Tumblix\u200B需要\u200BICU", "Tumblix 无法启动")]
    [InlineData("zh-TW", "Tumblix needs ICU", "Tumblix cannot start")]
    [InlineData("pt-BR", "Tumblix needs ICU", "Tumblix cannot start")]
    [InlineData("", "Tumblix needs ICU", "Tumblix cannot start")]
    public void What_is_missing_is_said_in_the_language_that_the_game_would_speak(
        string system,
        string icu,
        string title
    )
    {
        var texts = EarlyTexts.Read(Configs, system);

        // With no variables there is no display, so X11 is not asked for, and with OpenSSL present
        // ICU's message is the first.
        Assert.StartsWith(icu, Missing("libssl.so.3", [], texts)[0], StringComparison.Ordinal);
        Assert.Equal(title, LinuxLibraries.CannotStart(texts));
    }

    [Fact]
    public void Without_the_game_s_tables_what_is_missing_is_said_in_English()
    {
        // The folder does not exist, so even a French system gets the English texts.
        var texts = EarlyTexts.Read(Path.Combine(Configs, "nowhere"), "fr-FR");

        Assert.StartsWith("Tumblix needs ICU", Missing("libssl.so.3", [], texts)[0], StringComparison.Ordinal);
    }

    // Each language names every file and package, with nothing of its table's placeholders or break marks left.
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("zh-Hans")]
    public void Every_language_names_each_missing_library_and_its_package(string language)
    {
        var texts = EarlyTexts.Read(Configs, language);
        var everything = string.Join(" ", Missing("", OnX11, texts));
        // Only libXext is gone here, so the checks below can tell that a message names what is
        // missing and leaves out the X11 libraries that are there.
        var one = Assert.Single(Missing(Everything.Replace("libXext.so.6", ""), OnX11, texts));

        Assert.Equal(3, Missing("", OnX11, texts).Count);
        // File names, Debian packages and Fedora packages must stay untranslated in every
        // language, and so must the game's name.
        foreach (
            var named in (
                "libicuuc libicu72 libssl.so.3 libssl3 openssl-libs libX11.so.6 libXext.so.6 libXrandr.so.2 "
                + "libx11-6 libxext6 libxrandr2 libX11 libXext libXrandr Tumblix"
            ).Split(' ')
        )
            Assert.Contains(named, everything);
        Assert.Contains("libXext.so.6", one);
        Assert.Contains("libxext6", one);
        Assert.DoesNotContain("libX11.so.6", one);
        // A brace would be a placeholder that was never filled in; the title is checked for it
        // along with the messages.
        Assert.DoesNotContain("{", everything + LinuxLibraries.CannotStart(texts));
        Assert.DoesNotContain("\u2420", everything);
    }

    /// <summary>
    /// Covers an old and a new ICU, one without a version in its name, and OpenSSL 1.1 as well as
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("libicuuc.so.50 libssl.so.1.1")]
    [InlineData("libicuuc.so.99 libssl.so.3")]
    [InlineData("libicuuc.so libssl.so.3")]
    public void Any_version_that_the_runtime_takes_will_do(string present) =>
        Assert.Empty(Missing(present + " libX11.so.6 libXext.so.6 libXrandr.so.2", OnX11));

    // Wayland needs none of X11's libraries, and with no display at all the window itself says that there is none.
    [Fact]
    public void X11_is_needed_only_where_the_window_would_open_through_it()
    {
        var withoutX11 = Everything
            .Replace("libX11.so.6", "")
            .Replace("libXext.so.6", "")
            .Replace("libXrandr.so.2", "");

        // Three cases: Wayland's libraries are there, so X11 is not needed; no display is set, so
        // nothing is asked; libwayland-client is gone while DISPLAY is set, so the window would
        // fall back to X11 and its libraries are reported in one message.
        Assert.Empty(Missing(withoutX11, OnWayland));
        Assert.Empty(Missing(withoutX11, []));
        Assert.Single(Missing(withoutX11.Replace("libwayland-client.so.0", ""), OnWayland));
    }

    [Fact]
    public void A_game_told_to_do_without_ICU_does_not_ask_for_it()
    {
        // A copy, so that the dictionary shared by the other tests stays as it is.
        var variables = new Dictionary<string, string>(OnX11) { ["DOTNET_SYSTEM_GLOBALIZATION_INVARIANT"] = "1" };

        Assert.Empty(Missing(Everything.Replace("libicuuc.so.72", ""), variables));
    }

    /// <summary>
    /// The rows follow the layout of Linux's limits table. The soft limit, the first value column,
    /// is the one that counts: 4096000000 is returned although the hard limit is unlimited.
    /// "unlimited" gives null, and so does a table without the address space row.
    /// </summary>
    [Theory]
    [InlineData("Max address space         unlimited            unlimited            bytes", null)]
    [InlineData("Max address space         4096000000           unlimited            bytes", 4096000000L)]
    [InlineData("Max resident set          8388608              unlimited            bytes", null)]
    public void The_address_space_is_limited_only_where_the_session_says_so(string line, long? limit) =>
        Assert.Equal(limit, LinuxLibraries.AddressSpaceLimit($"Limit  Soft Limit  Hard Limit  Units\n{line}\n"));

    [Fact]
    public void A_limited_address_space_is_named_with_its_size_and_the_way_out()
    {
        // 4L << 30 is 4294967296 bytes, told as 4096 MB. The L matters: as an int the shift would
        // overflow to 0. The second argument is put into the sentence right after the game's name.
        var told = LinuxLibraries.OutOfAddressSpace(4L << 30, "ran out of the room");

        Assert.Equal(
            "Tumblix ran out of the room that this session allows it, 4096 MB of address space (ulimit -v): "
                + "start it from a session without that limit (ulimit -v unlimited).",
            told
        );
    }
}

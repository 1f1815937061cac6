/*
 * Maps package ids to app codes, starting from a fixed catalogue and open to additions at run
 * time. BuildMapping copies Catalogue and adds the authenticator if one is configured; s_mapping
 * holds the result, and DEFAULT_PACKAGE_MAPPING hands it out. KelzoNetworkConfiguration writes the
 * pairs of its document into that same dictionary, so its readers see them too.
 */
using Kelzo.Authentication;

namespace Kelzo.KelzoNetwork;

/// <summary>
/// The maker's applications, by package id, with the three-letter codes that the network's documents name them by:
/// this game among them, and the authenticator where a setting names it. The table is the same object for the whole
/// run, so that what a document adds to it stays.
/// </summary>
public static class KelzoAndroidPackageIds
{
    /// <summary>
    /// Stands where the other entries have a three-letter code, so code that reads the table must
    /// not rely on a length of three.
    /// </summary>
    public const string AuthenticatorCode = "Authenticator";

    /// <summary>
    /// Only the delegate is passed here. Static fields are initialised from top to bottom and
    /// Catalogue stands below, so reading Own in an initialiser above it would copy a null
    /// dictionary and throw.
    /// </summary>
    private static readonly PerLaunch<Dictionary<string, string>> s_mapping = new(BuildMapping);

    /// <summary>
    /// Callers receive the live, writable dictionary. Writing a package id that is already listed
    /// replaces its code for all other readers.
    /// </summary>
    public static Dictionary<string, string> DEFAULT_PACKAGE_MAPPING => s_mapping.Own;

    public static string Authenticator => IdentitySettings.AuthenticatorPackageId;

    private static Dictionary<string, string> BuildMapping()
    {
        // A copy, because Catalogue is read-only and the additions need a dictionary that accepts
        // them.
        var mapping = new Dictionary<string, string>(Catalogue);
        // An empty setting adds no entry. An id that the catalogue already lists would take this
        // code in place of its own, since the indexer overwrites.
        if (Authenticator.Length > 0)
            mapping[Authenticator] = AuthenticatorCode;
        return mapping;
    }

    /// <summary>
    /// A code cannot be worked out from its package id: "com.kelzo.tumblix" has "ZKW". A new app
    /// therefore needs its own line, and a package id entered twice raises no error, the later line
    /// simply wins.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> Catalogue = new Dictionary<string, string>()
    {
        ["com.kelzo.acornhop"] = "ACH",
        ["com.kelzo.applepie"] = "APP",
        ["com.kelzo.bakerybears"] = "BKB",
        ["com.kelzo.bubblebay"] = "BBY",
        ["com.kelzo.buttonbakers"] = "BTB",
        ["com.kelzo.cloudcastle"] = "CCS",
        ["com.kelzo.cocoacove"] = "CCV",
        ["com.kelzo.cometcubs"] = "CMC",
        ["com.kelzo.dewdrops"] = "DWD",
        ["com.kelzo.dinodig"] = "DND",
        ["com.kelzo.drumdrop"] = "DRD",
        ["com.kelzo.eggtown"] = "EGT",
        ["com.kelzo.elfwinter"] = "ELW",
        ["com.kelzo.fairyfarm"] = "FFM",
        ["com.kelzo.fireflyfield"] = "FFF",
        ["com.kelzo.frogfair"] = "FGF",
        ["com.kelzo.gigglegarden"] = "GGG",
        ["com.kelzo.goosegate"] = "GSG",
        ["com.kelzo.hatbox"] = "HTB",
        ["com.kelzo.honeyhive"] = "HHV",
        ["com.kelzo.icepond"] = "ICP",
        ["com.kelzo.inkisland"] = "INK",
        ["com.kelzo.jellyjump"] = "JLJ",
        ["com.kelzo.jigsawjungle"] = "JSJ",
        ["com.kelzo.kettlekite"] = "KKT",
        ["com.kelzo.kitekids"] = "KTK",
        ["com.kelzo.lanternlane"] = "LNL",
        ["com.kelzo.lollylake"] = "LLK",
        ["com.kelzo.mapmakers"] = "MPM",
        ["com.kelzo.moonmice"] = "MNM",
        ["com.kelzo.noodlenight"] = "NDN",
        ["com.kelzo.nutnest"] = "NTN",
        ["com.kelzo.otterriver"] = "OTR",
        ["com.kelzo.owlobservatory"] = "OWL",
        ["com.kelzo.pebblepath"] = "PBP",
        ["com.kelzo.puddlepals"] = "PDP",
        ["com.kelzo.quackquay"] = "QKQ",
        ["com.kelzo.quillquest"] = "QLQ",
        ["com.kelzo.rainbowrail"] = "RBR",
        ["com.kelzo.rocketroo"] = "RKR",
        ["com.kelzo.seashellsong"] = "SSS",
        ["com.kelzo.snailmail"] = "SNM",
        ["com.kelzo.teacuptown"] = "TCT",
        ["com.kelzo.tinytrain"] = "TNT",
        ["com.kelzo.umbrelladay"] = "UMD",
        ["com.kelzo.tumblix"] = "ZKW",
        ["com.kelzo.underhill"] = "UNH",
        ["com.kelzo.velvetvan"] = "VLV",
        ["com.kelzo.volcanovale"] = "VCV",
        ["com.kelzo.whalewish"] = "WHW",
        ["com.kelzo.wobblewood"] = "WBW",
        ["com.kelzo.yarnyard"] = "YRY",
        ["com.kelzo.yoyoyak"] = "YYK",
        ["com.kelzo.zebrazip"] = "ZBZ",
        ["com.kelzo.zigzagzoo"] = "ZGZ",
    }.AsReadOnly();
}

/*
 * Supplies the names of the writing systems that a locale can carry between its language and its
 * region. Locale.Parse looks each subtag up among the Alpha4 names through Codes.Parse until one
 * matches, the reference table can add an English name, and Script.GetTag writes the code back
 * into the tag. Codes finds members by name, so their order matters only for None.
 */
namespace Kelzo.Localization.Locales;

/// <summary>The published script codes. A member's value is its place in the list, never the published number.</summary>
public static class ScriptCodes
{
    public static class ISO15924
    {
        // csharpier-ignore
        public enum Alpha4
        {
            /// <summary>
            /// Must stay zero, so that a default Script counts as empty and adds nothing to the
            /// tag.
            /// </summary>
            None,
            /// <summary>
            /// Script.GetTag keeps the first capital and lowers the rest, so HANS becomes "Hans".
            /// The four letters also keep these names apart from the two-letter and numeric region
            /// names, so Locale.Parse cannot read one subtag as both. Script compares and hashes by
            /// this code alone.
            /// </summary>
            ADLM, AFAK, AGHB, AHOM, ARAB, ARAN, ARMI, ARMN, AVST, BALI, BAMU, BASS, BATK, BENG, BHKS, BLIS, BOPO,
            BRAH, BRAI, BUGI, BUHD, CAKM, CANS, CARI, CHAM, CHER, CIRT, COPT, CPMN, CPRT, CYRL, CYRS, DEVA, DOGR,
            DSRT, DUPL, EGYD, EGYH, EGYP, ELBA, ELYM, ETHI, GEOK, GEOR, GLAG, GONG, GONM, GOTH, GRAN, GREK, GUJR,
            GURU, HANB, HANG, HANI, HANO, HANS, HANT, HATR, HEBR, HIRA, HLUW, HMNG, HMNP, HRKT, HUNG, INDS, ITAL,
            JAMO, JAVA, JPAN, JURC, KALI, KANA, KHAR, KHMR, KHOJ, KITL, KITS, KNDA, KORE, KPEL, KTHI, LANA, LAOO,
            LATF, LATG, LATN, LEKE, LEPC, LIMB, LINA, LINB, LISU, LOMA, LYCI, LYDI, MAHJ, MAKA, MAND, MANI, MARC,
            MAYA, MEDF, MEND, MERC, MERO, MLYM, MODI, MONG, MOON, MROO, MTEI, MULT, MYMR, NAND, NARB, NBAT, NEWA,
            NKDB, NKGB, NKOO, NSHU, OGAM, OLCK, ORKH, ORYA, OSGE, OSMA, PALM, PAUC, PERM, PHAG, PHLI, PHLP, PHLV,
            PHNX, PIQD, PLRD, PRTI, QAAA, QABX, RJNG, ROHG, RORO, RUNR, SAMR, SARA, SARB, SAUR, SGNW, SHAW, SHRD,
            SHUI, SIDD, SIND, SINH, SOGD, SOGO, SORA, SOYO, SUND, SYLO, SYRC, SYRE, SYRJ, SYRN, TAGB, TAKR, TALE,
            TALU, TAML, TANG, TAVT, TELU, TENG, TFNG, TGLG, THAA, THAI, TIBT, TIRH, UGAR, VAII, VISP, WARA, WCHO,
            WOLE, XPEO, XSUX, YIII, ZANB, ZINH, ZMTH, ZSYE, ZSYM, ZXXX, ZYYY, ZZZZ,
        }

        // csharpier-ignore
        public enum Numeric
        {
            /// <summary>
            /// As in the other numeric lists, the value is a place and not the number in the name:
            /// _020 is 1, _030 is 2 and _100 is 11.
            /// </summary>
            None,
            _020, _030, _040, _050, _060, _070, _080, _085, _090, _095, _100, _101, _105, _106, _115, _116, _120,
            _123, _124, _125, _126, _127, _128, _130, _131, _132, _133, _134, _135, _136, _137, _138, _139, _140,
            _141, _142, _145, _159, _160, _161, _165, _166, _167, _170, _175, _176, _199, _200, _201, _202, _204,
            _206, _210, _211, _212, _215, _216, _217, _218, _219, _220, _221, _225, _226, _227, _230, _239, _240,
            _241, _250, _259, _260, _261, _262, _263, _265, _280, _281, _282, _283, _284, _285, _286, _287, _288,
            _290, _291, _292, _293, _300, _302, _305, _310, _311, _312, _313, _314, _315, _316, _317, _318, _319,
            _320, _321, _322, _323, _324, _325, _326, _327, _328, _329, _330, _331, _332, _333, _334, _335, _336,
            _337, _338, _339, _340, _343, _344, _345, _346, _347, _348, _349, _350, _351, _352, _353, _354, _355,
            _356, _357, _358, _359, _360, _361, _362, _363, _364, _365, _366, _367, _370, _371, _372, _373, _398,
            _399, _400, _401, _402, _403, _410, _411, _412, _413, _420, _430, _435, _436, _437, _438, _439, _440,
            _445, _450, _451, _460, _470, _480, _499, _500, _501, _502, _503, _505, _510, _520, _530, _550, _570,
            _610, _620, _755, _900, _949, _993, _994, _995, _996, _997, _998, _999,
        }
    }
}

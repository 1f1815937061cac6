/*
 * Supplies the vocabulary that turns language text into typed codes and back. Codes.Parse finds a
 * member by its name in any case, Codes.NameOf returns that name, and Language.GetTag lowers it,
 * so "PT" and "pt" both end as "pt". The names are the data; a number has meaning only inside its
 * own enum. Codes indexes the members by name, so two members with one value, or names that differ
 * only in case, would make it throw while it builds the index.
 */
namespace Kelzo.Localization.Locales;

/// <summary>The published language codes. A member's value is its place in the list, never the published number.</summary>
public static class LanguageCodes
{
    /// <summary>
    /// Locale.Parse accepts only these two-letter codes at the start of a tag. A language that is
    /// missing here makes the whole tag unreadable: "xx" gives no locale.
    /// </summary>
    public static class ISO6391
    {
        // csharpier-ignore
        public enum Alpha2
        {
            /// <summary>
            /// Must stay first, because Codes takes the default value, zero, for "no code": Parse
            /// returns it for an unknown name, and NameOf answers null for it.
            /// </summary>
            None,
            AA, AB, AE, AF, AK, AM, AN, AR, AS, AV, AY, AZ, BA, BE, BG, BH, BI, BM, BN, BO, BR, BS, CA, CE, CH, CO,
            CR, CS, CU, CV, CY, DA, DE, DV, DZ, EE, EL, EN, EO, ES, ET, EU, FA, FF, FI, FJ, FO, FR, FY, GA, GD, GL,
            GN, GU, GV, HA, HE, HI, HO, HR, HT, HU, HY, HZ, IA, ID, IE, IG, II, IK, IO, IS, IT, IU, JA, JV, KA, KG,
            KI, KJ, KK, KL, KM, KN, KO, KR, KS, KU, KV, KW, KY, LA, LB, LG, LI, LN, LO, LT, LU, LV, MG, MH, MI, MK,
            ML, MN, MR, MS, MT, MY, NA, NB, ND, NE, NG, NL, NN, NO, NR, NV, NY, OC, OJ, OM, OR, OS, PA, PI, PL, PS,
            PT, QU, RM, RN, RO, RU, RW, SA, SC, SD, SE, SG, SI, SK, SL, SM, SN, SO, SQ, SR, SS, ST, SU, SV, SW, TA,
            TE, TG, TH, TI, TK, TL, TN, TO, TR, TS, TT, TW, TY, UG, UK, UR, UZ, VE, VI, VO, WA, WO, XH, YI, YO, ZA,
            ZH, ZU,
        }
    }

    /// <summary>
    /// Three-letter codes in two sets. Language.GetTag falls back to them, Alpha3B before Alpha3T,
    /// when a language has no two-letter code.
    /// </summary>
    public static class ISO6392
    {
        // csharpier-ignore
        public enum Alpha3B
        {
            None,
            AAR, ABK, ACE, ACH, ADA, ADY, AFA, AFH, AFR, AIN, AKA, AKK, ALB, ALE, ALG, ALT, AMH, ANG, ANP, APA, ARA,
            ARC, ARG, ARM, ARN, ARP, ART, ARW, ASM, AST, ATH, AUS, AVA, AVE, AWA, AYM, AZE, BAD, BAI, BAK, BAL, BAM,
            BAN, BAQ, BAS, BAT, BEJ, BEL, BEM, BEN, BER, BHO, BIH, BIK, BIN, BIS, BLA, BNT, BOS, BRA, BRE, BTK, BUA,
            BUG, BUL, BUR, BYN, CAD, CAI, CAR, CAT, CAU, CEB, CEL, CHA, CHB, CHE, CHG, CHI, CHK, CHM, CHN, CHO, CHP,
            CHR, CHU, CHV, CHY, CMC, CNR, COP, COR, COS, CPE, CPF, CPP, CRE, CRH, CRP, CSB, CUS, CZE, DAK, DAN, DAR,
            DAY, DEL, DEN, DGR, DIN, DIV, DOI, DRA, DSB, DUA, DUM, DUT, DYU, DZO, EFI, EGY, EKA, ELX, ENG, ENM, EPO,
            EST, EWE, EWO, FAN, FAO, FAT, FIJ, FIL, FIN, FIU, FON, FRE, FRM, FRO, FRR, FRS, FRY, FUL, FUR, GAA, GAY,
            GBA, GEM, GEO, GER, GEZ, GIL, GLA, GLE, GLG, GLV, GMH, GOH, GON, GOR, GOT, GRB, GRC, GRE, GRN, GSW, GUJ,
            GWI, HAI, HAT, HAU, HAW, HEB, HER, HIL, HIM, HIN, HIT, HMN, HMO, HRV, HSB, HUN, HUP, IBA, IBO, ICE, IDO,
            III, IJO, IKU, ILE, ILO, INA, INC, IND, INE, INH, IPK, IRA, IRO, ITA, JAV, JBO, JPN, JPR, JRB, KAA, KAB,
            KAC, KAL, KAM, KAN, KAR, KAS, KAU, KAW, KAZ, KBD, KHA, KHI, KHM, KHO, KIK, KIN, KIR, KMB, KOK, KOM, KON,
            KOR, KOS, KPE, KRC, KRL, KRO, KRU, KUA, KUM, KUR, KUT, LAD, LAH, LAM, LAO, LAT, LAV, LEZ, LIM, LIN, LIT,
            LOL, LOZ, LTZ, LUA, LUB, LUG, LUI, LUN, LUO, LUS, MAC, MAD, MAG, MAH, MAI, MAK, MAL, MAN, MAO, MAP, MAR,
            MAS, MAY, MDF, MDR, MEN, MGA, MIC, MIN, MIS, MKH, MLG, MLT, MNC, MNI, MNO, MOH, MON, MOS, MUL, MUN, MUS,
            MWL, MWR, MYN, MYV, NAH, NAI, NAP, NAU, NAV, NBL, NDE, NDO, NDS, NEP, NEW, NIA, NIC, NIU, NNO, NOB, NOG,
            NON, NOR, NQO, NSO, NUB, NWC, NYA, NYM, NYN, NYO, NZI, OCI, OJI, ORI, ORM, OSA, OSS, OTA, OTO, PAA, PAG,
            PAL, PAM, PAN, PAP, PAU, PEO, PER, PHI, PHN, PLI, POL, PON, POR, PRA, PRO, PUS, QAA, QUE, RAJ, RAP, RAR,
            ROA, ROH, ROM, RUM, RUN, RUP, RUS, SAD, SAG, SAH, SAI, SAL, SAM, SAN, SAS, SAT, SCN, SCO, SEL, SEM, SGA,
            SGN, SHN, SID, SIN, SIO, SIT, SLA, SLO, SLV, SMA, SME, SMI, SMJ, SMN, SMO, SMS, SNA, SND, SNK, SOG, SOM,
            SON, SOT, SPA, SRD, SRN, SRP, SRR, SSA, SSW, SUK, SUN, SUS, SUX, SWA, SWE, SYC, SYR, TAH, TAI, TAM, TAT,
            TEL, TEM, TER, TET, TGK, TGL, THA, TIB, TIG, TIR, TIV, TKL, TLH, TLI, TMH, TOG, TON, TPI, TSI, TSN, TSO,
            TUK, TUM, TUP, TUR, TUT, TVL, TWI, TYV, UDM, UGA, UIG, UKR, UMB, UND, URD, UZB, VAI, VEN, VIE, VOL, VOT,
            WAK, WAL, WAR, WAS, WEL, WEN, WLN, WOL, XAL, XHO, YAO, YAP, YID, YOR, YPK, ZAP, ZBL, ZEN, ZGH, ZHA, ZND,
            ZUL, ZUN, ZXX, ZZA,
        }

        // csharpier-ignore
        public enum Alpha3T
        {
            /// <summary>
            /// Only the twenty languages whose code differs from the one in Alpha3B are listed,
            /// such as DEU beside GER and ZHO beside CHI. For others, such as "ENG", the lookup
            /// gives None. Language.Equals skips a None, so two languages do not match merely
            /// because both lack a code here.
            /// </summary>
            None,
            BOD, CES, CYM, DEU, ELL, EUS, FAS, FRA, HYE, ISL, KAT, MKD, MRI, MSA, MYA, NLD, RON, SLK, SQI, ZHO,
        }
    }
}

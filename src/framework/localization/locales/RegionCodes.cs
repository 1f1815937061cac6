/*
 * Supplies the names by which countries and areas are read and written. Locale.Parse and
 * ReferenceData look a name up through Codes.Parse, Region keeps the members found, and
 * Region.GetTag turns one back into text: the two-letter code first, then the three-letter one,
 * then the number. Regions are equal as soon as one kind of code agrees, so a region known by a
 * single code can find its full entry in the reference table. Two members with one value, or names
 * that differ only in case, would make the index in Codes throw while it is built.
 */
namespace Kelzo.Localization.Locales;

/// <summary>The published country and area codes. A member's value is its place in the list, never the published number.</summary>
public static class RegionCodes
{
    /// <summary>
    /// Country codes in three forms. Each list is sorted by its own names, so the same place means
    /// different countries: the first code is AD in Alpha2 but ABW in Alpha3.
    /// </summary>
    public static class ISO31662
    {
        // csharpier-ignore
        public enum Alpha2
        {
            /// <summary>
            /// Has to be zero, because Region compares its codes with default to see which ones it
            /// has. The names below go into a tag without a change of case, so they must be in
            /// capitals: "en-us" is read as US and written as "en-US".
            /// </summary>
            None,
            /// <summary>
            /// Some of these names are language codes too, with other values: AF is 3 here and 4
            /// among the languages. Separate enums keep the compiler from mixing them.
            /// </summary>
            AD, AE, AF, AG, AI, AL, AM, AO, AQ, AR, AS, AT, AU, AW, AX, AZ, BA, BB, BD, BE, BF, BG, BH, BI, BJ, BL,
            BM, BN, BO, BQ, BR, BS, BT, BV, BW, BY, BZ, CA, CC, CD, CF, CG, CH, CI, CK, CL, CM, CN, CO, CR, CU, CV,
            CW, CX, CY, CZ, DE, DJ, DK, DM, DO, DZ, EC, EE, EG, EH, ER, ES, ET, FI, FJ, FK, FM, FO, FR, GA, GB, GD,
            GE, GF, GG, GH, GI, GL, GM, GN, GP, GQ, GR, GS, GT, GU, GW, GY, HK, HM, HN, HR, HT, HU, ID, IE, IL, IM,
            IN, IO, IQ, IR, IS, IT, JE, JM, JO, JP, KE, KG, KH, KI, KM, KN, KP, KR, KW, KY, KZ, LA, LB, LC, LI, LK,
            LR, LS, LT, LU, LV, LY, MA, MC, MD, ME, MF, MG, MH, MK, ML, MM, MN, MO, MP, MQ, MR, MS, MT, MU, MV, MW,
            MX, MY, MZ, NA, NC, NE, NF, NG, NI, NL, NO, NP, NR, NU, NZ, OM, PA, PE, PF, PG, PH, PK, PL, PM, PN, PR,
            PS, PT, PW, PY, QA, RE, RO, RS, RU, RW, SA, SB, SC, SD, SE, SG, SH, SI, SJ, SK, SL, SM, SN, SO, SR, SS,
            ST, SV, SX, SY, SZ, TC, TD, TF, TG, TH, TJ, TK, TL, TM, TN, TO, TR, TT, TV, TW, TZ, UA, UG, UM, US, UY,
            UZ, VA, VC, VE, VG, VI, VN, VU, WF, WS, YE, YT, ZA, ZM, ZW,
        }

        // csharpier-ignore
        public enum Alpha3
        {
            /// <summary>
            /// Locale.Parse does not try these codes, so "en-USA" gives a locale without a region.
            /// They come from the reference table or from a caller that builds a Region, and they
            /// form the tag only when the two-letter code is None.
            /// </summary>
            None,
            ABW, AFG, AGO, AIA, ALA, ALB, AND, ARE, ARG, ARM, ASM, ATA, ATF, ATG, AUS, AUT, AZE, BDI, BEL, BEN, BES,
            BFA, BGD, BGR, BHR, BHS, BIH, BLM, BLR, BLZ, BMU, BOL, BRA, BRB, BRN, BTN, BVT, BWA, CAF, CAN, CCK, CHE,
            CHL, CHN, CIV, CMR, COD, COG, COK, COL, COM, CPV, CRI, CUB, CUW, CXR, CYM, CYP, CZE, DEU, DJI, DMA, DNK,
            DOM, DZA, ECU, EGY, ERI, ESH, ESP, EST, ETH, FIN, FJI, FLK, FRA, FRO, FSM, GAB, GBR, GEO, GGY, GHA, GIB,
            GIN, GLP, GMB, GNB, GNQ, GRC, GRD, GRL, GTM, GUF, GUM, GUY, HKG, HMD, HND, HRV, HTI, HUN, IDN, IMN, IND,
            IOT, IRL, IRN, IRQ, ISL, ISR, ITA, JAM, JEY, JOR, JPN, KAZ, KEN, KGZ, KHM, KIR, KNA, KOR, KWT, LAO, LBN,
            LBR, LBY, LCA, LIE, LKA, LSO, LTU, LUX, LVA, MAC, MAF, MAR, MCO, MDA, MDG, MDV, MEX, MHL, MKD, MLI, MLT,
            MMR, MNE, MNG, MNP, MOZ, MRT, MSR, MTQ, MUS, MWI, MYS, MYT, NAM, NCL, NER, NFK, NGA, NIC, NIU, NLD, NOR,
            NPL, NRU, NZL, OMN, PAK, PAN, PCN, PER, PHL, PLW, PNG, POL, PRI, PRK, PRT, PRY, PSE, PYF, QAT, REU, ROU,
            RUS, RWA, SAU, SDN, SEN, SGP, SGS, SHN, SJM, SLB, SLE, SLV, SMR, SOM, SPM, SRB, SSD, STP, SUR, SVK, SVN,
            SWE, SWZ, SXM, SYC, SYR, TCA, TCD, TGO, THA, TJK, TKL, TKM, TLS, TON, TTO, TUN, TUR, TUV, TWN, TZA, UGA,
            UKR, UMI, URY, USA, UZB, VAT, VCT, VEN, VGB, VIR, VNM, VUT, WLF, WSM, YEM, ZAF, ZMB, ZWE,
        }

        // csharpier-ignore
        public enum Numeric
        {
            /// <summary>
            /// The leading zeros belong to the name, but the value only counts places: _004 is 1
            /// and _008 is 2. A cast to int does not give the published number.
            /// </summary>
            None,
            _004, _008, _010, _012, _016, _020, _024, _028, _031, _032, _036, _040, _044, _048, _050, _051, _052,
            _056, _060, _064, _068, _070, _072, _074, _076, _084, _086, _090, _092, _096, _100, _104, _108, _112,
            _116, _120, _124, _132, _136, _140, _144, _148, _152, _156, _158, _162, _166, _170, _174, _175, _178,
            _180, _184, _188, _191, _192, _196, _203, _204, _208, _212, _214, _218, _222, _226, _231, _232, _233,
            _234, _238, _239, _242, _246, _248, _250, _254, _258, _260, _262, _266, _268, _270, _275, _276, _288,
            _292, _296, _300, _304, _308, _312, _316, _320, _324, _328, _332, _334, _336, _340, _344, _348, _352,
            _356, _360, _364, _368, _372, _376, _380, _384, _388, _392, _398, _400, _404, _408, _410, _414, _417,
            _418, _422, _426, _428, _430, _434, _438, _440, _442, _446, _450, _454, _458, _462, _466, _470, _474,
            _478, _480, _484, _492, _496, _498, _499, _500, _504, _508, _512, _516, _520, _524, _528, _531, _533,
            _534, _535, _540, _548, _554, _558, _562, _566, _570, _574, _578, _580, _581, _583, _584, _585, _586,
            _591, _598, _600, _604, _608, _612, _616, _620, _624, _626, _630, _634, _638, _642, _643, _646, _652,
            _654, _659, _660, _662, _663, _666, _670, _674, _678, _682, _686, _688, _690, _694, _702, _703, _704,
            _705, _706, _710, _716, _724, _728, _729, _732, _740, _744, _748, _752, _756, _760, _762, _764, _768,
            _772, _776, _780, _784, _788, _792, _795, _796, _798, _800, _804, _807, _818, _826, _831, _832, _833,
            _834, _840, _850, _854, _858, _860, _862, _876, _882, _887, _894,
        }
    }

    /// <summary>
    /// Numbers of countries together with those of larger areas, such as _001 for the world. Region
    /// stores this kind, so one field can hold both. Every number in ISO31662.Numeric is found here
    /// too, but at another place: _008 is 2 there and 6 here. Convert between the two by name, not
    /// by a cast.
    /// </summary>
    public static class Unm49
    {
        // csharpier-ignore
        public enum Numeric
        {
            /// <summary>
            /// Codes.Parse returns this for a name that it does not know, which includes a number
            /// without its underscore: "419" gives None and "_419" gives the area.
            /// </summary>
            None,
            /// <summary>
            /// Region.GetTag drops only the underscore, so _001 is written "001" with its zeros.
            /// The number reaches the tag only when the region has neither letter code, as in
            /// "es-419".
            /// </summary>
            _001, _002, _003, _004, _005, _008, _009, _010, _011, _012, _013, _014, _015, _016, _017, _018, _019,
            _020, _021, _024, _028, _029, _030, _031, _032, _034, _035, _036, _039, _040, _044, _048, _050, _051,
            _052, _053, _054, _056, _057, _060, _061, _064, _068, _070, _072, _074, _076, _084, _086, _090, _092,
            _096, _100, _104, _108, _112, _116, _120, _124, _132, _136, _140, _142, _143, _144, _145, _148, _150,
            _151, _152, _154, _155, _156, _158, _162, _166, _170, _174, _175, _178, _180, _184, _188, _191, _192,
            _196, _202, _203, _204, _208, _212, _214, _218, _222, _226, _231, _232, _233, _234, _238, _239, _242,
            _246, _248, _250, _254, _258, _260, _262, _266, _268, _270, _275, _276, _288, _292, _296, _300, _304,
            _308, _312, _316, _320, _324, _328, _332, _334, _336, _340, _344, _348, _352, _356, _360, _364, _368,
            _372, _376, _380, _384, _388, _392, _398, _400, _404, _408, _410, _414, _417, _418, _419, _422, _426,
            _428, _430, _434, _438, _440, _442, _446, _450, _454, _458, _462, _466, _470, _474, _478, _480, _484,
            _492, _496, _498, _499, _500, _504, _508, _512, _516, _520, _524, _528, _531, _533, _534, _535, _540,
            _548, _554, _558, _562, _566, _570, _574, _578, _580, _581, _583, _584, _585, _586, _591, _598, _600,
            _604, _608, _612, _616, _620, _624, _626, _630, _634, _638, _642, _643, _646, _652, _654, _659, _660,
            _662, _663, _666, _670, _674, _678, _680, _682, _686, _688, _690, _694, _702, _703, _704, _705, _706,
            _710, _716, _724, _728, _729, _732, _740, _744, _748, _752, _756, _760, _762, _764, _768, _772, _776,
            _780, _784, _788, _792, _795, _796, _798, _800, _804, _807, _818, _826, _830, _831, _832, _833, _834,
            _840, _850, _854, _858, _860, _862, _876, _882, _887, _894,
        }
    }
}

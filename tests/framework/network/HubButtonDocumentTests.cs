/*
 * Checks how the hub button's settings are read: which apps it offers and in what order, which
 * limits and defaults apply, and how odd or malformed values are treated. Most cases call one
 * parsing method and compare its result.
 */
using System.Collections;
using System.Globalization;
using Kelzo.KelzoNetwork.Hub.Button;
using static Kelzo.Tests.Network.Offered;

namespace Kelzo.Tests.Network;

public class HubButtonDocumentTests
{
    /// <summary>
    /// B and D count as installed, D through the entry D_old, which leaves four others. Four is
    /// below a threshold of 5, so the installed ones are added at the end; at a threshold of 4 they
    /// are left out.
    /// </summary>
    [Theory]
    [InlineData(5, "A,C,E,F,B,D")]
    [InlineData(4, "A,C,E,F")]
    public void Installed_apps_go_last_while_few_others_remain(int threshold, string order) =>
        Assert.Equal(
            order,
            string.Join(
                ",",
                KelzoNetworkHubButtonConfiguration.ReprioritizeApps(
                    ["A", "B", "C", "D", "E", "F"],
                    "B,D_old",
                    threshold
                )
            )
        );

    [Fact]
    public void The_document_limits_the_apps_and_has_no_place_without_its_own_locations()
    {
        using var host = HeadlessGame.Boot();
        Creatives("A", "B", "C");

        var document = new ButtonDocument().Offer(
            """{"Apps": ["A", "B", "C", "Z_kelzoicon"], "MaxNbIconToShow": 2, "FetchFromServerInHours": 0}"""
        );

        Assert.Equal(["A", "B"], document.Apps);
        // The served 0 hours is raised to 1.
        Assert.Equal(1, document.FetchFromServerInHours);
        Assert.IsNotType<Hashtable>(document.Locations["MainMenu"]);
        Assert.Equal("", KelzoNetworkHubButtonConfiguration.ExpandIconName("Z_kelzoicon"));
    }

    /// <summary>
    /// Read by German rules, 2.5 would become 25, so the expected 2.5 shows that the current
    /// culture is not used. A text with three parts, an empty one and null all give a zero offset.
    /// </summary>
    [Theory]
    [InlineData("2.5,-10", 2.5f, -10f)]
    [InlineData("2,5,0", 0f, 0f)]
    [InlineData("", 0f, 0f)]
    [InlineData(null, 0f, 0f)]
    public void The_offset_reads_the_same_where_the_decimal_mark_is_a_comma(string? text, float x, float y)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal((x, y), KelzoNetworkHubButton.ParseOffset(text));
        }
        finally
        {
            // Restored even when the assertion fails, so that later code on this thread does not
            // inherit German formats.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_location_value_of_the_wrong_kind_keeps_its_default()
    {
        var entry = KelzoNetworkHubButtonConfig.LocationEntry.FromHashtable(
            new Hashtable
            {
                ["AppCycleTimeInSecs"] = "7",
                ["CycleStartDelayInSecs"] = "soon",
                ["EnabledForPaidUser"] = true,
                ["ButtonTypes"] = new ArrayList(),
            }
        );

        // The text "7" is converted to a number, while "soon" cannot be and leaves the default of
        // 10.
        Assert.Equal(
            (7, 10, true, 0),
            (entry.AppCycleTimeInSecs, entry.CycleStartDelayInSecs, entry.EnabledForPaidUser, entry.ButtonTypes.Count)
        );
    }
}

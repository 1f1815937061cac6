/*
 * Checks what the A/B test client asks of the data server and what it remembers between launches.
 * Each test launches the game on one Installation against a local SampleDataServer, waits for the
 * answer, then looks at the client's state or at the last request. A second Launch on the same
 * Installation acts as a restart with the saved data still there.
 */
using System.Text.Json.Nodes;
using System.Web;
using Kelzo.ABTesting;
using Kelzo.Configurations;
using Microsoft.AspNetCore.Http;

namespace Kelzo.Tests.Startup;

public sealed class ABTestTests : IDisposable
{
    private readonly Installation _device = new();

    /// <summary>
    /// The group carries a configuration document, so joining it changes a value the game can read:
    /// Probe becomes 2.
    /// </summary>
    private readonly SampleDataServer _server = new()
    {
        Group = new("Speed", "B", new() { ["Configurations"] = """{"Probe": 2}""" }),
    };

    public ABTestTests() => _device.Use(_server);

    /// <summary>
    /// Reads the newest request's "ab" query parameter as JSON, so it needs at least one request
    /// and changes meaning after each launch.
    /// </summary>
    private JsonNode LastDetails => JsonNode.Parse(HttpUtility.ParseQueryString(_server.Requests[^1].Target)["ab"]!)!;

    public void Dispose()
    {
        _server.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void A_group_arrives_with_its_variant_and_is_told_back_after_a_restart()
    {
        _device.Launch(game =>
        {
            var properties = RecordedProperties.Install();
            AwaitAnswer(game);
            Assert.Equal(2, ConfigurationManager.Instance.GetIntValue("Probe"));
            Assert.Contains("ABTEST_VARIANT=B", properties);
            Assert.Contains("CONFIG_CONFIGURATIONS=abTest", properties);
        });
        // The first request goes out before any group is known, so it reports none; the group can
        // only appear in the request of the next launch.
        Assert.Empty(LastDetails["UserGroups"]!.AsArray());
        Assert.Equal(("en", true), ((string)LastDetails["Language"]!, (bool)LastDetails["IsUserNew"]!));

        _device.Launch(game =>
        {
            AwaitAnswer(game);
            Assert.False(ABTest.Configuration!.DetailsUpdatedEventRequired);
        });
        // Only the names of the configurations are sent back, not their contents.
        var expected = JsonNode.Parse("""[{"Name": "Speed", "Variant": "B", "Configs": ["Configurations"]}]""");
        Assert.True(JsonNode.DeepEquals(expected, LastDetails["UserGroups"]));
    }

    [Fact]
    public void A_failed_first_request_makes_the_user_ineligible_for_good()
    {
        // The answer is plain text where JSON is expected, so it counts as a failure.
        _server.Interceptor = context => context.Response.WriteAsync("Down for maintenance");
        _device.Launch(AwaitAnswer);

        _server.Interceptor = null;
        _server.Documents["ABTest"] = """{"IsUserEligible": true}""";
        _device.Launch(game =>
        {
            AwaitAnswer(game);
            // The server now says the user is eligible, but the stored verdict from the first
            // launch wins, and the request below repeats it.
            Assert.False(ABTest.Configuration!.IsUserEligible);
        });

        Assert.False((bool)LastDetails["IsUserEligible"]!);
    }

    [Fact]
    public void Asking_twice_costs_no_eligibility()
    {
        _device.Launch(game =>
        {
            var test = ABTest.Configuration!;
            // A second request on top of the one made at launch must not be taken for a failure,
            // which would cost the user eligibility.
            test.Load();
            Assert.True(test is { DidReceiveDataServerCallback: true, IsUserEligible: true });

            game.Await(() => test.UserGroups.Count == 1);
        });
    }

    [Fact]
    public void A_returning_user_without_a_whole_group_has_no_test_properties()
    {
        _server.Group = null;
        // The stored group has a name and variant but lacks Configs, so it is not whole and yields
        // no properties.
        _server.Documents["ABTest"] = """{"IsUserNew": false, "UserGroups": [{"Name": "Speed", "Variant": "B"}]}""";

        _device.Launch(game =>
        {
            var properties = RecordedProperties.Install();
            AwaitAnswer(game);
            Assert.Equal(
                10,
                properties.Distinct().Count(property => property.EndsWith("=N/A", StringComparison.Ordinal))
            );
        });
    }

    private static void AwaitAnswer(HeadlessHost game) =>
        game.Await(() => ABTest.Configuration!.DidReceiveDataServerCallback);
}

using Kelzo.Authentication.Services;
using Kelzo.Configurations;
using Kelzo.Configurations.Filtering;
using Kelzo.Core;
using Kelzo.Saving;

namespace Kelzo.Tests.Startup;

/// <summary>The device: system version 10, in Quebec, on 1 January 2030 just after nine, with three values saved.</summary>
public sealed class FilterTests : IDisposable
{
    private const string Coins3 = "{'Key': 'Coins', 'ExpectedValue': 3}";
    private const string Coins4 = "{'Key': 'Coins', 'ExpectedValue': 4}";

    private readonly HeadlessHost _game = HeadlessGame.Boot();

    public FilterTests()
    {
        _game.Hardware.SystemVersion = "10";
        (DataServerClient.Locale.CountryCode, DataServerClient.Locale.RegionCode) = ("CA", "Quebec");
        SaveManager.Instance.Save("Coins", 3);
        SaveManager.Instance.Save("Hero", "Pip");
        SaveManager.Instance.Save("Muted", true);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_entry_applies_when_its_requirements_are_met()
    {
        (string Filter, string Requirements, bool Met)[] cases =
        [
            ("DateTime", "'StartTime': '01/01/2030 09:00:00'", true),
            ("DateTime", "'StartTime': '01/02/2030 08:00:00'", false),
            ("DateTime", "'StartTime': '12/01/2029 00:00:00', 'EndTime': '01/01/2030 08:59:59'", false),
            ("DateTime", "'StartTime': '2031-01-01 00:00:00'", true),
            ("OSVersion", "'AnyOSVersion': ['9', '10']", true),
            ("OSVersion", "'AnyOSVersion': []", false),
            ("OSVersion", "'GreaterThanOrEqual': '10', 'LessThan': '10.0.1'", true),
            ("OSVersion", "'GreaterThan': '9', 'LessThanOrEqual': '9.9'", false),
            ("Region", "'Countries': ['*'], 'Regions': ['Bavaria']", true),
            ("Region", "'Countries': ['CA'], 'Regions': []", true),
            ("Region", "'Countries': ['CA'], 'Regions': ['*']", true),
            ("Region", "'Countries': ['CA'], 'Regions': ['Yukon']", false),
            ("Region", "'Countries': ['ca']", false),
            ("Region", "'Regions': ['Quebec']", false),
            ("SaveManager", $"'AnyKeyValuePairs': [{Coins4}, {Coins3}]", true),
            ("SaveManager", $"'AnyKeyValuePairs': [{Coins3}], 'AllKeyValuePairs': [{Coins3}, {Coins4}]", false),
            (
                "SaveManager",
                "'AllKeyValuePairs': [{'Key': 'Hero', 'ValueType': 'String', 'ExpectedValue': 'Pip'}]",
                true
            ),
            ("SaveManager", "'AllKeyValuePairs': [{'Key': 'Muted', 'ValueType': 2, 'ExpectedValue': true}]", true),
            ("SaveManager", "'AllKeyValuePairs': [{'Key': 'Unsaved', 'ExpectedValue': 0}]", false),
            ("SaveManager", "'AllKeyValuePairs': []", false),
            ("InternalDevice", "'Note': 0", false),
        ];

        Assert.All(
            cases,
            row =>
                Assert.Equal(
                    row.Met ? "new" : "old",
                    Filtered($"'{row.Filter}Filter': {{'Content': [{Entry("new", row.Requirements)}]}}").Value
                )
        );
    }

    [Theory]
    [InlineData(2, 1, "later entry")]
    [InlineData(1, 2, "date")]
    public void The_higher_priority_wins_and_within_a_filter_the_later_entry(int region, int date, string winner)
    {
        var document = Filtered(
            $"'RegionFilter': {{'Priority': {region}, 'Content': [{Entry("earlier entry")}, 5, {Entry("later entry")}]}},"
                + $"'DateTimeFilter': {{'Priority': {date}, 'Content': [{Entry("date")}]}}"
        );

        Assert.Equal(winner, document.Value);
    }

    [Fact]
    public void An_unknown_filter_is_reported_and_the_others_still_run()
    {
        var document = Filtered($"'FilterStatusHandler': [{Entry("bad")}], 'RegionFilter': [{Entry("good")}]");

        Assert.Equal("good", document.Value);
        Assert.Collection(
            _game.TakeErrors(),
            error => Assert.Contains("Invalid filter type", error),
            error => Assert.StartsWith("The Filter Type 'FilterStatusHandler' could not be found.", error)
        );
    }

    [Fact]
    public void Filters_run_again_on_request_without_announcing_an_update()
    {
        var document = Filtered($"'SaveManagerFilter': [{Entry("new", $"'AnyKeyValuePairs': [{Coins4}]")}]");

        SaveManager.Instance.Save("Coins", 4);
        FilterStatusHandler.UpdateFilterStatuses();

        Assert.Equal("new", document.Value);
        Assert.Equal(["updated"], document.Events);
    }

    [Fact]
    public void A_document_is_loaded_again_when_the_device_turns_out_to_be_internal()
    {
        var authentication = new Authentication();
        CoreServices.Set<IAuthenticationService>(authentication);
        App.Catalog.AddAsset("Configs/Probe", () => new TextAsset(Json($"'InternalDeviceFilter': [{Entry("new")}]")));
        var document = new ProbeDocument();
        document.Load();
        Assert.Equal("old", document.Value);

        authentication.Refresh();

        Assert.Equal("new", document.Value);
        Assert.Contains("\"new\"", File.ReadAllText(DataServerClient.GetDebugFilePath("Probe")!));
    }

    private static string Entry(string value, string requirements = "'Countries': ['*']") =>
        $"{{{requirements}, 'Overrides': {{'Value': '{value}'}}}}";

    private static string Json(string filters) => $"{{'Value': 'old', 'Filters': {{{filters}}}}}".Replace('\'', '"');

    private static ProbeDocument Filtered(string filters) => new ProbeDocument().Offer(Json(filters));

    private sealed class Authentication : IAuthenticationService
    {
        public event Action<IAuthenticationService>? Updated;

        public bool IsAuthenticated { get; private set; }

        public void Refresh()
        {
            IsAuthenticated = true;
            Updated?.Invoke(this);
        }
    }
}

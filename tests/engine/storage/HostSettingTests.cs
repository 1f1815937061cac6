/*
 * Checks that the host's settings match their documentation and that a value of an unusable type
 * reads as the setting's default. Values go in by name through HostSettings.Set, through the
 * setting's own typed Set, or from a file through HostSettings.Load, and come out through the
 * typed Value. Both HostSettings and Log are reached through static members, so the tests hold no
 * settings object of their own.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Engine.Tests;

public sealed partial class HostSettingTests
{
    [Fact]
    public void The_readme_documents_every_setting_and_no_other()
    {
        var readme = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "README.md"));
        // Skip(2) drops the heading row and the row below it. If the heading in the README is
        // reworded, SkipWhile runs to the end and the table comes out empty, which NotEmpty
        // reports below.
        var table = readme
            .SkipWhile(line => line != "| Key | Holds |")
            .Skip(2)
            .TakeWhile(line => line.StartsWith('|'))
            .ToList();
        // A row starts with a bar, so element 0 of the split is empty and element 1 is the first
        // cell. One cell may name several settings, each in its own backticks.
        var documented = table
            .SelectMany(row => Quoted().Matches(row.Split('|')[1]).Select(match => match.Groups[1].Value))
            .ToList();

        Assert.NotEmpty(table);
        // Sorting both sides leaves the README free to order its rows, while a name listed twice
        // still fails.
        Assert.Equal(HostSetting.All.Select(setting => setting.Name).Order(), documented.Order());
    }

    /// <summary>
    /// Digits in quotes still count as a number, so "4123" gives 4123; "many" and null give the
    /// default, 123.
    /// </summary>
    [Theory]
    [InlineData("4123", 4123)]
    [InlineData("\"4123\"", 4123)]
    [InlineData("\"many\"", 123)]
    [InlineData("null", 123)]
    public void A_number_of_another_type_reads_as_its_default(string json, int expected)
    {
        HostSettings.Set(HostSetting.TimeServerPort.Name, JsonSerializer.Deserialize<JsonElement>(json));

        Assert.Equal(expected, HostSetting.TimeServerPort.Value);
    }

    [Fact]
    public void A_text_a_flag_and_a_list_fall_back_to_their_defaults_until_set_with_their_type()
    {
        // Neither value has the type of its setting: "yes" is no flag, and a single text is no
        // list, even of one app.
        HostSettings.Set(HostSetting.InternalDevice.Name, "yes");
        HostSettings.Set(HostSetting.InstalledApps.Name, "org.example.one");
        Assert.Equal("Desktop", HostSetting.DeviceName.Value);
        Assert.False(HostSetting.InternalDevice.Value);
        Assert.Empty(HostSetting.InstalledApps.Value);

        HostSetting.DeviceName.Set("Tablet");
        HostSetting.InternalDevice.Set(true);
        HostSetting.InstalledApps.Set(["org.example.one"]);
        Assert.Equal("Tablet", HostSetting.DeviceName.Value);
        Assert.True(HostSetting.InternalDevice.Value);
        Assert.Equal(["org.example.one"], HostSetting.InstalledApps.Value);
    }

    [Fact]
    public void A_value_in_the_file_of_the_wrong_kind_or_range_counts_as_unset_with_one_line_in_the_log()
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Root, HostSettings.FileName);
        File.WriteAllText(
            path,
            """
            {
              "TimeServerPort": -123, "InternalDevice": "sometimes", "InstalledApps": "org.example.one",
              "DeviceName": ["Tablet"], "TimeServerHost": "time.example", "AccessCode": 24680,
              "StoreCountry": null, "Permissions": ["camera"]
            }
            """
        );
        // An entry that is no warning adds an empty text, so the comparison at the end fails on it
        // too.
        var warnings = new List<string>();
        Log.Written += entry => warnings.Add(entry.Kind == LogKind.Warning ? entry.Text : "");

        HostSettings.Load(path);
        // Repeated reads must not repeat a warning.
        for (var read = 0; read < 3; read++)
            _ = (HostSetting.TimeServerPort.Value, HostSetting.InternalDevice.Value, HostSetting.DeviceName.Value);

        Assert.Equal(
            (123, false, "Desktop"),
            (HostSetting.TimeServerPort.Value, HostSetting.InternalDevice.Value, HostSetting.DeviceName.Value)
        );
        Assert.Empty(HostSetting.InstalledApps.Value);
        // A bare number serves as text, so 24680 reads as "24680", and null leaves a setting unset
        // without a warning.
        Assert.Equal(
            ("time.example", "24680", ""),
            (HostSetting.TimeServerHost.Value, HostSetting.AccessCode.Value, HostSetting.StoreCountry.Value)
        );
        Assert.Equal(["camera"], HostSetting.Permissions.Value);
        // The order is that of the file, not of the reads: InstalledApps stands before DeviceName
        // though it is read after it.
        Assert.Equal(
            [
                "The setting TimeServerPort in settings.json must be a whole number from 1 to 65535; it counts as unset.",
                "The setting InternalDevice in settings.json must be true or false; it counts as unset.",
                "The setting InstalledApps in settings.json must be a list of texts between [ and ]; it counts as unset.",
                "The setting DeviceName in settings.json must be text in double quotes; it counts as unset.",
            ],
            warnings
        );
    }

    [GeneratedRegex("`([A-Za-z]+)`")]
    private static partial Regex Quoted();
}

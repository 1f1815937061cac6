using System.Text.Json;
using System.Text.RegularExpressions;

namespace Engine.Tests;

public sealed partial class HostSettingTests
{
    [Fact]
    public void The_readme_documents_every_setting_and_no_other()
    {
        var readme = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "README.md"));
        var table = readme
            .SkipWhile(line => line != "| Key | Holds |")
            .Skip(2)
            .TakeWhile(line => line.StartsWith('|'))
            .ToList();
        var documented = table
            .SelectMany(row => Quoted().Matches(row.Split('|')[1]).Select(match => match.Groups[1].Value))
            .ToList();

        Assert.NotEmpty(table);
        Assert.Equal(HostSetting.All.Select(setting => setting.Name).Order(), documented.Order());
    }

    [IsolatedTheory]
    [InlineData("4123", 4123)]
    [InlineData("\"4123\"", 4123)]
    [InlineData("\"many\"", 123)]
    [InlineData("null", 123)]
    public void A_number_of_another_type_reads_as_its_default(string json, int expected)
    {
        HostSettings.Set(HostSetting.TimeServerPort.Name, JsonSerializer.Deserialize<JsonElement>(json));

        Assert.Equal(expected, HostSetting.TimeServerPort.Value);
    }

    [IsolatedFact]
    public void A_text_a_flag_and_a_list_fall_back_to_their_defaults_until_set_with_their_type()
    {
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

    [GeneratedRegex("`([A-Za-z]+)`")]
    private static partial Regex Quoted();
}

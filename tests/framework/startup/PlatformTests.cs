/*
 * Boots the headless game for each test and drives its platform services through the host's fake
 * dialogs, network, hardware and shell. xUnit builds a new instance per test, so the host and the
 * list of heard events start fresh, and Dispose ends the host. Callbacks write into that list,
 * which is then compared whole, so a repeated, missing or misplaced event fails the test.
 */
using Engine.Platform;
using Kelzo.Core;
using Kelzo.Networking;
using Kelzo.Permissions;
using Kelzo.Platforms;
using Kelzo.Platforms.Android;
using Kelzo.Platforms.Distribution;

namespace Kelzo.Tests.Startup;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost _game = HeadlessGame.Boot();
    private readonly List<string> _heard = [];

    private static IPlatformService Platform => CoreServices.Get<IPlatformService>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_dialog_button_runs_its_own_action_whatever_its_text_and_index()
    {
        var dialog = Platform.CreateNativeDialog()!;
        // Buttons are placed by index, not by order of adding, so 0 stands before 5. The second
        // button with index 0 replaces the first and the one without text is left out: four
        // additions leave two buttons.
        foreach (var (index, text) in new[] { (5, "Later"), (0, "Replaced"), (0, "At 10:30"), (2, null) })
            dialog.AddButton(new(index, text, () => _heard.Add($"{index} {text}")));

        // Place 1 is "Later" with index 5 and place 0 is "At 10:30" with index 0, so a mix-up of
        // place and index would run the wrong action.
        foreach (var place in new[] { 1, 0 })
        {
            dialog.Show();
            var alert = Assert.IsType<Alert>(Assert.Single(Plugins.Dialogs.Shown));
            Assert.Equal(["At 10:30", "Later"], alert.Buttons);
            Plugins.Dialogs.Press(alert, place);
            _game.Step();
        }

        Assert.Equal(["5 Later", "0 At 10:30"], _heard);
    }

    [Fact]
    public void The_back_key_is_heard_only_while_its_button_is_enabled()
    {
        var button = BackButton.Create();
        button.Pressed += () => _heard.Add("down");
        button.Released += () => _heard.Add("up");

        _game.Back();
        button.IsEnabled = false;
        _game.Back();
        button.Press();

        Assert.Equal(["down", "up"], _heard);
    }

    [Fact]
    public void A_store_page_opens_only_once_the_store_has_a_host()
    {
        var store = CoreServices.Get<IDistributionService>()!;

        // No host is set yet, so this call must leave nothing in the list of opened pages.
        store.OpenProductPage("com.example");
        HostSettings.Set(HostSetting.GoogleStoreHost.Name, "store.test");
        // The caller's "id" loses to the product's own, and "a&b" is escaped to "a%26b" so that it
        // stays one value.
        store.OpenProductPage("com.example", new() { ["from"] = "a&b", ["id"] = "other" });

        Assert.Equal(["https://store.test/store/apps/details?from=a%26b&id=com.example"], _game.Shell.Opened);
    }

    [Fact]
    public void A_bare_major_number_is_a_system_version()
    {
        (string Text, Version? Version)[] cases = [("14", new(14, 0)), ("8.1.0", new(8, 1, 0)), ("Q", null)];

        Assert.All(
            cases,
            row =>
            {
                _game.Hardware.SystemVersion = row.Text;
                Assert.Equal(row.Version, Platform.Version);
            }
        );
    }

    [Fact]
    public void Reachability_announces_changes_only_and_can_be_made_to_fail()
    {
        var reachability = KelzoInternetReachability.Instance;
        reachability.ReachabilityChanged += verdict => _heard.Add($"{verdict}");

        // Only the first False and the last True differ from the verdict before them, so four
        // rounds add two entries.
        foreach (var isOnline in new[] { true, false, false, true })
        {
            _game.Network.IsOnline = isOnline;
            _game.Step();
            Assert.Equal(isOnline, reachability.IsInternetReachable);
        }
        // The source's next draw is exactly 0, which a rate of 0 must not count as a failure.
        Dice.State = unchecked(0UL - 0x9E3779B97F4A7C15);
        Assert.True(reachability.IsInternetReachable);
        reachability.FailRate = 1;
        Assert.False(reachability.IsInternetReachable);
        // No step follows, so the last "False" must be announced within these calls, and only
        // once.
        reachability.NetworkReachability = NetworkKind.None;

        Assert.Equal(["False", "True", "False"], _heard);
    }

    [Fact]
    public void Only_a_permission_not_yet_granted_is_asked_for()
    {
        HostSettings.Set("Permissions", new List<string> { "Camera" });
        var permissions = CoreServices.Get<IPermissionsService>()!;
        permissions.Updated += permission => _heard.Add(permission.Id);

        permissions.Request(permissions.Camera);
        permissions.Request(new("Permission.Other"));
        permissions.Request(permissions.Microphone);
        _game.Step(2);

        // Updated tells that an answer came, not that it was yes: the microphone is heard and
        // still refused.
        Assert.Equal(["Permission.Microphone"], _heard);
        Assert.True(permissions.IsAllowed(permissions.Camera));
        Assert.False(permissions.IsAllowed(permissions.Microphone));
    }
}

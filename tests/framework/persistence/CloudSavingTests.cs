/*
 * Runs the cloud saving service against a sample account server, covering the first upload,
 * reading on another device, failed sends and ids that are refused. Launch writes the preferences
 * and the list of synced keys before the game boots, and LaunchAndRead also waits until the first
 * read is over. Tests then steer the server through its faults, delays and answers, keyed by
 * operation name. Server values are keyed as id/table/key, with T as the table, and a save marks
 * its state locally under the key plus "IsSent".
 */
using System.Globalization;
using Kelzo.Core;
using Kelzo.Saving;
using Kelzo.Saving.Cloud;

namespace Kelzo.Tests.Persistence;

public sealed class CloudSavingTests : IDisposable
{
    private const string KnownId = "Known-Id_7.a";

    private readonly SampleAccountServer _server = new();
    private readonly TemporaryFolder _folder = new();

    private static SaveManager Saves => SaveManager.Instance;
    private static CloudSaving Cloud => (CloudSaving)CoreServices.Get<ICloudSaving>()!;

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_new_player_gets_an_id_and_uploads_and_a_second_device_with_that_id_carries_on()
    {
        using var second = new TemporaryFolder();
        var (url, values, folders, id) = (_server.Url, _server.Values, new[] { _folder.Root, second.Root }, "");
        Apart.Run(() =>
        {
            // French writes 1.5 with a comma, so this culture shows that the upload does not
            // depend on the device's number format.
            CultureInfo.CurrentCulture = new("fr-FR");
            using var game = Launch(url, folders[0], id: "");
            GameProgressTracker.Instance.IncrementCurrency(77);
            DataManager.Instance.SaveDataToDisk();
            Saves.Save("Name", "Zoë");
            Saves.Save("Volume", 1.5f);
            Saves.Save("Level3", 3);
            // Neither this key nor the dashboard key below is in the synced list, so both must
            // stay on the device.
            Saves.Save("Private", 1);
            Saves.Save(CloudSaving.ActivateDebuggingDashboardSaveKey, 1);
            game.Await(() => Cloud.IsUserValidated);
            game.Run(2);
            // The four values are the progress data, Name, Volume and Level3, the last one matched
            // by "Level*".
            game.Await(() => values.Count == 4);
            id = CloudUserData.Instance.PublicId;
        });
        // Strings travel as base64 of their UTF-8 bytes, so "Zoë" becomes "Wm/Dqw==", while
        // numbers travel as plain text.
        Assert.Equal(("Wm/Dqw==", "1.5"), (values[$"{id}/T/Name"], values[$"{id}/T/Volume"]));

        // Both keys are put on the server by hand, as neither is uploaded. The second device must
        // take the dashboard key and ignore Stranger.
        values[$"{id}/T/{CloudSaving.ActivateDebuggingDashboardSaveKey}"] = "1";
        values[$"{id}/T/Stranger"] = "1";
        Apart.Run(() =>
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            var reads = 0;
            using var game = Launch(url, folders[1], id);
            game.Await(() => CloudSaving.IsReadComplete);
            // Attached after the read has finished, and yet reads is 1 below: a late subscriber is
            // still called, once. The batch count of 0 shows that values just read are not queued
            // to be sent back.
            Cloud.ReadComplete += () => reads++;

            Assert.Equal(("Zoë", 1.5f, 3), (Saves.Load("Name", ""), Saves.Load("Volume", 0f), Saves.Load("Level3", 0)));
            Assert.Equal((1, 77, 0), (reads, GameProgressTracker.Instance.CurrentPower, Cloud.CurrentBatchCount));
            Assert.True(Saves.Load(CloudSaving.ActivateDebuggingDashboardSaveKey, false));
            Assert.Equal(
                ("T*Level3", false),
                (Saves.Load(CloudSaving.WildcardKeysSaveKey, ""), Saves.ContainsKey("Stranger"))
            );
        });
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("503")]
    public void A_change_that_never_arrived_goes_out_at_the_next_launch(string trouble)
    {
        var (url, values, faults, folder) = (_server.Url, _server.Values, _server.Faults, _folder.Root);
        Apart.Run(() =>
        {
            using var game = LaunchAndRead(url, folder);
            faults["update"] = 503;
            game.Network.IsOnline = trouble != "offline";
            game.Run(5);
            Saves.Save("Level1", 9);
            game.Run(2);
            // The default is true, so the wait ends when the marker has really been written as
            // unsent and not when it is missing.
            game.Await(() => !Saves.Load("Level1IsSent", true));
            // A send that the server refuses sets the flag for the next launch. Offline the flag
            // stays unset, and the unsent change has to be found without it.
            Assert.Equal(trouble == "503", Saves.Load(CloudSaving.SendLocalDataOnLaunchKey, false));
        });
        Assert.Empty(values);

        // The second launch saves nothing itself, so the 9 that arrives must come from the folder
        // kept by the first.
        faults.Clear();
        Apart.Run(() =>
        {
            using var game = Launch(url, folder);
            game.Await(() => values.GetValueOrDefault($"{KnownId}/T/Level1") == "9");
        });
    }

    [Theory]
    [InlineData(404)]
    [InlineData(0)]
    [InlineData(200)]
    public void A_refused_batch_waits_for_the_timer_and_never_replaces_a_newer_value(int fault)
    {
        using var game = LaunchAndRead(_server.Url, _folder.Root, batchTime: 30);
        _server.Faults["update"] = fault;
        for (var level = 1; level <= 5; level++)
            Saves.Save($"Level{level}", 1);
        // Level1 is changed again, but the batch holds one entry for each key, so the count stays
        // at 5.
        Saves.Save("Level1", 2);
        game.Await(() => Cloud.CurrentBatchCount == 5);
        var attempts = _server.Operations.Count;
        // Five seconds is well inside the batch time of 30, so an operation added here would mean
        // that the refused batch was retried without waiting.
        game.Run(5);
        Assert.Equal(attempts, _server.Operations.Count);

        _server.Faults.Clear();
        game.Run(30);
        game.Await(() => _server.Values.Count == 5);
        // The refused batch may still carry the older 1; putting it back in the queue must not
        // displace the 2.
        Assert.Equal("2", _server.Values[$"{KnownId}/T/Level1"]);
        // Of the three faults, the answer with status 200 is the one that gets logged as an error.
        Assert.Equal(fault == 200, game.TakeErrors().Count > 0);
    }

    [Fact]
    public void A_change_taken_back_before_it_is_sent_is_withdrawn()
    {
        _server.Values[$"{KnownId}/T/Level1"] = "1";
        using var game = LaunchAndRead(_server.Url, _folder.Root, batchTime: 30);
        Saves.Save("Level1", 2);
        Saves.Save("Level1", 3);
        // Two changes to one key make one waiting entry, marked as unsent.
        Assert.Equal((1, false), (Cloud.CurrentBatchCount, Saves.Load("Level1IsSent", true)));

        // The value is again the one read from the cloud, so nothing is left to send: the entry
        // leaves the batch and the key counts as sent.
        Saves.Save("Level1", 1);
        Assert.Equal((0, true), (Cloud.CurrentBatchCount, Saves.Load("Level1IsSent", false)));
    }

    [Fact]
    public void An_early_change_cancels_the_read_and_overwrites_the_cloud_copy()
    {
        _server.Values[$"{KnownId}/T/Name"] = "T2xk";
        _server.Values[$"{KnownId}/T/Volume"] = "0.5";
        // Refusing the validation holds the read back, so the change to Name is made before any
        // cloud value can arrive.
        _server.Faults["validate"] = 404;
        using var game = Launch(_server.Url, _folder.Root, batchTime: 30);
        Saves.Save("Name", "New");
        bool? validated = null;
        Cloud.ValidateUser(answer => validated = answer);
        // The refused attempt must have reached the server before the fault is lifted, so that the
        // success comes from a retry.
        game.Await(() => !_server.Operations.IsEmpty);
        _server.Faults.Clear();
        game.Run(4);

        // Name and Volume both wait although just Name was changed: with the read cancelled, the
        // local state as a whole goes up.
        game.Await(() => validated == true && Cloud.CurrentBatchCount == 2);
        game.Run(30);

        game.Await(() => _server.Values[$"{KnownId}/T/Name"] == "TmV3");
        // The cloud's 0.5 is not taken over. Volume has no local value, so it is sent as 0.0, as
        // the request text below shows.
        Assert.Equal(0, Saves.Load("Volume", 0f));
        Assert.Contains(
            """\"Type\":\"FLOAT\",\"Value\":0.0,\"IsEncrypted\":false""",
            _server.Requests.First(r => r.Body.Length > 0).Text
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_made_while_the_read_is_on_its_way_is_kept_and_goes_out(bool sendsLocalData)
    {
        _server.Values[$"{KnownId}/T/Name"] = "T2xk";
        // The delay leaves a gap between request and answer, and the save below is made inside it.
        _server.Delays["read"] = TimeSpan.FromSeconds(2);
        using var game = Launch(_server.Url, _folder.Root, batchTime: 30, localName: sendsLocalData ? "Start" : null);
        game.Await(() => _server.Operations.Contains("read"));
        Saves.Save("Name", "New");

        game.Await(() => CloudSaving.IsReadComplete);
        // The late answer must not overwrite the newer local value, which stays marked as unsent
        // until the batch goes out.
        Assert.Equal(("New", false), (Saves.Load("Name", ""), Saves.Load("NameIsSent", true)));
        game.Run(30);
        game.Await(() => _server.Values[$"{KnownId}/T/Name"] == "TmV3");
    }

    [Fact]
    public void A_device_that_gets_no_id_answers_every_caller_with_a_failure()
    {
        using var game = Launch(_server.Url, _folder.Root, id: "", distributes: false);
        List<bool> answers = [];
        Cloud.ValidateUser(answers.Add);
        Cloud.ValidateUser(answers.Add);

        // No game time passes between the calls and this check, so both callers were answered at
        // once, and no request was made for them.
        Assert.Equal([false, false], answers);
        Assert.Empty(_server.Operations);
    }

    /// <summary>
    /// Answers that must not be taken for an id: a JSON object, a very long text, one with a query
    /// separator, one with a space, and one a single character over the longest length allowed.
    /// </summary>
    public static TheoryData<string> NoIds =>
        [
            "{}",
            "{\"id\":\"" + new string('7', 100_000) + "\"}",
            "good&operation=update",
            "two words",
            new string('a', CloudUserData.LongestPublicId + 1),
        ];

    [Theory]
    [MemberData(nameof(NoIds))]
    public void An_answer_that_is_no_id_fails_the_validation_and_nothing_of_it_is_kept(string answer)
    {
        _server.Answers["validate"] = answer;
        using var game = Launch(_server.Url, _folder.Root, id: "");
        var answers = new List<bool>();
        game.Await(() => _server.Operations.Contains("validate"));
        Cloud.ValidateUser(answers.Add);
        game.Await(() => answers.Count > 0);
        // A change made without a valid id stays on the device; the run that follows outlasts the
        // batch time of 1, so an upload would have shown up.
        Saves.Save("Level1", 4);
        game.Run(3);

        Assert.Equal([false], answers);
        Assert.False(Cloud.IsUserValidated);
        Assert.Equal("", CloudUserData.Instance.PublicId);
        // The preferences are checked as well as memory, because an id stored there would come
        // back at the next launch.
        Assert.Equal("", Preferences.GetString(CloudUserData.PublicSaveKey));
        Assert.DoesNotContain("update", _server.Operations);
    }

    [Fact]
    public void A_saved_id_that_is_no_id_is_dropped_and_a_new_one_is_asked_for()
    {
        using var game = Launch(_server.Url, _folder.Root, id: "{}");
        game.Await(() => Cloud.IsUserValidated);

        Assert.Matches("^[0-9a-f]{32}$", CloudUserData.Instance.PublicId);
        // %7B is the encoded "{", so this shows that the dropped id was not sent in any request's
        // address.
        Assert.DoesNotContain(_server.Requests, request => request.Target.Contains("%7B", StringComparison.Ordinal));
    }

    /// <summary>
    /// For tests that need the cloud's values settled before they change anything. The caller
    /// disposes the returned game.
    /// </summary>
    private static HeadlessHost LaunchAndRead(string url, string folder, int batchTime = 1)
    {
        var game = Launch(url, folder, batchTime: batchTime);
        game.Await(() => CloudSaving.IsReadComplete);
        return game;
    }

    /// <summary>
    /// An empty id stands for a player who has none yet, and distributes decides whether the
    /// service may hand one out. With localName the device starts as if an earlier send had failed.
    /// </summary>
    private static HeadlessHost Launch(
        string url,
        string folder,
        string id = KnownId,
        int batchTime = 1,
        bool distributes = true,
        string? localName = null
    )
    {
        var document =
            $$"""{"Enabled":true,"DistributeNewIDs":{{(distributes ? "true" : "false")}},"BatchTime":{{batchTime}} }""";
        // The keys that may travel. "Level*" covers each key beginning with Level, and the type
        // decides how a value is written for the server.
        List<KeyValue> keys =
        [
            new(DataManager.DataSaveKey, KeyValueType.String),
            new("Name", KeyValueType.String),
            new("Volume", KeyValueType.Float),
            new("Level*", KeyValueType.Int) { IsWildcard = true },
        ];
        return HeadlessGame.Boot(
            new()
            {
                DataFolder = folder,
                BeforeLaunch = _ =>
                {
                    // The address, the active flag and the id are in place before the launch,
                    // because validation starts with the game and reads them.
                    HostSettings.Set(HostSetting.CloudSaveUrl.Name, url);
                    Preferences.Set(CloudSaving.CloudSavingActiveSaveKey, 1);
                    Preferences.Set(CloudUserData.PublicSaveKey, id);
                    // A name kept from a launch whose changes never reached the service.
                    if (localName != null)
                    {
                        Preferences.Set("Name", localName);
                        Preferences.Set(CloudSaving.SendLocalDataOnLaunchKey, 1);
                    }
                },
            },
            catalog =>
                catalog
                    .AddAsset("Configs/CloudSaving", () => new TextAsset(document))
                    .AddAsset(
                        CloudSaving.SaveKeysPath,
                        () => new CloudKeys { Keys = [new() { TableName = "T", SaveKeys = keys }] }
                    )
        );
    }
}

/*
 * Checks how the user's private id is made, kept and found again, and how saved keys are listed
 * for backup. The lists are comma-separated strings in the save manager, so the tests compare them
 * as text. The id test runs two launches on one folder; the others need a single host.
 */
using Kelzo.Saving;
using Kelzo.UserData;

namespace Kelzo.Tests.Persistence;

public sealed class UserDataTests
{
    private static string BackupKeys => SaveManager.Instance.Load(AndroidUserDataProvider.BackupKeysSaveKey, "");
    private static string RemovedKeys => SaveManager.Instance.Load(AndroidUserDataProvider.BackupRemoveKeysSaveKey, "");

    [Fact]
    public void The_private_id_is_made_once_and_put_on_the_backup_list()
    {
        using var temporary = new TemporaryFolder();
        var (folder, ids) = (temporary.Root, new List<string>());
        for (var launch = 0; launch < 2; launch++)
        {
            Apart.Run(() =>
            {
                using var host = new HeadlessHost(options: new() { DataFolder = folder });
                // The list is empty only in the first launch, so the id must count as new there
                // and as known in the second.
                Assert.Equal(ids.Count == 0, KelzoUserData.Instance.NewPrivateId);
                Assert.Equal(KelzoUserData.PrivateSaveKey, BackupKeys);
                ids.Add(KelzoUserData.Instance.PrivateId);
            });
        }
        Assert.True(Guid.TryParseExact(Assert.Single(ids.Distinct()), "D", out _));
    }

    [Fact]
    public void Keys_move_between_the_backup_lists_as_whole_entries()
    {
        using var host = new HeadlessHost();
        UserDataManager.SaveString("AB", "1");
        UserDataManager.SaveString("A", "2");
        // "A" is also the start of "AB", so taking the key out by plain text search could damage
        // its neighbour. "AB,A" must become "A", with "AB" on the removal list.
        UserDataManager.Remove("AB");
        Assert.Equal(("A", "AB"), (BackupKeys, RemovedKeys));

        UserDataManager.SaveString("AB", "3");
        Assert.Equal(("A,AB", ""), (BackupKeys, RemovedKeys));
    }

    [Fact]
    public void An_id_is_found_in_each_older_place_and_an_empty_one_never_replaces_it()
    {
        using var host = new HeadlessHost();
        Assert.True(LegacyDataUnitTest.CheckEncryptedKey());
        Assert.True(LegacyDataUnitTest.CheckSavedNetworkRecord());
        Assert.True(LegacyDataUnitTest.CheckSharedNetworkRecord());
        Assert.True(LegacyDataUnitTest.CheckSharedPreference());
        // A record whose id is null, saved last. It must not displace the id, and the null member
        // is dropped while "Other" stays.
        SaveManager.Instance.Save("KelzoNetwork", """{"KelzoID":null,"Other":1}""");

        Assert.StartsWith("XXXXXXXX-", KelzoUserData.Instance.PrivateId);
        Assert.Equal("""{"Other":1}""", SaveManager.Instance.Load("KelzoNetwork", ""));
    }
}

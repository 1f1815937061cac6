using System.Globalization;
using Kelzo.Saving;

namespace Kelzo.Ntp;

/// <summary>
/// The last accepted server time and the running time since, in the signed save file. Without a save manager they
/// read as never and 0, and writes are skipped.
/// </summary>
internal sealed class ServerTimeRecord
{
    private const string TimeKey = "UtcServerTime";
    private const string SecondsKey = "SecondsSinceServerResponse";

    /// <summary>Answers for both values while they wait in the save queue.</summary>
    private DateTime? _queuedTime;

    private bool _awaitsStore;

    public DateTime UtcServerTime => _queuedTime ?? Read<DateTime>(TimeKey);

    public int SecondsSinceServerResponse => _queuedTime is null ? Read<int>(SecondsKey) : 0;

    // The clock starts before the save manager, so the keys are declared at every use.
    private static SaveManager? Store
    {
        get
        {
            if (SaveManager.IsInstanceNull)
                return null;

            SaveManager.Instance.AddEncryptedKey(SecondsKey);
            SaveManager.Instance.AddEncryptedKey(TimeKey);
            return SaveManager.Instance;
        }
    }

    /// <summary>An answer that comes before the save manager waits for it.</summary>
    public void Accept(DateTime serverTime)
    {
        _queuedTime = serverTime;
        _awaitsStore = Store is null;
        Write(SecondsKey, 0);
        Write(TimeKey, serverTime);
    }

    /// <summary>Gives the new count, which reads show only once the save queue has applied it.</summary>
    public int AddSeconds(int seconds)
    {
        var total = SecondsSinceServerResponse + seconds;
        Write(SecondsKey, total);
        return total;
    }

    /// <summary>To be called every frame, to see the save queue apply the values.</summary>
    public void Update()
    {
        if (_queuedTime is not { } time)
            return;

        if (_awaitsStore)
            Accept(time);
        else if (Store?.LoadLocal(TimeKey, "") == Text(time) && Read<int>(SecondsKey) == 0)
            _queuedTime = null;
    }

    private static T Read<T>(string key)
        where T : struct, IParsable<T> =>
        T.TryParse(Store?.Load(key, ""), CultureInfo.InvariantCulture, out var value) ? value : default;

    private static void Write(string key, IConvertible value) => Store?.SaveThreadSafe(key, Text(value));

    private static string Text(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);
}

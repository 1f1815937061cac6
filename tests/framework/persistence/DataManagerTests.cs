/*
 * Checks that the data manager makes records on demand, brings them back from the save, and gets
 * past damaged ones. The first test writes through one manager and reads through a second, so the
 * number has to pass through the stored text. The second puts hand-written JSON under the
 * manager's save key and initializes from it. Both use the nested PurseData, whose one number
 * travels through the attribute table.
 */
using System.Collections;
using Kelzo.Saving;

namespace Kelzo.Tests.Persistence;

public sealed class DataManagerTests
{
    /// <summary>
    /// The runtime name of the nested class, with "+" before the nested part. Renaming or moving
    /// PurseData has to change this too.
    /// </summary>
    private const string Purse = "Kelzo.Tests.Persistence.DataManagerTests+PurseData";

    [Fact]
    public void A_record_is_made_on_first_use_and_comes_back_after_a_reload()
    {
        using var host = new HeadlessHost();
        DataManager.Instance.GetPersistentData<PurseData>("X")!.Coins = 12;
        DataManager.Instance.SaveDataToDisk();

        var reloaded = new DataManager();
        reloaded.Initialize();

        Assert.Equal(12, reloaded.GetPersistentData<PurseData>("X")!.Coins);
        Assert.Same(reloaded.GetPersistentData<PurseData>("X"), reloaded.GetPersistentData(Purse + "_X"));
    }

    [Theory]
    [InlineData($$"""{"DataClassType":"{{Purse}}","Coins":1}""", 5)]
    [InlineData($$"""{"DataClassType":"{{Purse}}","IDKey":7,"Coins":1}""", 5)]
    [InlineData($$"""{"DataClassType":"{{Purse}}","IDKey":"good","Coins":5}""", 5)]
    [InlineData($$"""{"DataClassType":"{{Purse}}","IDKey":"other","Coins":"many"}""", 5)]
    [InlineData("""{"DataClassType":"Gone","IDKey":"other"}""", 5)]
    [InlineData("1-2-3", 0)]
    public void A_damaged_record_never_stops_the_load(string damaged, int expectedCoins)
    {
        using var host = new HeadlessHost();
        var good = $$"""{"DataClassType":"{{Purse}}","IDKey":"good","Coins":5}""";
        // The damaged entry stands before the good one, so a load that gave up there would miss
        // the 5 coins. With "1-2-3" the whole text is no JSON, and a new record with 0 coins is
        // expected.
        SaveManager.Instance.Save(DataManager.DataSaveKey, $$"""{"bad":{{damaged}},"good":{{good}} }""");

        DataManager.Instance.Initialize();

        Assert.Equal(expectedCoins, DataManager.Instance.GetPersistentData<PurseData>("good")!.Coins);
    }

    private sealed class PurseData : ObjectData
    {
        public int Coins { get; set; }

        protected override void SaveAttributes(ref Hashtable attributeTable)
        {
            base.SaveAttributes(ref attributeTable);
            attributeTable.Add(nameof(Coins), Coins);
        }

        protected override void LoadAttributes(Hashtable attributeTable)
        {
            base.LoadAttributes(attributeTable);
            // The number sits in the table as a boxed double, which must be unboxed as such before
            // it can become an int. The text "many" fails here.
            Coins = (int)(double)attributeTable[nameof(Coins)]!;
        }
    }
}

/*
 * Feeds small flow definitions to FlowManager.Load through a catalog that holds one text asset,
 * and checks the view and action tables that come back. One test covers inheritance between views,
 * the other the rule that a bad definition yields no entries at all.
 */
using Kelzo.Flow;

namespace Kelzo.Tests.Flow;

public sealed class FlowDefinitionTests
{
    [Fact]
    public void Views_inherit_through_a_chain_declared_in_any_order()
    {
        // C comes before its base B, and B before A, so bases have to be resolved after reading;
        // the resulting keys run from base to derived. Loop names itself as base and is left out
        // with one error.
        using var host = Reading(
            """
            <view key="C" base="B" name="SceneC" exitsOnBack=""><action key="GO" view="C" /></view>
            <view key="B" base="A"><parameter key="N" type="int">2</parameter></view>
            <view key="A" name="SceneA" contextName="Home" defaultAction="GO" exitsOnBack="true" overlayOffset="5">
              <parameter key="N" type="int">1</parameter><parameter key="Odd" type="double">1</parameter>
              <action key="GO" view="A" /><action key="CLOSE" />
            </view>
            <view key="Loop" base="Loop" />
            """
        );

        var views = FlowManager.Load("Test").Views;

        var c = views["C"];
        Assert.Equal(["A", "B", "C"], views.Keys);
        // C's empty exitsOnBack counts as unset and inherits true, and the offset of 5 arrives as
        // 1. Having its own name, C uses that as context name instead of inheriting Home; B has no
        // name and takes both from A.
        Assert.Equal(("GO", true, 1f, "SceneC"), (c.DefaultAction, c.ExitsOnBack, c.OverlayOffset, c.ContextName));
        Assert.Equal(("SceneA", "Home"), (views["B"].Name, views["B"].ContextName));
        Assert.Equal(["C", null], c.Actions.Values.Select(action => action.View));
        // N is B's 2 over A's 1. Odd has the type double, which yields null without an error and
        // without emptying the tables.
        Assert.Equal([2, null], c.Parameters.Values);
        Assert.Contains("inheritance hierarchies", Assert.Single(host.TakeErrors()));
    }

    [Theory]
    [InlineData("""<action key="X" popup="yes" />""")]
    [InlineData("""<view name="NoKey" />""")]
    [InlineData("""<view key="B"><parameter key="N" type="int">many</parameter></view>""")]
    [InlineData("""<view key="B"><parameter key="N" type="bool" /></view>""")]
    [InlineData("<view")]
    public void One_bad_value_empties_both_tables(string bad)
    {
        // The valid action and view come first, so two empty tables show that entries already read
        // are dropped as well.
        using var host = Reading($"""<action key="GO" view="A" /><view key="A" />{bad}""");

        var (views, actions) = FlowManager.Load("Test");

        Assert.Equal((0, 0), (views.Count, actions.Count));
    }

    private static HeadlessHost Reading(string body) =>
        new(new Catalog().AddAsset("Test", () => new TextAsset($"<flow>{body}</flow>")));
}

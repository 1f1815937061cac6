/*
 * Checks a plain object pool and its scene counterpart, which fills itself over several frames and
 * parks sleeping objects beneath itself. Both hand released objects out again before making new
 * ones.
 */
using Kelzo.Patterns.Pooling;
using Kelzo.Patterns.Pooling.Generic;

namespace Kelzo.Tests.Foundation;

public class PoolTests
{
    [Fact]
    public void A_pool_hands_out_the_last_released_and_counts_what_it_ever_made()
    {
        var pool = new Pool<object>(() => new());
        var (a, b) = (pool.Get(), pool.Get());
        pool.Release(a);
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        pool.Release(b);
        Assert.Same(b, pool.Get());

        // Fill tops up to three idle objects: one is idle, so two are made and the total is 4.
        // Clear drops the idle ones without lowering that total, so all 4 then count as active.
        pool.Fill(3);
        Assert.Equal((4, 3), (pool.CountAll, pool.CountInactive));
        pool.Clear();
        Assert.Equal((4, 4), (pool.CountAll, pool.CountActive));
    }

    [Fact]
    public void A_scene_pool_fills_one_object_a_frame_and_reuses_them()
    {
        using var host = new HeadlessHost();
        var pool = SceneObject.Create("Pool").Add(new SceneObjectPool { Template = SceneObject.Asleep("Coin") });
        pool.TemporalFill(3, 0.001f);
        // The requests do not add up: the idle count stops at 3, not 4.
        pool.TemporalFill(1, 0.001f);
        foreach (var made in new[] { 1, 2, 3, 3 })
        {
            host.Step();
            Assert.Equal(made, pool.CountInactive);
        }

        var coin = pool.Get();
        Assert.Equal(("Coin", true, null), (coin.Name, coin.IsActive, coin.Transform.Parent));
        coin.Require<SceneObjectPoolTag>().Release();
        Assert.False(coin.IsActive);
        Assert.True(coin.Transform.IsUnder(pool.Transform));
        Assert.Same(coin, pool.Get());

        pool.Clear();
        pool.SceneObject.Destroy();
        host.Step();
        // With its pool destroyed the coin has nowhere to return to, so releasing it leaves it
        // awake. Its tag is the last one left, as the idle objects went with the pool.
        coin.Require<SceneObjectPoolTag>().Release();
        Assert.True(coin.IsActive);
        Assert.Single(World.FindAll<SceneObjectPoolTag>(includeInactive: true));
    }
}

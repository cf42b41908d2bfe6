/*
 * Pins the ranges and repeatability of the random helpers and the derivation of the request key.
 */
namespace MoxGame.Tests;

public class RandomTests
{
    [Fact]
    public void Ranges_include_both_ends_and_seeded_draws_repeat_within_a_millisecond() => Stage.Run(static stage =>
    {
        SortedSet<int> seeded = [], secure = [];
        for (var draw = 0; draw < 200; draw++)
        {
            // The clock stands still between the two calls, so they share a seed; the tick below
            // gives the next round another one.
            Assert.Equal(RandomSystemUtil.RandomSeedEnhanced(0, 1000), RandomSystemUtil.RandomSeedEnhanced(0, 1000));
            seeded.Add(RandomSystemUtil.RandomSeedNormally(1, 5));
            secure.Add(RandomSystemUtil.RNGRandom(2));
            stage.Tick();
        }

        Assert.Equal([1, 2, 3, 4, 5], seeded);
        Assert.Equal([0, 1, 2], secure);
    });

    [Fact]
    public void The_request_key_follows_the_stored_user_id() => Stage.Run(static stage =>
    {
        Assert.Equal("d41d8cd9", RandomSystemUtil.CreateRKey());
        KeyValueStore.SetString("userID", "abc");
        // The key is the first eight hex digits of the MD5 hash of the user ID.
        Assert.Equal("90015098", RandomSystemUtil.CreateRKey());
    });
}

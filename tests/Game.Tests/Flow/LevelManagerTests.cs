/*
 * Checks how LevelManager turns the reached index stored under "MS" into hidden and visible lock
 * overlays. The Menu helper builds a small scene with just the overlays, a scene loader and the
 * manager, seeds the store, and then starts the host, so the seed must be in place before Start.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.SceneLoading;

namespace FrontlineDelta.Game.Tests.Flow;

public class LevelManagerTests
{
    /// <summary>
    /// The caller disposes the returned host; the array holds the same overlay objects the manager
    /// was given.
    /// </summary>
    private static (TestHost Test, GameObject[] Locks) Menu(int lockCount, Action<Engine.Storage.KeyValueStore> seed)
    {
        var locks = new GameObject[lockCount];
        var test = new TestHost(scene =>
        {
            for (var i = 0; i < lockCount; i++)
            {
                locks[i] = scene.CreateObject($"Lock {i}");
            }

            var menu = scene.CreateObject("Menu");
            menu.AddComponent<SceneLoader>();
            menu.Add(new LevelManager { LockBtn = locks });
        });
        seed(test.Host.Store);
        test.Start();
        test.Step();
        return (test, locks);
    }

    /// <summary>
    /// The expected count is the smaller of reached + 1 and overlays: 3 of 10 opens 4. With
    /// int.MaxValue, a plain reached + 1 would overflow to a negative number.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 4)]
    [InlineData(0, 10, 1)]
    [InlineData(12, 10, 10)] // past the last level: every overlay is uncovered and the menu still starts
    [InlineData(int.MaxValue, 3, 3)]
    public void Overlays_from_level_zero_to_the_reached_index_are_hidden(int reached, int overlays, int expectedOpen)
    {
        var (test, locks) = Menu(overlays, s => s.SetInt("MS", reached));
        using (test)
        {
            Assert.Equal(expectedOpen, locks.Count(l => !l.ActiveSelf));
            // The count alone would accept any hidden overlays; this pins them to the lowest
            // indices.
            Assert.All(locks.Take(expectedOpen), l => Assert.False(l.ActiveSelf));
            Assert.True(test.Host.Store.HasKey("Stars"));
        }
    }

    // A hand-edited negative index must not lock the player out of the first level.
    [Fact]
    public void Negative_reached_index_still_opens_level_zero()
    {
        var (test, locks) = Menu(5, s => s.SetInt("MS", -4));
        using (test)
        {
            Assert.Equal([false, true, true, true, true], locks.Select(l => l.ActiveSelf));
        }
    }
}

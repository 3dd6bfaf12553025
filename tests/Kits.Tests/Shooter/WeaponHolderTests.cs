/*
 * Runs the shooter prefabs' player in a stepped test scene and checks which weapon WeaponHolder
 * puts in hand and how input changes it. The scene is described in the TestHost callback, and the
 * holder is looked up only after Start and two frames. The second test is one running sequence:
 * the slot, magazine and reserve left by one step are the starting point of the next, so its steps
 * cannot be reordered freely.
 */
using System.Numerics;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;

namespace FrontlineDelta.Kits.Tests.Shooter;

public sealed class WeaponHolderTests
{
    // Guards the first weapon in hand: the game's first slot when it holds an owned weapon, the pistol otherwise.
    [Theory]
    [InlineData(new[] { 2 }, 2, 2)]
    [InlineData(new int[0], 2, 0)]
    [InlineData(new[] { 8 }, 8, 8)]
    [InlineData(new[] { 2, 4 }, 5, 0)]
    [InlineData(new[] { 2, 3 }, 3, 3)]
    [InlineData(new[] { 2 }, 1, 0)] // slot 1 is empty
    [InlineData(new[] { 2 }, 99, 0)]
    public void First_slot_is_in_hand_when_owned(int[] owned, int firstSlot, int expected)
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            ShooterPrefabs.Player(scene, Vector3.Zero, 0f, owned, firstSlot);
        });

        test.Start();
        test.Step(2);

        var holder = test.Scene.Find(ShooterPrefabs.PlayerName)!.GetComponent<WeaponHolder>()!;
        // With owned slots 2 and 4 and first slot 5, slot 5 is not owned, so the answer is 0. Slot
        // 0 needs no entry in the owned list.
        Assert.Equal(expected, holder.CurrentSlot);
        Assert.True(holder.Current!.GameObject.ActiveSelf);
        // Single fails on two shown weapons as well as on none, so a weapon left visible behind
        // the current one is caught. The pattern also passes over null slots.
        Assert.Single(holder.Slots, w => w is { GameObject.ActiveSelf: true });
    }

    // Guards the player's controls: number keys pick owned slots only, the wheel cycles, reload refills from the reserve, and the ammo text follows.
    [Fact]
    public void Keys_switch_owned_weapons_and_fire_reload_and_count_ammo()
    {
        using var test = new TestHost(scene =>
        {
            Arena.Floor(scene);
            var player = ShooterPrefabs.Player(scene, Vector3.Zero, 0f, [2, 3]);
            ShooterPrefabs.Hud(scene, player);
        });
        test.Start();
        test.Step(2);
        var holder = test.Scene.Find(ShooterPrefabs.PlayerName)!.GetComponent<WeaponHolder>()!;
        var raw = test.Host.Input.Raw;

        // Number keys sit one above the slot index: Alpha4 picks slot 3. Alpha5 asks for slot 4,
        // which is not owned, so the holder stays on 2.
        Press(test, Engine.Input.KeyCode.Alpha5);
        Assert.Equal(2, holder.CurrentSlot);
        Press(test, Engine.Input.KeyCode.Alpha4);
        Assert.Equal(3, holder.CurrentSlot);
        // Scrolling by -1 moves up the slots. Slot 3 is the highest owned one, so the step wraps
        // round to the pistol in slot 0.
        raw.AddScroll(-1f);
        test.Step(2);
        Assert.Equal(0, holder.CurrentSlot);

        var pistol = holder.Current!;
        Press(test, Engine.Input.KeyCode.Mouse0);
        Assert.Equal(pistol.MagazineSize - 1, pistol.Ammo);
        Assert.Equal($"{pistol.MagazineSize - 1} / {pistol.ReserveAmmo}", holder.AmmoText!.Value);

        // Taken before the reload, which draws only the missing rounds: one shot was fired, so the
        // reserve falls by 1 and not by a whole magazine.
        var reserve = pistol.ReserveAmmo;
        Press(test, Engine.Input.KeyCode.R);
        Assert.True(pistol.IsReloading);
        test.StepGameSeconds(pistol.ReloadSeconds + 0.1f);
        Assert.Equal(pistol.MagazineSize, pistol.Ammo);
        Assert.Equal(reserve - 1, pistol.ReserveAmmo);
        Assert.Equal($"{pistol.MagazineSize} / {reserve - 1}", holder.AmmoText.Value);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for another, so that a later press of the same
    /// key starts from a released state.
    /// </summary>
    private static void Press(TestHost test, Engine.Input.KeyCode key)
    {
        test.Host.Input.Raw.SetKey(key, true);
        test.Step();
        test.Host.Input.Raw.SetKey(key, false);
        test.Step();
    }
}

using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class WeaponsPackTests
{
    // Guards the pack's link to the controller: on a ladder the weapons hide and the body turns to face the ladder;
    // back on foot they show again, and while running the gun is held lower.
    [Fact]
    public void Weapons_hide_on_a_ladder_and_drop_while_running()
    {
        using var arena = new SoldierArena();
        var inventory = arena.Soldier.GetComponent<WeaponInventory>()!;
        var rifle = inventory.Current!;
        arena.Settle();
        var rest = rifle.Transform.LocalPosition;

        arena.Hold(KeyCode.W);
        arena.Hold(KeyCode.Mouse1);
        arena.Test.StepGameSeconds(0.5f);
        Assert.True(arena.Soldier.running);
        Assert.True(rifle.Transform.LocalPosition.Y < rest.Y - 0.05f, "not lowered while running");

        arena.Hold(KeyCode.W, false);
        arena.Hold(KeyCode.Mouse1, false);
        arena.Soldier.Transform.Position += new Vector3(0f, 3f, 0f);
        arena.Soldier.climbladder = true;
        arena.Soldier.ladderposition = arena.Soldier.Transform.Position;
        arena.Soldier.ladderforward = Vector3.UnitX;
        arena.Test.StepGameSeconds(0.5f);
        Assert.True(inventory.IsHidden);
        Assert.False(rifle.GameObject.ActiveSelf);
        Assert.Equal(Vector3.UnitX.X, arena.Soldier.Transform.Forward.X, 2);

        arena.Soldier.climbladder = false;
        arena.Test.StepGameSeconds(1f);
        Assert.False(inventory.IsHidden);
        Assert.True(rifle.GameObject.ActiveSelf);
    }

    // Guards the number keys: 2 shows the pistol and hides the rifle.
    [Fact]
    public void Number_keys_switch_weapons()
    {
        using var arena = new SoldierArena();
        var inventory = arena.Soldier.GetComponent<WeaponInventory>()!;
        arena.Test.Step(2);

        arena.Press(KeyCode.Alpha2);
        arena.Test.Step();

        Assert.Equal(1, inventory.CurrentIndex);
        Assert.True(inventory.Weapons[1].GameObject.ActiveSelf);
        Assert.False(inventory.Weapons[0].GameObject.ActiveSelf);
    }
}

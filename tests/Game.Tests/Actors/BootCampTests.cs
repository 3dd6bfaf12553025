using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class BootCampTests
{
    private static GameFixture BootCamp()
    {
        var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Click(BootCampObjects.MenuButton);
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step();
        game.Click("Briefing Okay");
        return game;
    }

    // Guards the way in and the course: the menu's button opens the boot camp (not a numbered level); climbing the
    // ladder and walking off the tower's far side is a fall that the health label shows.
    [Fact]
    public void Menu_button_opens_the_boot_camp_where_the_ladder_and_the_drop_hurt()
    {
        using var game = BootCamp();
        Assert.NotNull(game.Find(BootCampObjects.Root));
        Assert.Null(game.Find(InfantryObjects.Level(0)));
        var soldier = game.Component<playercontroller>();
        var health = game.Find(BootCampObjects.Health)!.GetComponent<Text>()!;
        Assert.Equal("100", health.Value);

        game.Host.Input.Raw.SetKey(KeyCode.W, true);
        var top = 0f;
        for (var i = 0; i < 60 * 3; i++)
        {
            game.Test.Step();
            top = MathF.Max(top, soldier.Transform.Position.Y);
        }

        game.Host.Input.Raw.SetKey(KeyCode.W, false);
        game.Test.StepGameSeconds(1f);

        Assert.True(top >= BootCampScene.TowerHeight, $"never climbed the tower (highest {top})");
        Assert.Equal(0.02f, soldier.Transform.Position.Y, 0.05f);
        Assert.Equal("95", health.Value);
    }

    // Guards the ad object at death: the soldier (and his camera) go, the dead soldier brings a "Main Camera", and
    // its failure sequence shows the dialog with time stopped.
    [Fact]
    public void Death_leaves_a_main_camera_and_leads_to_the_failure_dialog()
    {
        using var game = BootCamp();
        var soldier = game.Component<playercontroller>();

        soldier.Damage(2000f);
        game.Test.Step(2);

        Assert.True(soldier.IsDestroyed);
        var camera = game.Find(ShooterPrefabs.CameraName);
        Assert.NotNull(camera);
        Assert.NotNull(camera.Transform.Parent!.GameObject.GetComponent<DeadSoldier>());
        Assert.True(game.Host.StepUntil(() => game.Find(InfantryObjects.FailedDialog) is not null, 10f), "no failure dialog");
        Assert.Equal(0f, game.Host.Time.TimeScale);
    }

    // Guards the targets: they shoot back at a soldier in range and in sight, and the pack's rifle knocks one down
    // through the "Damage" message sent up from the struck board.
    [Fact]
    public void Targets_shoot_back_and_fall_to_the_pack_rifle()
    {
        using var game = BootCamp();
        var soldier = game.Component<playercontroller>();
        var target = game.Find(BootCampObjects.Target(1))!.GetComponent<TrainingTarget>()!;
        soldier.regen = 0f;
        soldier.Transform.Position = new Vector3(0f, 0f, 10f);
        game.Test.StepGameSeconds(3f);
        Assert.True(soldier.HitPoints < 1000f, "the target never fired");

        var rifle = soldier.GetComponent<WeaponInventory>()!.Current!;
        Assert.Same(soldier, rifle.Soldier);
        var eye = soldier.mycamera!;
        eye.LookAt(target.Transform.Position + new Vector3(0f, 1.2f, 0f));
        for (var i = 0; i < 30 && !target.IsDown; i++)
        {
            rifle.Fire();
            game.Test.Step();
        }

        Assert.True(target.IsDown);
    }
}

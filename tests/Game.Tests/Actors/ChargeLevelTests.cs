using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Actors;

public sealed class ChargeLevelTests
{
    public static TheoryData<int> LevelsWithCharges()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < InfantryLevels.All.Count; i++)
        {
            if (InfantryLevels.All[i].Charges.Count > 0 || InfantryLevels.All[i].Carriers.Count > 0)
            {
                data.Add(i);
            }
        }

        return data;
    }

    // Guards the level data: a few levels hold charges; the component keeps its 200 default while the level's
    // charges deal what the soldier can survive once.
    [Fact]
    public void Several_levels_hold_charges_and_carriers()
    {
        Assert.True(LevelsWithCharges().Count >= 3);
        Assert.Contains(InfantryLevels.All, l => l.Carriers.Count > 0);
        Assert.Equal(200f, new SuicideAttack().explosionDamage);
        Assert.Equal(200f, new MineExplosion().explosionDamage);
    }

    // Guards the wiring: carriers are direct children of "Enemies" on layer 22 (so the total counts them), the
    // charges sit on the ground on layer 0 with the player-facing damage, and the landing smoke clears away.
    [Theory]
    [MemberData(nameof(LevelsWithCharges))]
    public void Level_builds_its_charges_and_counts_its_carriers(int index)
    {
        var level = InfantryLevels.All[index];
        using var game = new GameFixture(SceneNames.Infantry, t => t.Host.Store.SetInt(ProgressKeys.InfantrySelected, index));
        var root = game.Find(InfantryObjects.Level(index))!;

        Assert.Equal(level.Enemies.Count + level.Carriers.Count, game.Component<GameManagerDelta>()._EnemiesCount);
        var enemies = root.Transform.Find("Enemies")!;
        for (var i = 0; i < level.Carriers.Count; i++)
        {
            var carrier = enemies.Find(InfantryCharges.Carrier(i))!.GameObject;
            Assert.Equal(Layers.EnemyCarrier, carrier.Layer);
            Assert.Contains(carrier.GetComponentsInChildren<MineExplosion>(), m => m.isRadiusCollider && m.suicidal && m.parent == carrier);
        }

        for (var i = 0; i < level.Charges.Count; i++)
        {
            var charge = root.Transform.Find($"{InfantryCharges.Group}/{InfantryCharges.Charge(i)}")!.GameObject;
            var attack = charge.GetComponent<SuicideAttack>()!;
            Assert.Equal(Layers.Default, charge.Layer);
            Assert.Equal(ChargePlacement.PlayerFacingDamage, attack.explosionDamage);
            Assert.Equal(0f, charge.Transform.Position.Y, 3);
            Assert.True(attack.Radius > 0f);
        }

        Assert.NotNull(root.Transform.Find("Landing Smoke"));
        game.Test.StepGameSeconds(InfantryAmbience.SmokeSeconds + 0.5f);
        Assert.Null(root.Transform.Find("Landing Smoke"));
    }
}

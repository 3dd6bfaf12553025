using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Combat;

namespace FrontlineDelta.Game.Tests.Actors;

public class DamageReceiverTests
{
    public static TheoryData<string> Missions() => [SceneNames.Infantry, SceneNames.Tank, SceneNames.Air];

    // A blow goes to the struck object's receiver: one per object, so no order among receivers decides who is hurt.
    [Theory]
    [MemberData(nameof(Missions))]
    public void No_object_of_any_mission_has_two_damage_receivers(string scene)
    {
        using var game = new GameFixture(scene);
        game.Test.Step(120);

        var receivers = game.Test.Scene.FindObjectsOfType<Component>(includeInactive: true).Where(c => c is IDamageable).ToList();
        var doubled = receivers
            .GroupBy(c => c.GameObject)
            .Where(g => g.Count() > 1)
            .Select(g => $"{g.Key.Name}: {string.Join(", ", g.Select(c => c.GetType().Name))}");
        Assert.Empty(doubled);
        Assert.NotEmpty(receivers);
    }
}

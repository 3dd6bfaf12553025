/*
 * Turns a level's charge and carrier lists into objects through ChargePrefabs, after
 * GamePlayScene.BuildLevel has made the enemies group it passes in.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Actors;
using FrontlineDelta.Game.Missions.Data;

namespace FrontlineDelta.Game.Scenes;

/// <summary>A level's explosive attackers: its charges under "Charges", its carriers among the "Enemies" so the total counts them.</summary>
internal static class InfantryCharges
{
    public const string Group = "Charges";

    public static string Charge(int index) => $"Charge {index + 1}";

    public static string Carrier(int index) => $"Carrier {index + 1}";

    public static void Build(GameObject levelRoot, GameObject enemies, InfantryLevel level)
    {
        // A level without charges gets no group object at all, so code looking for Group must
        // allow for its absence.
        if (level.Charges.Count > 0)
        {
            var charges = levelRoot.Scene.CreateObject(Group, levelRoot);
            for (var i = 0; i < level.Charges.Count; i++)
            {
                var charge = level.Charges[i];
                ChargePrefabs.Charge(charges, Charge(i), charge.Position, damage: charge.Damage);
            }
        }

        // No check is needed here: the parent already exists, and an empty list skips the loop.
        for (var i = 0; i < level.Carriers.Count; i++)
        {
            var carrier = level.Carriers[i];
            ChargePrefabs.Carrier(enemies, Carrier(i), carrier.Position, carrier.YawDegrees, carrier.Difficulty);
        }
    }
}

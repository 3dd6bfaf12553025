using System.Numerics;

namespace FrontlineDelta.Game.Missions.Data;

/// <summary>
/// The infantry campaign. Levels alternate between the desert village (first environment) and the
/// forest outpost; each adds enemies, sharpens them and gives a little more time. Adding a level is
/// adding an entry here.
/// </summary>
public static class InfantryLevels
{
    public static IReadOnlyList<InfantryLevel> All { get; } =
    [
        new("Village Sweep", true, new(0f, 0f, -22f), 0f, 120f,
            [E(-6f, -6f, 180f, 0.1f), E(5f, -4f, 200f, 0.1f), E(0f, 2f, 180f, 0.15f), E(-9f, 6f, 150f, 0.15f), E(8f, 8f, 210f, 0.2f)],
            [P(PropKind.Barrel, 3f, -10f), P(PropKind.Crate, -3f, -12f), P(PropKind.Cover, 0f, -14f)]),
        new("Forest Patrol", false, new(0f, 0f, -22f), 0f, 130f,
            [E(-8f, -5f, 170f, 0.2f), E(7f, -6f, 190f, 0.2f), E(-2f, 3f, 180f, 0.25f), E(10f, 4f, 220f, 0.25f), E(-11f, 9f, 160f, 0.3f), E(3f, 12f, 180f, 0.3f)],
            [P(PropKind.Barrel, -6f, 0f), P(PropKind.Cover, 4f, -12f), P(PropKind.Crate, 9f, -9f)])
        {
            Charges = [C(-14f, -12f), C(14f, 0f)],
            Carriers = [K(0f, 18f, 180f, 0.3f)],
        },
        new("Market Ambush", true, new(-18f, 0f, -18f), 45f, 140f,
            [E(-4f, -8f, 200f, 0.3f), E(6f, -2f, 230f, 0.3f), E(-10f, 4f, 160f, 0.35f), E(2f, 6f, 200f, 0.35f), E(12f, 10f, 220f, 0.4f), E(-2f, 14f, 180f, 0.4f)],
            [P(PropKind.Barrel, 0f, -4f), P(PropKind.Barrel, 8f, 4f), P(PropKind.Cover, -8f, -10f, 45f), P(PropKind.Crate, 4f, -12f)]),
        new("Logging Camp", false, new(18f, 0f, -18f), -45f, 150f,
            [E(8f, -8f, 140f, 0.4f), E(-4f, -6f, 170f, 0.4f), E(2f, 2f, 190f, 0.45f), E(-10f, 4f, 160f, 0.45f), E(10f, 8f, 210f, 0.5f), E(-6f, 12f, 180f, 0.5f), E(4f, 16f, 200f, 0.5f)],
            [P(PropKind.Barrel, 6f, -2f), P(PropKind.Cover, 12f, -12f, -45f), P(PropKind.Crate, -2f, -10f)])
        {
            Charges = [C(-16f, -14f), C(16f, 4f)],
            Carriers = [K(-14f, 16f, 135f, 0.45f)],
        },
        new("Compound Raid", true, new(0f, 0f, -24f), 0f, 160f,
            [E(-8f, -8f, 180f, 0.5f), E(8f, -8f, 180f, 0.5f), E(-4f, 0f, 190f, 0.55f), E(4f, 0f, 170f, 0.55f), E(-12f, 8f, 150f, 0.6f), E(12f, 8f, 210f, 0.6f), E(0f, 14f, 180f, 0.6f)],
            [P(PropKind.Barrel, -4f, -6f), P(PropKind.Barrel, 4f, -6f), P(PropKind.Cover, -6f, -14f), P(PropKind.Cover, 6f, -14f)]),
        new("Ridge Line", false, new(-20f, 0f, 0f), 90f, 170f,
            [E(-8f, -10f, 270f, 0.6f), E(-4f, 6f, 250f, 0.6f), E(2f, -4f, 270f, 0.65f), E(6f, 10f, 240f, 0.65f), E(10f, -8f, 290f, 0.7f), E(14f, 2f, 270f, 0.7f), E(16f, 12f, 250f, 0.7f), E(12f, -14f, 300f, 0.7f)],
            [P(PropKind.Cover, -12f, 0f, 90f), P(PropKind.Barrel, 4f, 2f), P(PropKind.Crate, -10f, -6f)])
        {
            Charges = [C(-6f, -16f)],
            Carriers = [K(18f, -10f, 270f, 0.6f), K(18f, 14f, 250f, 0.6f)],
        },
        new("Night Market", true, new(20f, 0f, 20f), 225f, 180f,
            [E(10f, 6f, 45f, 0.7f), E(4f, 12f, 30f, 0.7f), E(-2f, 4f, 60f, 0.75f), E(6f, -4f, 20f, 0.75f), E(-8f, -2f, 45f, 0.8f), E(-12f, 10f, 80f, 0.8f), E(0f, -12f, 10f, 0.8f), E(-14f, -12f, 45f, 0.85f)],
            [P(PropKind.Barrel, 8f, 10f), P(PropKind.Barrel, -4f, -6f), P(PropKind.Cover, 14f, 12f, 45f), P(PropKind.Crate, 2f, 8f)])
        {
            Charges = [C(12f, -6f), C(-6f, 16f)],
        },
        new("Last Stand", false, new(0f, 0f, -24f), 0f, 200f,
            [E(-10f, -10f, 180f, 0.8f), E(10f, -10f, 180f, 0.8f), E(-6f, -2f, 190f, 0.85f), E(6f, -2f, 170f, 0.85f), E(-14f, 6f, 150f, 0.9f), E(14f, 6f, 210f, 0.9f), E(-4f, 10f, 180f, 0.95f), E(4f, 10f, 180f, 0.95f), E(0f, 16f, 180f, 1f)],
            [P(PropKind.Barrel, 0f, -6f), P(PropKind.Barrel, -8f, 2f), P(PropKind.Barrel, 8f, 2f), P(PropKind.Cover, 0f, -16f), P(PropKind.Crate, -4f, -12f)]),
    ];

    private static EnemyPlacement E(float x, float z, float yaw, float difficulty) => new(new Vector3(x, 0f, z), yaw, difficulty);

    private static ChargePlacement C(float x, float z) => new(new Vector3(x, 0f, z));

    private static CarrierPlacement K(float x, float z, float yaw, float difficulty) => new(new Vector3(x, 0f, z), yaw, difficulty);

    private static PropPlacement P(PropKind kind, float x, float z, float yaw = 0f) => new(kind, new Vector3(x, 0f, z), yaw);
}

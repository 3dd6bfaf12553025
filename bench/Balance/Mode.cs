/*
 * Describes the playable modes as data, so that one runner can play and score infantry, tank and
 * air levels alike. The run picks an entry by Name; LevelRun then writes the level under both
 * keys, starts Scene, reads Total once before its loop, polls IsLost after each frame and reads
 * Left once at the end. The remaining texts go to BalanceTable, where Heading names the section,
 * LostWord a column, and Pilot finishes a sentence.
 */
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Balance;

/// <summary>What the balance run needs to know of one mode: its scene and keys, its levels' titles, and how to read a play's end.</summary>
internal sealed record Mode(
    string Name,
    string Heading,
    string Scene,
    string SelectedKey,
    string ReachedKey,
    IReadOnlyList<string> Titles,
    string LostWord,
    string Pilot,
    Func<Scene, int> Total,
    Func<Scene, int> Left,
    Func<Scene, bool> IsLost)
{
    /// <summary>
    /// The number of Titles is also the number of levels played, and a title's index is the level
    /// stored under the keys. Total needs its manager in the scene and throws without one, while
    /// Left in the infantry and tank entries then returns 0, which counts all enemies as killed.
    /// The air entry counts living enemy targets instead of subtracting kills.
    /// </summary>
    public static IReadOnlyList<Mode> All { get; } =
    [
        new("infantry", "Infantry", SceneNames.Infantry, ProgressKeys.InfantrySelected, ProgressKeys.InfantryReached,
            [.. InfantryLevels.All.Select(l => l.Title)], "Deaths",
            "acts only on what the soldier sees or hears, reacts after 0.25 to 0.4 s, turns at a bounded rate and aims with an error that shrinks while it aims",
            s => s.FindObjectOfType<GameManagerDelta>()!._EnemiesCount,
            s => s.FindObjectOfType<GameManagerDelta>() is { } m ? m._EnemiesCount - m._DeathCount : 0,
            s => s.FindObjectOfType<FpsPlayer>() is { IsDead: true }),
        new("tank", "Tank", SceneNames.Tank, ProgressKeys.TankSelected, ProgressKeys.TankReached,
            [.. TankLevels.All.Select(l => l.Title)], "Tank destroyed",
            "goes for the nearest target (every target carries a marker on the screen, cover or not), takes 0.6 to 1.2 s to find each new one, lays the gun with a hand that wanders and flicks no faster than 300° a second, rests the sight on the target for 0.25 s before it fires, and fights from 45 m or nearer",
            s => s.FindObjectOfType<TankGameManager>()!.AiCounts,
            s => s.FindObjectOfType<TankGameManager>() is { } m ? Math.Max(0, m.AiCounts - m.Killed) : 0,
            s => s.Find("Failed Dialog") is not null),
        new("air", "Air", SceneNames.Air, ProgressKeys.AirSelected, ProgressKeys.AirReached,
            [.. AirLevels.All.Select(l => l.Title)], "Shot down",
            "knows only the screen's enemy markers (kind and distance), edge arrows and radar, looks again every 0.3 s, misreads a marker's place by a few pixels and leads a target by how its marker drifted",
            s => s.FindObjectOfType<PlaneGameManager>()!.AiCounts,
            s => AirWorld.Of(s.Host).Targets.Count(t => t.Side == AirSide.Enemy && !t.IsDead),
            s => s.Find("Failed Dialog") is not null),
    ];
}

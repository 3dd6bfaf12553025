namespace FrontlineDelta.Engine.Animation;

/// <summary>
/// A switch from one state (or from any state when <see cref="From"/> is null) to another, taken when all
/// conditions hold and, with an exit time, once the state's normalised time reached it. Switches are
/// instant; the game's low-poly motion needs no blending.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, float? ExitTime = null);

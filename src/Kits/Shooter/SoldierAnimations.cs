/*
 * Builds the one animator controller that soldiers share and names the parameters that drive it.
 * SoldierAnimator assigns it to an Animator that has none, then writes speed, crouch, aim, shots,
 * hits and death through the constants here. Build adds the parameters and states first, then the
 * transitions from any state, then the locomotion choices, whose conditions combine the speed
 * thresholds with the two stance flags.
 */
using FrontlineDelta.Engine.Animation;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>
/// The soldier's state machine, shared by every soldier: locomotion by "Speed", "Crouch" and "Aiming",
/// one-shot "Fire" and "Hit" that return to aiming, and "Dead", which plays the death fall once and stays.
/// </summary>
public static class SoldierAnimations
{
    public const string Speed = "Speed";
    public const string Crouching = "Crouch";
    public const string Aiming = "Aiming";
    public const string FireTrigger = "Fire";
    public const string HitTrigger = "Hit";
    public const string Dead = "Dead";

    /// <summary>
    /// Compared with the smoothed ground speed SoldierAnimator measures, in metres per second: at
    /// 1.5 a soldier walks, at 3 he runs.
    /// </summary>
    public const float WalkThreshold = 0.2f;
    public const float RunThreshold = 2.7f;
    /// <summary>
    /// Length of the Death state, and so how long SoldierAnimator.DeathFinished stays false once
    /// the fall begins.
    /// </summary>
    public const float DeathSeconds = 0.9f;

    private static readonly string[] s_locomotion = [SoldierPoses.Idle, SoldierPoses.Walk, SoldierPoses.Run, SoldierPoses.Crouch, SoldierPoses.Aim];

    /// <summary>
    /// Must stay below s_locomotion: static initialisers run in textual order, and Build reads that
    /// array, which would still be null if this ran first.
    /// </summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Soldier")
            .AddFloat(Speed).AddBool(Crouching).AddBool(Aiming).AddTrigger(FireTrigger).AddTrigger(HitTrigger).AddBool(Dead)
            .AddState(SoldierPoses.Idle, 3f, loop: true)
            .AddState(SoldierPoses.Walk, 1.05f, loop: true)
            .AddState(SoldierPoses.Run, 0.7f, loop: true)
            .AddState(SoldierPoses.Crouch, 3f, loop: true)
            .AddState(SoldierPoses.Aim, 3f, loop: true)
            .AddState(SoldierPoses.Fire, 0.14f)
            .AddState(SoldierPoses.Hit, 0.3f)
            .AddState(SoldierPoses.Death, DeathSeconds);

        // From any state: death first, then the one-shots; the dead never leave.
        c.AddTransition(null, SoldierPoses.Death, null, AnimatorCondition.If(Dead));
        // The Dead guard keeps a hit or shot trigger that arrives after death from pulling the
        // body out of its fall.
        c.AddTransition(null, SoldierPoses.Hit, null, AnimatorCondition.If(HitTrigger), AnimatorCondition.IfNot(Dead));
        c.AddTransition(null, SoldierPoses.Fire, null, AnimatorCondition.If(FireTrigger), AnimatorCondition.IfNot(Dead));
        foreach (var from in (string[])[.. s_locomotion, SoldierPoses.Fire, SoldierPoses.Hit])
        {
            // One-shots wait for normalised time 1, so Fire plays its full 0.14 s before giving
            // way; looping states have no exit time and can change at once.
            float? exit = from is SoldierPoses.Fire or SoldierPoses.Hit ? 1f : null;
            Locomotion(c, from, SoldierPoses.Run, exit, AnimatorCondition.Greater(Speed, RunThreshold));
            Locomotion(c, from, SoldierPoses.Walk, exit, AnimatorCondition.Greater(Speed, WalkThreshold), AnimatorCondition.Less(Speed, RunThreshold));
            // Crouch needs a speed below the walk threshold, so a crouching soldier moving at 1.5
            // shows Walk. When he is still, Crouch wins over Aim because Aim requires not
            // crouching.
            Locomotion(c, from, SoldierPoses.Crouch, exit, AnimatorCondition.If(Crouching), AnimatorCondition.Less(Speed, WalkThreshold));
            Locomotion(c, from, SoldierPoses.Aim, exit, AnimatorCondition.If(Aiming), AnimatorCondition.IfNot(Crouching), AnimatorCondition.Less(Speed, WalkThreshold));
            Locomotion(c, from, SoldierPoses.Idle, exit, AnimatorCondition.IfNot(Aiming), AnimatorCondition.IfNot(Crouching), AnimatorCondition.Less(Speed, WalkThreshold));
        }

        return c;
    }

    private static void Locomotion(AnimatorController c, string from, string to, float? exit, params AnimatorCondition[] conditions)
    {
        // Skips a state's transition to itself, which leaves 30 from the loop: four from each of
        // the five locomotion states and five each from Fire and Hit.
        if (from != to)
        {
            c.AddTransition(from, to, exit, [.. conditions, AnimatorCondition.IfNot(Dead)]);
        }
    }
}

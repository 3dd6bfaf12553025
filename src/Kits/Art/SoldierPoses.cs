using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// Poses a <see cref="SoldierRig"/> for a named motion at a point of its cycle. Pure arithmetic on the
/// rig's joints (no allocation), so an animator's state and normalised time are all it needs.
/// Joint angles add to the rest pose; positive pitch swings a limb backward.
/// </summary>
public static class SoldierPoses
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Crouch = "Crouch";
    public const string Aim = "Aim";
    public const string Fire = "Fire";
    public const string Hit = "Hit";
    public const string Death = "Death";

    /// <summary>Sets every joint for <paramref name="motion"/> at <paramref name="phase"/> (0..1 through one cycle or one play).</summary>
    public static void Apply(SoldierRig rig, string motion, float phase) =>
        Apply(rig.Joints, rig.RestRotations, rig.HipHeight, rig.WeaponRest, motion, phase);

    /// <summary>
    /// The same on bare joint lists in <see cref="SoldierRig.Joints"/> order, for components that keep
    /// their joints in fields of their own (so a cloned soldier poses its own joints).
    /// </summary>
    public static void Apply(IReadOnlyList<Transform> joints, IReadOnlyList<Quaternion> rest, float hipHeight, Vector3 weaponRest, string motion, float phase)
    {
        var p = new Pose();
        var cycle = phase - MathF.Floor(phase);
        var t = Math.Clamp(phase, 0f, 1f);
        var wave = MathF.Sin(cycle * 2f * MathF.PI);
        switch (motion)
        {
            case Walk:
                Stride(ref p, wave, cycle, swing: 28f, knee: 40f, bob: 0.035f, lean: 4f);
                break;
            case Run:
                Stride(ref p, wave, cycle, swing: 45f, knee: 75f, bob: 0.06f, lean: 14f);
                p.ArmSwing = 0.4f;
                break;
            case Crouch:
                p.Drop = 0.42f;
                p.HipL = p.HipR = -80f;
                p.KneeL = p.KneeR = 95f;
                p.Spine = 18f;
                p.Raise = 1f;
                break;
            case Aim:
                p.Spine = 4f + (wave * 1f);
                p.Raise = 1f;
                break;
            case Fire:
                // Kick back at the shot, settle by the end.
                p.Spine = 4f - (7f * (1f - t));
                p.Raise = 1f;
                p.Recoil = 0.06f * (1f - t);
                break;
            case Hit:
                var flinch = MathF.Sin(t * MathF.PI);
                p.Spine = -16f * flinch;
                p.Neck = -20f * flinch;
                p.Twist = 12f * flinch;
                break;
            case Death:
                Fall(ref p, t);
                break;
            default:
                p.Spine = 1.5f * wave;
                p.Neck = 2f * MathF.Sin(cycle * 4f * MathF.PI);
                break;
        }

        Set(joints, rest, hipHeight, weaponRest, p);
    }

    /// <summary>Forward fall about the feet: the knees give first, then the whole body tips to the ground.</summary>
    private static void Fall(ref Pose p, float t)
    {
        var buckle = Math.Clamp(t / 0.35f, 0f, 1f);
        var tip = Math.Clamp((t - 0.15f) / 0.85f, 0f, 1f);
        tip *= tip;
        p.Drop = 0.25f * buckle;
        p.KneeL = 50f * buckle * (1f - tip);
        p.KneeR = 35f * buckle * (1f - tip);
        p.HipL = -30f * buckle * (1f - tip);
        p.HipR = -20f * buckle * (1f - tip);
        p.Tip = 88f * tip;
        p.Spine = -10f * buckle;
        p.Neck = -25f * tip;
        p.ArmSwing = 0f;
        p.Raise = 1f - tip;
    }

    private static void Stride(ref Pose p, float wave, float cycle, float swing, float knee, float bob, float lean)
    {
        p.HipL = -swing * wave;
        p.HipR = swing * wave;
        // The knee of the leg swinging forward bends most.
        p.KneeL = knee * MathF.Max(0f, MathF.Sin((cycle * 2f * MathF.PI) + 1.2f));
        p.KneeR = knee * MathF.Max(0f, MathF.Sin((cycle * 2f * MathF.PI) + 1.2f + MathF.PI));
        p.Bob = bob * MathF.Abs(MathF.Cos(cycle * 2f * MathF.PI));
        p.Spine = lean;
        p.ArmSwing = 0.15f;
        p.Wave = wave;
        p.Raise = 0.7f;
    }

    private static void Set(IReadOnlyList<Transform> j, IReadOnlyList<Quaternion> rest, float hipHeight, Vector3 weaponRest, in Pose p)
    {
        // Tipping turns the whole body about the feet: the hips travel along the arc as they turn.
        var tip = p.Tip * Rotations.Deg2Rad;
        var height = hipHeight - p.Drop;
        j[0].LocalPosition = new Vector3(0f, (height * MathF.Cos(tip)) + (0.14f * MathF.Sin(tip)) + p.Bob, height * MathF.Sin(tip));
        j[0].LocalRotation = rest[0] * Rotations.Euler(p.Tip, p.Twist, 0f);
        j[1].LocalRotation = rest[1] * Rotations.Euler(p.Spine, 0f, 0f);
        j[2].LocalRotation = rest[2] * Rotations.Euler(p.Neck - (p.Spine * 0.5f), 0f, 0f);
        // Arms: at rest they hold the gun low; raising brings it to the shoulder; swinging sways it with the stride.
        var sway = p.Wave * 20f * p.ArmSwing;
        var lower = (1f - p.Raise) * 25f;
        j[3].LocalRotation = Rotations.Euler(lower + sway, 0f, 0f) * rest[3];
        j[4].LocalRotation = Rotations.Euler(lower - sway, 0f, 0f) * rest[4];
        j[5].LocalRotation = rest[5];
        j[6].LocalRotation = rest[6];
        j[7].LocalRotation = rest[7] * Rotations.Euler(p.HipL, 0f, 0f);
        j[8].LocalRotation = rest[8] * Rotations.Euler(p.HipR, 0f, 0f);
        j[9].LocalRotation = rest[9] * Rotations.Euler(p.KneeL, 0f, 0f);
        j[10].LocalRotation = rest[10] * Rotations.Euler(p.KneeR, 0f, 0f);
        j[11].LocalRotation = rest[11] * Rotations.Euler(lower * 0.8f, 0f, 0f);
        j[11].LocalPosition = weaponRest - new Vector3(0f, 0f, p.Recoil);
    }

    private struct Pose
    {
        public float Drop;
        public float Bob;
        public float Tip;
        public float Twist;
        public float Spine;
        public float Neck;
        public float HipL;
        public float HipR;
        public float KneeL;
        public float KneeR;
        public float ArmSwing;
        public float Wave;
        public float Raise;
        public float Recoil;
    }
}

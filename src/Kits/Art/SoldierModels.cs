/*
 * Builds a soldier as a tree of joints with parts hung on them and returns a SoldierRig that holds
 * the joints' transforms. Each offset is local to the parent joint, so turning the spine carries
 * the neck, arms and gun along, while the legs hang from the hips and stay put. Build adds the gun
 * before it sorts out shadows, because that pass has to see the gun's renderers too. Arm and Leg
 * each make one side and hand back the elbow or knee. The rest rotations are captured last, before
 * SoldierPoses can turn a joint.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// An articulated soldier about 1.8 m tall, feet at the root's origin and facing +Z: helmet, head,
/// torso under a vest, arms and gloved hands holding the gun, legs and boots. Parts hang from joints
/// (see <see cref="SoldierRig"/>) so an animator can move them. Colours come from the palette, so one
/// level's soldiers share materials and draw instanced.
/// </summary>
public static class SoldierModels
{
    /// <summary>
    /// Has to agree with the leg offsets or the soles leave the ground: 0.06 down to the hip joint,
    /// 0.43 to the knee, 0.41 to the boot's centre and 0.05 for half the boot add up to 0.95.
    /// </summary>
    public const float HipHeight = 0.95f;

    public static SoldierRig Build(GameObject root, ArtPalette palette, WeaponShape weapon = WeaponShape.AssaultRifle)
    {
        // Round parts that pass no segment count use this one; the helmet and its brim override it
        // with 10, the hands with 6.
        var b = new ModelBuilder(root) { RoundSegments = 7 };
        var hips = b.Joint("Hips", new Vector3(0f, HipHeight, 0f));
        b.Part("Pelvis", MeshShape.Box, new Vector3(0f, -0.02f, 0f), new Vector3(0.34f, 0.18f, 0.22f), palette.Trousers, hips);

        var spine = b.Joint("Spine", new Vector3(0f, 0.08f, 0f), hips);
        var torso = b.Part("Torso", MeshShape.Box, new Vector3(0f, 0.25f, 0f), new Vector3(0.38f, 0.48f, 0.22f), palette.Uniform, spine);
        b.Part("Vest", MeshShape.Box, new Vector3(0f, 0.28f, 0.005f), new Vector3(0.42f, 0.34f, 0.28f), palette.Vest, spine);
        b.Part("Pouch Left", MeshShape.Box, new Vector3(-0.1f, 0.18f, 0.16f), new Vector3(0.1f, 0.1f, 0.05f), palette.Vest * 0.85f, spine);
        b.Part("Pouch Right", MeshShape.Box, new Vector3(0.1f, 0.18f, 0.16f), new Vector3(0.1f, 0.1f, 0.05f), palette.Vest * 0.85f, spine);
        b.Part("Pack", MeshShape.Box, new Vector3(0f, 0.3f, -0.17f), new Vector3(0.3f, 0.3f, 0.12f), palette.Vest * 0.8f, spine);

        var neck = b.Joint("Neck", new Vector3(0f, 0.5f, 0f), spine);
        var head = b.Part("Head", MeshShape.Sphere, new Vector3(0f, 0.12f, 0.01f), new Vector3(0.22f), palette.Skin, neck);
        b.Part("Helmet", MeshShape.Sphere, new Vector3(0f, 0.17f, -0.005f), new Vector3(0.28f), palette.Helmet, neck, segments: 10);
        b.Part("Helmet Brim", MeshShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.3f, 0.025f, 0.3f), palette.Helmet * 0.85f, neck, segments: 10);

        // Arms start raised so the hands meet on the gun; the animator's poses add to this rest.
        var shoulderL = b.Joint("Shoulder Left", new Vector3(-0.24f, 0.44f, 0f), spine, new Vector3(-65f, 20f, 0f));
        var shoulderR = b.Joint("Shoulder Right", new Vector3(0.24f, 0.44f, 0f), spine, new Vector3(-55f, -10f, 0f));
        // Shoulder and elbow pitch add up to -105 degrees on both sides (-65 - 40 and -55 - 50),
        // so change them as a pair to keep the forearms at a matching height.
        var elbowL = Arm(b, palette, shoulderL, "Left", new Vector3(-40f, 0f, 0f));
        var elbowR = Arm(b, palette, shoulderR, "Right", new Vector3(-50f, 0f, 0f));

        var hipL = b.Joint("Hip Left", new Vector3(-0.1f, -0.06f, 0f), hips);
        var hipR = b.Joint("Hip Right", new Vector3(0.1f, -0.06f, 0f), hips);
        var kneeL = Leg(b, palette, hipL, "Left");
        var kneeR = Leg(b, palette, hipR, "Right");

        // The gun hangs from the spine and not from a hand, so changing an arm angle does not move
        // it; the hands only meet it because the angles and this offset agree.
        var mount = b.Joint("Weapon Mount", new Vector3(0.06f, 0.26f, 0.26f), spine);
        var gun = WeaponModels.Build(mount, "Gun", weapon, Vector3.Zero, palette);

        // One blob shadow per soldier (under the pelvis), not one per part: dozens of overlapping blobs cost draws and read as smudges.
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.CastShadows = false;
        }

        // Must follow the loop, which has just switched this renderer off as well. The lookup goes
        // by name, so it has to match the pelvis part made above.
        hips.Transform.Find("Pelvis")!.GameObject.GetComponent<MeshRenderer>()!.CastShadows = true;

        var rig = new SoldierRig
        {
            Root = root,
            Hips = hips.Transform,
            Spine = spine.Transform,
            Neck = neck.Transform,
            Head = head.GameObject,
            Torso = torso.GameObject,
            ShoulderLeft = shoulderL.Transform,
            ShoulderRight = shoulderR.Transform,
            ElbowLeft = elbowL.Transform,
            ElbowRight = elbowR.Transform,
            HipLeft = hipL.Transform,
            HipRight = hipR.Transform,
            KneeLeft = kneeL.Transform,
            KneeRight = kneeR.Transform,
            WeaponMount = mount.Transform,
            Weapon = gun,
            HipHeight = HipHeight,
            WeaponRest = mount.Transform.LocalPosition,
        };
        // Reading the property stores the rotations. If the first read came after a pose, that
        // pose would be taken for the rest and later ones would add to it.
        _ = rig.RestRotations;
        return rig;
    }

    /// <summary>
    /// Upper arm and forearm each overlap the elbow by about 2 cm, which keeps the joint closed
    /// when it bends. The hand is a child of the elbow, so it follows the forearm.
    /// </summary>
    private static GameObject Arm(ModelBuilder b, ArtPalette palette, GameObject shoulder, string side, Vector3 elbowBend)
    {
        b.Part($"Upper Arm {side}", MeshShape.Capsule, new Vector3(0f, -0.14f, 0f), new Vector3(0.11f, 0.32f, 0.11f), palette.Uniform, shoulder);
        var elbow = b.Joint($"Elbow {side}", new Vector3(0f, -0.28f, 0f), shoulder, elbowBend);
        b.Part($"Forearm {side}", MeshShape.Capsule, new Vector3(0f, -0.13f, 0f), new Vector3(0.1f, 0.3f, 0.1f), palette.Uniform * 0.95f, elbow);
        b.Part($"Hand {side}", MeshShape.Sphere, new Vector3(0f, -0.28f, 0f), new Vector3(0.09f), palette.Gloves, elbow, segments: 6);
        return elbow;
    }

    /// <summary>
    /// The thigh reaches 1 cm past the knee and the shin starts 1 cm above it, so no gap opens as
    /// the knee bends. The boot's centre is 4 cm forward, giving more toe than heel.
    /// </summary>
    private static GameObject Leg(ModelBuilder b, ArtPalette palette, GameObject hip, string side)
    {
        b.Part($"Thigh {side}", MeshShape.Capsule, new Vector3(0f, -0.21f, 0f), new Vector3(0.15f, 0.46f, 0.15f), palette.Trousers, hip);
        var knee = b.Joint($"Knee {side}", new Vector3(0f, -0.43f, 0f), hip);
        b.Part($"Shin {side}", MeshShape.Capsule, new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.42f, 0.13f), palette.Trousers * 0.95f, knee);
        b.Part($"Boot {side}", MeshShape.Box, new Vector3(0f, -0.41f, 0.04f), new Vector3(0.13f, 0.1f, 0.27f), palette.Boots, knee);
        return knee;
    }
}

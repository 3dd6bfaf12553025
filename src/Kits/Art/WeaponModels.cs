/*
 * Builds each gun as a small tree of parts under its own root and returns a WeaponModel with the
 * points other code moves or reads. Build creates the root, picks one private method by shape, and
 * switches shadows off afterwards if asked. Most shapes start with Receiver and Barrel, which fix
 * a common layout around the grip, then add the parts that set them apart; the pistol is built
 * wholly by hand. Every shape ends in Finish, which adds the muzzle joint. Muzzle position and
 * length are typed in per shape and not measured, so they must be edited along with the parts.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// Guns from boxes and cylinders, sized in metres, origin at the pistol grip and barrel along +Z.
/// The same builder serves the first-person view and the guns soldiers carry.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Cylinders stand along Y, so a quarter turn about X lays them along the barrel. Their size is
    /// still given before the turn: diameter, length, diameter.
    /// </summary>
    private static readonly Vector3 s_alongZ = new(90f, 0f, 0f);
    /// <summary>
    /// Fixed and not from the palette, so grips, sights and scopes look the same whatever colours a
    /// level uses.
    /// </summary>
    private static readonly Vector3 s_black = new(0.08f, 0.08f, 0.09f);

    /// <summary>Builds <paramref name="shape"/> under <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static WeaponModel Build(GameObject parent, string name, WeaponShape shape, Vector3 localPosition, ArtPalette palette, bool castShadows = true, int? layer = null)
    {
        var b = ModelBuilder.Create(parent, name, localPosition);
        // Null leaves the root's layer as created, while 0 is a real value and is applied. It is
        // set before any part is added, so the root already has it when the parts arrive.
        if (layer is { } onLayer)
        {
            b.Root.Layer = onLayer;
        }

        var metal = palette.GunMetal;
        var wood = palette.GunWood;
        // AssaultRifle has no arm of its own and lands in the default, as does any value not
        // listed. A new shape therefore builds as a rifle, without an error, until it gets an arm
        // here.
        var model = shape switch
        {
            WeaponShape.Pistol => Pistol(b, metal),
            WeaponShape.Shotgun => Shotgun(b, metal, wood),
            WeaponShape.SniperRifle => Sniper(b, metal, wood),
            WeaponShape.Smg => Smg(b, metal),
            WeaponShape.MachineGun => MachineGun(b, metal),
            WeaponShape.MarksmanRifle => Marksman(b, metal, wood),
            WeaponShape.AutoShotgun => AutoShotgun(b, metal),
            _ => Rifle(b, metal),
        };

        // Has to run after the switch, since before it there are no renderers to find.
        if (!castShadows)
        {
            foreach (var renderer in b.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                renderer.CastShadows = false;
            }
        }

        return model;
    }

    /// <summary>
    /// Uses neither Receiver nor Barrel: the slide stands in for both. It runs from z -0.04 to
    /// 0.16, and the muzzle sits 1 cm in front of it at the same height.
    /// </summary>
    private static WeaponModel Pistol(ModelBuilder b, Vector3 metal)
    {
        b.Part("Slide", MeshShape.Box, new Vector3(0f, 0.07f, 0.06f), new Vector3(0.035f, 0.04f, 0.2f), metal * 1.2f);
        b.Part("Frame", MeshShape.Box, new Vector3(0f, 0.04f, 0.05f), new Vector3(0.032f, 0.025f, 0.17f), metal);
        b.Part("Grip", MeshShape.Box, new Vector3(0f, -0.02f, -0.01f), new Vector3(0.032f, 0.11f, 0.045f), s_black, eulerDegrees: new Vector3(-12f, 0f, 0f));
        b.Part("Guard", MeshShape.Box, new Vector3(0f, 0.01f, 0.05f), new Vector3(0.01f, 0.01f, 0.05f), metal);
        // Only a 2 cm base plate at the foot of the grip, overlapping it by about 5 mm; the rest
        // of a magazine would be hidden inside the grip.
        var magazine = b.Part("Magazine", MeshShape.Box, new Vector3(0f, -0.08f, -0.02f), new Vector3(0.026f, 0.02f, 0.035f), s_black);
        b.Part("Sight", MeshShape.Box, new Vector3(0f, 0.095f, 0.14f), new Vector3(0.008f, 0.012f, 0.01f), s_black);
        return Finish(b, new Vector3(0f, 0.07f, 0.17f), magazine, 0.2f);
    }

    private static WeaponModel Rifle(ModelBuilder b, Vector3 metal)
    {
        Receiver(b, metal, 0.3f);
        Barrel(b, metal, 0.42f, 0.025f);
        // Spans z 0.19 to 0.41, so it laps 1 cm over the receiver's front end at 0.2 and leaves
        // the last 21 cm of barrel bare.
        b.Part("Handguard", MeshShape.Box, new Vector3(0f, 0.05f, 0.3f), new Vector3(0.055f, 0.06f, 0.22f), metal * 1.4f);
        b.Part("Stock", MeshShape.Box, new Vector3(0f, 0.03f, -0.22f), new Vector3(0.04f, 0.09f, 0.24f), metal * 1.3f);
        b.Part("Carry Handle", MeshShape.Box, new Vector3(0f, 0.125f, 0.04f), new Vector3(0.02f, 0.03f, 0.14f), metal);
        var magazine = b.Part("Magazine", MeshShape.Box, new Vector3(0f, -0.07f, 0.1f), new Vector3(0.03f, 0.14f, 0.07f), metal * 0.8f, eulerDegrees: new Vector3(12f, 0f, 0f));
        return Finish(b, new Vector3(0f, 0.06f, 0.62f), magazine, 0.86f);
    }

    private static WeaponModel Shotgun(ModelBuilder b, Vector3 metal, Vector3 wood)
    {
        Receiver(b, metal, 0.22f);
        Barrel(b, metal, 0.5f, 0.03f);
        b.Part("Tube", MeshShape.Cylinder, new Vector3(0f, 0.03f, 0.34f), new Vector3(0.026f, 0.4f, 0.026f), metal * 0.9f, eulerDegrees: s_alongZ, segments: 8);
        // Shares the tube's axis but is about twice as thick (0.05 against 0.026), so it wraps
        // around the tube and hides the middle of it.
        b.Part("Pump", MeshShape.Cylinder, new Vector3(0f, 0.03f, 0.3f), new Vector3(0.05f, 0.16f, 0.05f), wood, eulerDegrees: s_alongZ, segments: 8, surface: SurfaceKind.Planks);
        b.Part("Stock", MeshShape.Box, new Vector3(0f, 0.02f, -0.24f), new Vector3(0.045f, 0.1f, 0.3f), wood, eulerDegrees: new Vector3(-6f, 0f, 0f));
        // The tube is fixed to the gun, so this small plate is handed over as the magazine;
        // whatever moves the magazine moves the plate and leaves the tube in place.
        var magazine = b.Part("Shell Gate", MeshShape.Box, new Vector3(0f, 0.02f, 0.05f), new Vector3(0.03f, 0.02f, 0.06f), metal * 0.7f);
        return Finish(b, new Vector3(0f, 0.07f, 0.72f), magazine, 0.96f);
    }

    private static WeaponModel Sniper(ModelBuilder b, Vector3 metal, Vector3 wood)
    {
        Receiver(b, metal, 0.3f);
        Barrel(b, metal, 0.62f, 0.024f);
        Scope(b, metal, 0.3f, 0.05f);
        // The turn about Z lays the bolt along X. It reaches from x 0.01 to 0.07, while the
        // receiver's side is at 0.025, so about 4.5 cm sticks out on the right.
        b.Part("Bolt", MeshShape.Cylinder, new Vector3(0.04f, 0.08f, -0.03f), new Vector3(0.015f, 0.06f, 0.015f), metal, eulerDegrees: new Vector3(0f, 0f, 90f), segments: 6);
        b.Part("Stock", MeshShape.Box, new Vector3(0f, 0.02f, -0.24f), new Vector3(0.05f, 0.11f, 0.3f), wood * 0.7f);
        // Its underside at y 0.075 is exactly the top of the stock (0.02 + 0.055), so raise or
        // lower the two together.
        b.Part("Cheek Rest", MeshShape.Box, new Vector3(0f, 0.09f, -0.2f), new Vector3(0.045f, 0.03f, 0.14f), wood * 0.6f);
        var magazine = b.Part("Magazine", MeshShape.Box, new Vector3(0f, -0.04f, 0.08f), new Vector3(0.03f, 0.07f, 0.08f), metal * 0.8f);
        return Finish(b, new Vector3(0f, 0.06f, 0.92f), magazine, 1.16f);
    }

    private static WeaponModel Smg(ModelBuilder b, Vector3 metal)
    {
        Receiver(b, metal, 0.2f);
        Barrel(b, metal, 0.14f, 0.028f);
        b.Part("Stock Wire", MeshShape.Box, new Vector3(0f, 0.05f, -0.16f), new Vector3(0.012f, 0.012f, 0.2f), metal);
        b.Part("Stock Pad", MeshShape.Box, new Vector3(0f, 0.03f, -0.26f), new Vector3(0.04f, 0.08f, 0.015f), s_black);
        b.Part("Fore Grip", MeshShape.Box, new Vector3(0f, -0.04f, 0.16f), new Vector3(0.03f, 0.08f, 0.03f), s_black);
        var magazine = b.Part("Magazine", MeshShape.Box, new Vector3(0f, -0.11f, 0.07f), new Vector3(0.025f, 0.2f, 0.04f), metal * 0.8f);
        return Finish(b, new Vector3(0f, 0.06f, 0.32f), magazine, 0.5f);
    }

    private static WeaponModel MachineGun(ModelBuilder b, Vector3 metal)
    {
        Receiver(b, metal, 0.36f);
        Barrel(b, metal, 0.5f, 0.034f);
        b.Part("Shroud", MeshShape.Cylinder, new Vector3(0f, 0.06f, 0.32f), new Vector3(0.06f, 0.22f, 0.06f), metal * 1.3f, eulerDegrees: s_alongZ, segments: 8);
        b.Part("Carry Handle", MeshShape.Box, new Vector3(0f, 0.13f, 0.12f), new Vector3(0.02f, 0.04f, 0.12f), metal);
        b.Part("Stock", MeshShape.Box, new Vector3(0f, 0.03f, -0.24f), new Vector3(0.05f, 0.11f, 0.26f), metal * 1.2f);
        // The legs mirror each other: both the X offset and the roll change sign, while the pitch
        // stays the same.
        b.Part("Bipod Left", MeshShape.Box, new Vector3(-0.03f, -0.04f, 0.55f), new Vector3(0.01f, 0.16f, 0.01f), metal, eulerDegrees: new Vector3(-25f, 0f, 12f));
        b.Part("Bipod Right", MeshShape.Box, new Vector3(0.03f, -0.04f, 0.55f), new Vector3(0.01f, 0.16f, 0.01f), metal, eulerDegrees: new Vector3(-25f, 0f, -12f));
        // Turned about Z so the axis runs along X: the round faces look left and right, and the
        // drum is 7 cm wide and 17 cm high.
        var magazine = b.Part("Drum", MeshShape.Cylinder, new Vector3(0f, -0.08f, 0.06f), new Vector3(0.17f, 0.07f, 0.17f), metal * 0.75f, eulerDegrees: new Vector3(0f, 0f, 90f), segments: 12);
        return Finish(b, new Vector3(0f, 0.06f, 0.75f), magazine, 1f);
    }

    private static WeaponModel Marksman(ModelBuilder b, Vector3 metal, Vector3 wood)
    {
        Receiver(b, metal, 0.3f);
        Barrel(b, metal, 0.5f, 0.024f);
        Scope(b, metal, 0.2f, 0.04f);
        // Passing Planks lets neighbouring wooden pieces differ slightly in colour.
        b.Part("Handguard", MeshShape.Box, new Vector3(0f, 0.045f, 0.28f), new Vector3(0.05f, 0.05f, 0.22f), wood, surface: SurfaceKind.Planks);
        b.Part("Stock", MeshShape.Box, new Vector3(0f, 0.02f, -0.23f), new Vector3(0.045f, 0.1f, 0.26f), wood, surface: SurfaceKind.Planks);
        var magazine = b.Part("Magazine", MeshShape.Box, new Vector3(0f, -0.06f, 0.09f), new Vector3(0.03f, 0.1f, 0.06f), metal * 0.8f, eulerDegrees: new Vector3(8f, 0f, 0f));
        return Finish(b, new Vector3(0f, 0.06f, 0.8f), magazine, 1.04f);
    }

    private static WeaponModel AutoShotgun(ModelBuilder b, Vector3 metal)
    {
        Receiver(b, metal, 0.32f);
        Barrel(b, metal, 0.36f, 0.034f);
        // A square sleeve from z 0.17 to 0.43 around the thinner barrel, which shows for another
        // 13 cm up to its end at 0.56.
        b.Part("Shroud", MeshShape.Box, new Vector3(0f, 0.06f, 0.3f), new Vector3(0.07f, 0.07f, 0.26f), metal * 1.4f);
        b.Part("Stock", MeshShape.Box, new Vector3(0f, 0.03f, -0.23f), new Vector3(0.05f, 0.1f, 0.24f), s_black);
        var magazine = b.Part("Box Magazine", MeshShape.Box, new Vector3(0f, -0.08f, 0.1f), new Vector3(0.05f, 0.13f, 0.1f), metal * 0.7f);
        return Finish(b, new Vector3(0f, 0.06f, 0.6f), magazine, 0.84f);
    }

    /// <summary>
    /// The length grows both ways from z 0.05, so 0.3 gives -0.1 to 0.2. The grip and trigger guard
    /// do not move with it, which keeps the origin at the hand for every gun that uses this.
    /// </summary>
    private static void Receiver(ModelBuilder b, Vector3 metal, float length)
    {
        b.Part("Receiver", MeshShape.Box, new Vector3(0f, 0.06f, 0.05f), new Vector3(0.05f, 0.07f, length), metal);
        b.Part("Grip", MeshShape.Box, new Vector3(0f, -0.03f, -0.02f), new Vector3(0.035f, 0.1f, 0.045f), s_black, eulerDegrees: new Vector3(-15f, 0f, 0f));
        b.Part("Trigger Guard", MeshShape.Box, new Vector3(0f, 0.01f, 0.04f), new Vector3(0.012f, 0.012f, 0.06f), metal);
    }

    private static void Barrel(ModelBuilder b, Vector3 metal, float length, float diameter)
    {
        // Fixed, whatever the receiver's length; it is where a 0.3 m receiver ends. The rifle's
        // 0.42 m barrel therefore ends at 0.62, the z its muzzle is given.
        var start = 0.2f;
        b.Part("Barrel", MeshShape.Cylinder, new Vector3(0f, 0.06f, start + (length * 0.5f)), new Vector3(diameter, length, diameter), metal * 0.7f, eulerDegrees: s_alongZ, segments: 8);
        // Raised by a full diameter, not a radius, so the 3 cm post stands clear above the barrel
        // with only its foot sunk in. It sits 4 cm back from the tip.
        b.Part("Front Sight", MeshShape.Box, new Vector3(0f, 0.06f + diameter, start + length - 0.04f), new Vector3(0.008f, 0.03f, 0.01f), s_black);
    }

    private static void Scope(ModelBuilder b, Vector3 metal, float length, float diameter)
    {
        b.Part("Scope", MeshShape.Cylinder, new Vector3(0f, 0.135f, 0.06f), new Vector3(diameter, length, diameter), s_black, eulerDegrees: s_alongZ, segments: 10);
        b.Part("Scope Bell", MeshShape.Cylinder, new Vector3(0f, 0.135f, 0.06f + (length * 0.5f)), new Vector3(diameter * 1.3f, 0.05f, diameter * 1.3f), s_black, eulerDegrees: s_alongZ, segments: 10);
        // The bell ends at 0.085 plus half the length and the lens starts 1 mm beyond that, so the
        // two faces never share a plane and flicker.
        b.Part("Scope Lens", MeshShape.Cylinder, new Vector3(0f, 0.135f, 0.088f + (length * 0.5f)), new Vector3(diameter * 1.1f, 0.004f, diameter * 1.1f), new Vector3(0.25f, 0.4f, 0.55f), eulerDegrees: s_alongZ, segments: 10);
        // Spans y 0.09 to 0.12, bridging the receiver's top at 0.095 and the underside of the
        // tube, which is 0.11 for a 0.05 scope and 0.115 for a 0.04 one.
        b.Part("Scope Mount", MeshShape.Box, new Vector3(0f, 0.105f, 0.06f), new Vector3(0.02f, 0.03f, length * 0.5f), metal);
    }

    /// <summary>
    /// The muzzle is a bare joint with no mesh, placed in the root's space. The magazine may be any
    /// part the shape chose, so callers should not rely on its name.
    /// </summary>
    private static WeaponModel Finish(ModelBuilder b, Vector3 muzzle, MeshRenderer magazine, float length)
    {
        var point = b.Joint("Muzzle", muzzle);
        return new WeaponModel(b.Root, point.Transform, magazine.Transform, length);
    }
}

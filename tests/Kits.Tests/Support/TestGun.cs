using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Kits.Tests.Support;

/// <summary>A bench-mounted weapon with no spread: the test points it and pulls the trigger through the kit's own hit-scan.</summary>
public static class TestGun
{
    public static Weapon Mount(GameObject parent, Vector3 position, float damage = 25f, float fireRate = 10f)
    {
        var obj = parent.Scene.CreateObject("Test Gun", parent);
        obj.Transform.Position = position;
        var weapon = obj.AddComponent<Weapon>();
        weapon.Damage = damage;
        weapon.FireRate = fireRate;
        weapon.SpreadDegrees = 0f;
        weapon.MagazineSize = 1000;
        weapon.Ammo = 1000;
        weapon.Owned = true;
        return weapon;
    }

    /// <summary>Fires at <paramref name="point"/> once per frame (as fast as the gun allows) until <paramref name="done"/> or the frame budget runs out; returns the shots.</summary>
    public static int FireAt(TestHost host, Weapon gun, Vector3 point, Func<bool> done, int maxFrames = 600)
    {
        var shots = 0;
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            gun.Transform.LookAt(point);
            if (gun.Fire(gun.Transform))
            {
                shots++;
            }

            host.Step();
        }

        return shots;
    }
}

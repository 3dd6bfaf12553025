/*
 * Fires the bench rifle and the pack weapon at a box ten units away and checks what arrives at the
 * components on it. Each test takes a started scene from Range, which the test must dispose, then
 * adds receivers to the box and a weapon at (0, 1, 0). Dummy keeps whole DamageInfo records, while
 * WiredByMessage adds up bare amounts by method.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Kits.Combat;
using FrontlineDelta.Kits.Shooter;
using FrontlineDelta.Kits.Tests.Support;
using FrontlineDelta.Kits.WeaponsPack;

namespace FrontlineDelta.Kits.Tests.Combat;

public sealed class DamagePathTests
{
    private static readonly Vector3 s_boxAt = new(0f, 1f, 10f);

    [Fact]
    public void A_rifle_shot_reaches_a_receiver_as_one_record_of_amount_source_point_and_kind()
    {
        using var test = Range(out var box);
        var dummy = box.AddComponent<Dummy>();
        var gun = TestGun.Mount(test.Scene.CreateObject("Bench"), new Vector3(0f, 1f, 0f), damage: 25f);

        TestGun.FireAt(test, gun, s_boxAt, () => dummy.Taken.Count > 0);

        var hit = Assert.Single(dummy.Taken);
        Assert.Equal(25f, hit.Amount);
        Assert.Equal(DamageKind.Bullet, hit.Kind);
        Assert.True(hit.Source.IsPlayer);
        Assert.Equal(new Vector3(0f, 1f, 0f), hit.Source.Position);
        // The box is centred at Z 10 and its near face lies half a unit closer, so the hit point
        // is 10 - 0.5 = 9.5.
        Assert.Equal(9.5f, hit.Point.Z, 3);
        Assert.Equal(1f, hit.Direction.Z, 3);
    }

    [Fact]
    public void Anything_wired_by_message_still_gets_ApplyDamage_from_a_shot_and_Damage_from_the_pack()
    {
        using var test = Range(out var box);
        var wired = box.AddComponent<WiredByMessage>();
        var gun = TestGun.Mount(test.Scene.CreateObject("Bench"), new Vector3(0f, 1f, 0f), damage: 25f);
        TestGun.FireAt(test, gun, s_boxAt, () => wired.Applied > 0f);
        var pack = Pack(test);
        pack.Fire();

        // Both totals accumulate, so they also show that neither weapon calls the other's method:
        // a rifle shot that sent Damage too would leave 25 + 34 = 59 below.
        Assert.Equal(25f, wired.Applied);
        Assert.Equal(34f, wired.Damaged);
    }

    // The pack's guns hit what answers "Damage" on the struck collider and above it, as the message always reached.
    [Fact]
    public void A_pack_shot_goes_up_the_struck_hierarchy_to_what_answers_Damage()
    {
        using var test = Range(out var box);
        var part = test.Scene.CreateObject("Plate", box);
        // The plate spans Z 9.35 to 9.45, just in front of the box face at 9.5, so the shot
        // strikes the child while the receivers sit on its parent.
        part.Transform.Position = s_boxAt + new Vector3(0f, 0f, -0.6f);
        part.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.1f);
        var breakable = part.AddComponent<BreakableObject>();
        var hitPoints = breakable.HitPoints;
        var owner = box.AddComponent<Dummy>();
        var wired = box.AddComponent<WiredByMessage>();

        var pack = Pack(test);
        Assert.True(pack.Fire());

        // Dummy records a Damage call as well as a TakeDamage call, so a single entry means the
        // shot reached it by one route only.
        var hit = Assert.Single(owner.Taken);
        Assert.Equal((34f, DamageKind.Bullet, true), (hit.Amount, hit.Kind, hit.Source.IsPlayer));
        Assert.Same(pack.Transform, hit.Source.Attacker);
        Assert.Equal(34f, wired.Damaged);
        Assert.Equal(hitPoints, breakable.HitPoints);
    }

    private static TestHost Range(out GameObject box)
    {
        var test = new TestHost(scene => Arena.Floor(scene));
        test.Start();
        box = test.Scene.CreateObject("Box");
        box.Transform.Position = s_boxAt;
        box.AddComponent<BoxCollider>();
        test.Step();
        return test;
    }

    /// <summary>
    /// The step gives the new weapon, and any collider added since Range, a frame before the first
    /// shot.
    /// </summary>
    private static PackWeapon Pack(TestHost test)
    {
        var eye = test.Scene.CreateObject("Eye");
        eye.Transform.Position = new Vector3(0f, 1f, 0f);
        var pack = test.Scene.CreateObject("Pack", eye).AddComponent<PackWeapon>();
        test.Step();
        return pack;
    }

    private sealed class Dummy : Component, IDamageable
    {
        public List<DamageInfo> Taken { get; } = [];

        public void TakeDamage(in DamageInfo damage) => Taken.Add(damage);

        public void Damage(float amount) => TakeDamage(DamageInfo.FromMessage(amount));
    }

    private sealed class WiredByMessage : Component
    {
        public float Applied { get; private set; }

        public float Damaged { get; private set; }

        public void ApplyDamage(float amount) => Applied += amount;

        public void Damage(float amount) => Damaged += amount;
    }
}

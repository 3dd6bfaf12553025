using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Kits.Tests.Effects;

public sealed class BlastPartsTests
{
    // A look that leaves a member out must keep the emitter's own value, or a mode's blast changes when it moves onto the shared parts.
    [Fact]
    public void A_default_look_keeps_every_emitter_default_and_waits_to_be_played()
    {
        ParticleEmitter? plain = null;
        ParticleEmitter? shared = null;
        using var test = new TestHost(scene =>
        {
            plain = scene.CreateObject("Plain").AddComponent<ParticleEmitter>();
            shared = BlastParts.Burst(scene.CreateObject("Shared"), new BurstLook());
        });
        test.Start();

        Assert.False(shared!.PlayOnAwake);
        Assert.Equal(
            (plain!.BurstCount, plain.MaxParticles, plain.SpreadDegrees, plain.MinSpeed, plain.MaxSpeed, plain.StartSize, plain.EndSize,
                plain.Drag, plain.GravityModifier, plain.MinLifetimeSeconds, plain.MaxLifetimeSeconds, plain.Additive, plain.StartColor, plain.EndColor),
            (shared.BurstCount, shared.MaxParticles, shared.SpreadDegrees, shared.MinSpeed, shared.MaxSpeed, shared.StartSize, shared.EndSize,
                shared.Drag, shared.GravityModifier, shared.MinLifetimeSeconds, shared.MaxLifetimeSeconds, shared.Additive, shared.StartColor, shared.EndColor));
    }

    // A blast's light that never went out would light the scene for good; one that is off must stay off.
    [Fact]
    public void A_blast_light_fades_out_and_an_unlit_one_stays_off()
    {
        Light? lit = null;
        Light? unlit = null;
        using var test = new TestHost(scene =>
        {
            lit = BlastParts.FlashLight(scene.CreateObject("Lit"), 10f);
            unlit = BlastParts.FlashLight(scene.CreateObject("Unlit"), 10f);
        });
        test.Start();

        lit!.Enabled = true;
        lit.Intensity = 7f;
        unlit!.Intensity = 7f;
        for (var frame = 0; frame < 120 && lit.Enabled; frame++)
        {
            BlastParts.Fade(lit, 1f / 60f);
            BlastParts.Fade(unlit, 1f / 60f);
        }

        Assert.False(lit.Enabled);
        Assert.False(unlit.Enabled);
        Assert.Equal(7f, unlit.Intensity);
    }
}

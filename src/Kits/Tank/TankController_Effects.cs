using System.Numerics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Tank;

public partial class TankController
{
    /// <summary>The flash and smoke puff at the muzzle; built by the prefab, may be absent.</summary>
    public ParticleEmitter? MuzzleSmoke;
    public Billboard? MuzzleFlash;

    private void MuzzleBlast()
    {
        if (MuzzleFlash is not null)
        {
            // Re-enabling restarts the billboard's lifetime, after which it hides itself.
            MuzzleFlash.GameObject.SetActive(false);
            MuzzleFlash.GameObject.SetActive(true);
        }

        MuzzleSmoke?.Play();
    }
}

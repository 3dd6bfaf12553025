using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>Marks one bullet hole of a <see cref="DecalPool"/>; it rides on the object it was shot into until the pool takes it back.</summary>
public sealed class BulletHoleDecal : Component
{
    public DecalPool? Pool;

    /// <summary>Back under the pool's holder, hidden: for an object about to go that should not take its holes with it.</summary>
    public void ReturnToPool()
    {
        if (Pool is { IsDestroyed: false } pool)
        {
            pool.Return(this);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}

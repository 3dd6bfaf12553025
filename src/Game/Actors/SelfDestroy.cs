using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Actors;

/// <summary>Removes its object <see cref="m_time"/> seconds of scaled time after the scene starts it (0: at the end of its first frame).</summary>
public class SelfDestroy : Component
{
    public float m_time = 1f;

    protected override void Start() => Destroy(GameObject, m_time);
}

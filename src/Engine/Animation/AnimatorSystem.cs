using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Animation;

/// <summary>Steps the host's enabled animators after late update, so every script's parameter changes of the frame are seen.</summary>
public sealed class AnimatorSystem : IHostSystem
{
    private readonly List<Animator> _animators = [];

    internal AnimatorSystem()
    {
    }

    public int Count => _animators.Count;

    public static AnimatorSystem Of(GameHost host) => host.Service<AnimatorSystem>();

    void IHostSystem.PostLateUpdate(GameHost host)
    {
        var scaled = host.Time.DeltaTime;
        var real = host.Time.UnscaledDeltaTime;
        for (var i = 0; i < _animators.Count; i++)
        {
            _animators[i].Advance(scaled, real);
        }
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);
}

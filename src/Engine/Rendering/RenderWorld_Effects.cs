using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Rendering;

public sealed partial class RenderWorld
{
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<Billboard> _billboards = [];

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public IReadOnlyList<Billboard> Billboards => _billboards;

    /// <summary>Steps effects on scaled time; iterates backwards because a billboard may switch itself off.</summary>
    void IHostSystem.PostLateUpdate(GameHost host)
    {
        KeepRoom();
        var delta = host.Time.DeltaTime;
        for (var i = _emitters.Count - 1; i >= 0; i--)
        {
            if (i < _emitters.Count)
            {
                _emitters[i].Simulate(delta);
            }
        }

        for (var i = _billboards.Count - 1; i >= 0; i--)
        {
            if (i < _billboards.Count)
            {
                _billboards[i].Advance(delta);
            }
        }
    }

    // Room for a fight's worth of flashes, tracers, holes and debris beyond what the level holds, made on the
    // level's first frame: the first time five men fire at once must not grow a list.
    private const int Headroom = 64;

    private void KeepRoom()
    {
        Reserve(_dynamic);
        Reserve(_lights);
        Reserve(_emitters);
        Reserve(_billboards);

        static void Reserve<T>(List<T> list)
        {
            if (list.Capacity < list.Count + Headroom)
            {
                list.Capacity = (list.Count + Headroom) * 2;
            }
        }
    }

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    internal void Add(Billboard billboard) => _billboards.Add(billboard);

    internal void Remove(Billboard billboard) => _billboards.Remove(billboard);
}

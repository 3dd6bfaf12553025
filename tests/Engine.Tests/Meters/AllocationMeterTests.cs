using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Tests.Meters;

/// <summary>The meter every allocation test asserts on: it must catch a small steady allocation and ignore one-offs.</summary>
public sealed class AllocationMeterTests
{
    private const int FramesPerWindow = 60;

    // Keeps the last object it made each frame, so the allocation cannot be optimised away.
    private sealed class MakesOneObjectPerFrame : Component
    {
        public object? Last { get; private set; }

        protected override void Update() => Last = new object();
    }

    // A 24-byte object a frame (an empty object on a 64-bit runtime) must show in every window, alone or beside
    // another thread that allocates and collects.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_24_bytes_a_frame_is_caught(bool besideAllocatingThread)
    {
        using var test = new TestHost(scene => scene.CreateObject("Maker").AddComponent<MakesOneObjectPerFrame>());
        test.Start();
        test.Step(10);
        using var other = besideAllocatingThread ? new AllocatingThread() : null;

        var steady = AllocationMeter.SteadyBytes(() => test.Step(FramesPerWindow));

        Assert.True(steady >= 24 * FramesPerWindow, $"{steady} bytes for {FramesPerWindow} frames of 24 bytes each");
    }

    // Another thread allocating and setting off collections while the measured frames allocate nothing: whatever
    // this thread's count does meanwhile, the meter reads nothing, measurement after measurement.
    [Fact]
    public void A_second_threads_allocations_beside_frames_that_allocate_nothing_are_not_counted()
    {
        using var test = new TestHost(scene => scene.CreateObject("Idle"));
        test.Start();
        test.Step(10);
        var collections = GC.CollectionCount(0);
        using var other = new AllocatingThread();

        for (var measurement = 0; measurement < 50; measurement++)
        {
            Assert.Equal(0, AllocationMeter.SteadyBytes(() => test.Step(FramesPerWindow)));
        }

        Assert.True(GC.CollectionCount(0) > collections, "the other thread set off no collection while the frames were measured");
    }

    // The shape of the jump seen beside other threads: several KB once, in one window. It is not steady.
    [Fact]
    public void A_one_off_in_one_window_is_not_counted_and_one_in_every_window_is()
    {
        var windows = 0;
        object? kept = null;

        var once = AllocationMeter.SteadyBytes(() => kept = ++windows == 2 ? new byte[6640] : kept);
        var every = AllocationMeter.SteadyBytes(() => kept = new byte[6640]);

        Assert.Equal(AllocationMeter.Windows, windows);
        Assert.Equal(0, once);
        Assert.True(every >= 6640, $"{every} bytes");
        GC.KeepAlive(kept);
    }

    // Work that allocates only on its first run of a setup (a lazily built list) is caught when each window is a fresh setup.
    [Fact]
    public void A_first_run_that_allocates_on_every_fresh_setup_is_caught()
    {
        var steady = AllocationMeter.SteadyBytesOfFirstRuns(() =>
        {
            var lazy = new Lazy<int[]>(() => new int[100]);
            return () => _ = lazy.Value;
        });

        Assert.True(steady >= 400, $"{steady} bytes");
    }

    /// <summary>Allocates short-lived arrays without pause and now and then collects, until disposed.</summary>
    private sealed class AllocatingThread : IDisposable
    {
        private readonly Thread _thread;
        private volatile bool _stop;

        public AllocatingThread()
        {
            _thread = new Thread(Run) { IsBackground = true, Name = "Allocating beside the meter" };
            _thread.Start();
        }

        public void Dispose()
        {
            _stop = true;
            _thread.Join();
        }

        private void Run()
        {
            object? sink = null;
            for (var i = 0; !_stop; i++)
            {
                sink = new byte[64 + (i % 4000)];
                if (i % 20_000 == 0)
                {
                    GC.Collect(0);
                }
            }

            GC.KeepAlive(sink);
        }
    }
}

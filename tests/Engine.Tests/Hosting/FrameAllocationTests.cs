/*
 * Fills a scene with 200 components that read input, rotate their transforms and keep a routine
 * running, lets it settle, then requires fifty more steps to allocate zero bytes.
 */
using System.Collections;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Tests.Hosting;

public class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        private float _sum;

        protected override void Start() => StartRoutine(Ticking());

        protected override void Update()
        {
            _sum += Time.DeltaTime + Input.GetAxis("Horizontal");
            _ = Input.GetButton("Fire1");
        }

        protected override void LateUpdate() => Transform.Rotate(0f, _sum, 0f);

        private static IEnumerator Ticking()
        {
            while (true)
            {
                // Yielding null creates no object per pass, so the routine adds no garbage of its
                // own to the count.
                yield return null;
            }
        }
    }

    // The frame loop, input and routines must not feed the garbage collector every frame.
    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        using var test = new TestHost(scene =>
        {
            for (var i = 0; i < 200; i++)
            {
                scene.CreateObject($"Busy {i}").AddComponent<Busy>();
            }
        });
        test.Start();
        // Start and the creation of each routine allocate once, so these frames run before
        // measuring.
        test.Step(10);

        var allocated = AllocationMeter.SteadyBytes(() => test.Step(50));

        Assert.Equal(0, allocated);
    }
}

/*
 * Checks what Component.Instantiate copies, redirects and wakes. Each test builds a template
 * through the TestHost scene callback, starts the host, clones the template and inspects the
 * clone.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Objects;

public class InstantiateTests
{
    private sealed class Link : Component
    {
        public GameObject? Target;
        public Transform[] Points = [];
        public List<int> Numbers = [];
        public int Value;
    }

    // A clone's references into its own subtree must point at the clone's parts, not the template's.
    [Fact]
    public void Clone_remaps_internal_references_copies_collections_and_keeps_outside_ones()
    {
        GameObject? template = null;
        GameObject? outside = null;
        using var test = new TestHost(scene =>
        {
            outside = scene.CreateObject("Outside");
            template = scene.CreateObject("Soldier");
            var gun = scene.CreateObject("Gun", template);
            var link = template.AddComponent<Link>();
            link.Target = gun;
            // One reference inside the template's subtree and one outside it, in the same array,
            // so remapping has to be decided per element.
            link.Points = [gun.Transform, outside.Transform];
            link.Numbers = [1, 2];
            link.Value = 7;
        });
        test.Start();

        var clone = Component.Instantiate(template!);
        var copy = clone.GetComponent<Link>()!;
        var cloneGun = clone.Transform.Find("Gun")!.GameObject;

        Assert.Same(cloneGun, copy.Target);
        Assert.Same(cloneGun.Transform, copy.Points[0]);
        Assert.Same(outside!.Transform, copy.Points[1]);
        Assert.Equal(7, copy.Value);
        // Changing the clone's list must leave the template's at [1, 2]; a shared list would show
        // the 3 there as well.
        copy.Numbers.Add(3);
        Assert.Equal([1, 2], template!.GetComponent<Link>()!.Numbers);
    }

    [Fact]
    public void Clone_of_a_template_kept_under_an_inactive_holder_wakes_when_placed_in_the_scene()
    {
        var calls = new List<string>();
        GameObject? template = null;
        using var test = new TestHost(scene =>
        {
            var holder = scene.CreateObject("Templates");
            // The template stays active itself, but its inactive holder keeps it asleep, so it
            // records no calls.
            holder.SetActive(false);
            template = scene.CreateObject("Enemy", holder);
            template.Add(new Recorder { Calls = calls });
        });
        test.Start();
        Assert.Empty(calls);

        // With no parent the clone leaves the inactive holder and wakes inside Instantiate, before
        // any Step. The calls are read from the clone's own Recorder, since cloning may give it a
        // separate list.
        var clone = Component.Instantiate(template!, parent: null);
        Assert.True(clone.ActiveInHierarchy);
        Assert.Equal(["R.Awake", "R.OnEnable"], clone.GetComponent<Recorder>()!.Calls);
    }
}

using System.Numerics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class GroundIndexTests
{
    // The grid must find what a scan of every box finds: small boxes across cell edges, boxes stacked under a
    // point, boxes above it, a ground slab spanning the whole level, and points off every box.
    [Fact]
    public void Finds_the_same_ground_as_a_scan_of_every_box()
    {
        var random = new Random(7);
        var boxes = new List<(Vector3 Min, Vector3 Max)> { (new Vector3(-200f, -1f, -200f), new Vector3(200f, 0f, 200f)) };
        for (var i = 0; i < 600; i++)
        {
            var min = new Vector3(random.NextSingle() * 160f - 80f, random.NextSingle() * 6f, random.NextSingle() * 160f - 80f);
            boxes.Add((min, min + new Vector3(0.2f + (random.NextSingle() * 20f), 0.1f + (random.NextSingle() * 4f), 0.2f + (random.NextSingle() * 20f))));
        }

        var index = new GroundIndex();
        index.Build(boxes);
        for (var i = 0; i < 5000; i++)
        {
            var point = new Vector3(random.NextSingle() * 240f - 120f, random.NextSingle() * 12f - 2f, random.NextSingle() * 240f - 120f);
            var expected = boxes.Where(b => point.X >= b.Min.X && point.X <= b.Max.X && point.Z >= b.Min.Z && point.Z <= b.Max.Z && b.Max.Y <= point.Y + 0.05f)
                .Select(b => (float?)b.Max.Y).Max();

            var found = index.TryGroundBelow(point, out var top);

            Assert.Equal(expected.HasValue, found);
            if (found)
            {
                Assert.Equal(expected!.Value, top);
            }
        }
    }
}

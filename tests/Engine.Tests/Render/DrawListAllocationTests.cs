/*
 * Checks that simulating particles, building the world and UI draw orders and raycasting the UI
 * allocate no managed memory once warm. One mixed scene is built and run until its lists have
 * grown, then 100 rounds are measured between two readings of the thread's allocation counter.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Render;

[Collection(AllocationCollection.Name)]
public class DrawListAllocationTests
{
    [Fact]
    public void Reading_the_draw_lists_and_moving_particles_allocates_nothing_once_warm()
    {
        using var host = new EngineHost();
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("s" + i);
            // Z runs over 0 to 6 and the sorting order over 0 to 2, so the sort meets both
            // differing keys and ties.
            go.Transform.Z = i % 7;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Circle(0.5f);
            r.SortingOrder = i % 3;
        }
        new GameObject("line").AddComponent<LineRenderer>().SetPositions([Vector2.Zero, Vector2.One]);
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.EmissionRate = 100;
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 10; i++)
        {
            var img = new GameObject("img" + i);
            img.Transform.SetParent(canvas.Transform);
            img.AddComponent<RectTransform>();
            img.AddComponent<UiImage>();
        }
        host.Frames(120); // particles reach their steady count
        host.Render.DrawOrder(); // the lists grow to size once
        host.Ui.Raycast(new Vector2(640, 360)); // the measured point: its path is warm too

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            host.Render.Simulate(1f / 60f);
            _ = host.Render.DrawOrder();
            _ = host.Ui.DrawOrder();
            _ = host.Ui.Raycast(new Vector2(640, 360));
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 50 sprites, the line and the particle system give one entry each; the 10 images appear
        // in the UI list instead.
        Assert.Equal(52, host.Render.DrawOrder().Count);
        Assert.Equal(10, host.Ui.DrawOrder().Count);
    }
}

/*
 * Checks the camera's conversion between screen pixels and world units, and which camera counts as
 * the main one. Conversion is tried on wide, narrow and upright screens, because the height shown
 * is fixed by OrthographicSize while the width follows the aspect.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Render;

public class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void Screen_and_world_convert_both_ways_at_any_aspect(int w, int h)
    {
        using var host = new EngineHost(new EngineOptions { ScreenWidth = w, ScreenHeight = h });
        var go = new GameObject("Main Camera");
        go.Transform.Position = new Vector2(3, -2);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 10;

        // The screen centre is the camera's position, the top edge is OrthographicSize above it.
        Assert.Equal(new Vector2(3, -2), cam.ScreenToWorld(new Vector2(w / 2f, h / 2f)));
        AssertNear(new Vector2(3, 8), cam.ScreenToWorld(new Vector2(w / 2f, h)));
        // Screen zero is the bottom left corner. At 1280 by 720 the half width is 10 * 1280 / 720
        // = 17.78, giving x = -14.78, and y is -2 - 10 = -12.
        AssertNear(new Vector2(3 - 10f * w / h, -12), cam.ScreenToWorld(Vector2.Zero));

        var p = new Vector2(7.5f, 1.25f);
        AssertNear(p, cam.ScreenToWorld(cam.WorldToScreen(p)));
        Assert.Equal(new Vector2(10f * w / h, 10), cam.HalfExtents(w, h));
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_or_named_main()
    {
        using var host = new EngineHost();
        var other = new GameObject("Other").AddComponent<Camera>();
        // An enabled camera with neither the tag nor the name doesn't serve as a fallback.
        Assert.Null(Camera.Main);

        var tagged = new GameObject("Fight View") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        var named = new GameObject("Main Camera").AddComponent<Camera>();
        Assert.Same(named, Camera.Main);

        // Switching off the object rules its camera out just as disabling the component did above.
        named.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        Assert.NotNull(other);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

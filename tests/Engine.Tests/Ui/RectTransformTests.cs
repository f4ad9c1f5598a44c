/*
 * Pins down how a RectTransform turns anchors, pivot, anchored position and size into a pixel
 * rectangle, with y growing upward from the bottom of the screen. Layout values are in units of a
 * screen 720 high, so pixels are units times height / 720. Fixture supplies a canvas with one
 * panel; the tests set layout values on it and read the rectangle, corners or position back. Each
 * test creates its host first, with an explicit screen size, because the expected numbers depend
 * on it.
 */
using System.Numerics;

namespace Hingefight.Engine.Tests.Ui;

public class RectTransformTests
{
    static (Canvas canvas, RectTransform rect) Fixture()
    {
        var root = new GameObject("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var go = new GameObject("panel");
        go.Transform.SetParent(root.Transform);
        return (canvas, go.AddComponent<RectTransform>());
    }

    /// <summary>
    /// Second row: the anchor is the lower right corner, x = 1280; the pivot sits 24 left of it at
    /// 1256, and the width of 152 puts the left edge at 1104. Last row: the anchors span 1280, and
    /// a size of -48 leaves a width of 1232.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, float, float, float, float> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> expected x, y, w, h at 1280x720
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), 540, 310, 200, 100 },
        { new(1, 0), new(1, 0), new(1, 0), new(-24, 24), new(152, 152), 1104, 24, 152, 152 },
        { new(0, 1), new(0, 1), new(0, 1), new(24, -22), new(456, 36), 24, 662, 456, 36 },
        // stretched across the width with 24 px margins
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-48, 64), 24, 10, 1232, 64 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, float x, float y, float w, float h)
    {
        using var host = new EngineHost(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var (_, rect) = Fixture();
        rect.AnchorMin = aMin;
        rect.AnchorMax = aMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = pos;
        rect.SizeDelta = size;

        Assert.Equal(new ScreenRect(x, y, w, h), rect.ScreenRect);
        // Corners run clockwise from the lower left: lower left, upper left, upper right, lower
        // right.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(new Vector2(x, y), corners[0]);
        Assert.Equal(new Vector2(x, y + h), corners[1]);
        Assert.Equal(new Vector2(x + w, y + h), corners[2]);
        Assert.Equal(new Vector2(x + w, y), corners[3]);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 768f / 720f)]
    public void A_corner_layout_scales_with_the_screen_height(int w, int h, float scale)
    {
        using var host = new EngineHost(new EngineOptions { ScreenWidth = w, ScreenHeight = h });
        var (_, rect) = Fixture();
        // At 1024x768 the scale is 768 / 720, about 1.067, so the right edge lands at 1024 - 25.6
        // = 998.4. The screen width moves the anchor but has no part in the scale.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0);
        rect.AnchoredPosition = new Vector2(-24, 24);
        rect.SizeDelta = new Vector2(152, 152);

        var r = rect.ScreenRect;
        Assert.Equal(w - 24 * scale, r.X + r.Width, 3);
        Assert.Equal(24 * scale, r.Y, 3);
        Assert.Equal(152 * scale, r.Width, 3);
        // Width stays in layout units, while ScreenRect is in pixels.
        Assert.Equal(152f, rect.Width, 3);
    }

    [Fact]
    public void A_child_lays_out_in_its_parent_and_local_points_measure_from_the_pivot()
    {
        using var host = new EngineHost(new EngineOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var (_, background) = Fixture();
        background.AnchorMin = background.AnchorMax = new Vector2(1, 0);
        background.Pivot = new Vector2(1, 0);
        background.AnchoredPosition = new Vector2(-100, 50);
        background.SizeDelta = new Vector2(200, 200);
        var knobGo = new GameObject("knob");
        knobGo.Transform.SetParent(background.Transform);
        var knob = knobGo.AddComponent<RectTransform>();
        // Anchors keep their defaults, which centre the knob: the background's centre is (1620,
        // 225), and 10 units to the right become 15 px.
        knob.SizeDelta = new Vector2(60, 60);
        knob.AnchoredPosition = new Vector2(10, 0);

        // Background: right edge 1920-150 = 1770, bottom 75, 300 px square at scale 1.5.
        Assert.Equal(new ScreenRect(1470, 75, 300, 300), background.ScreenRect);
        Assert.Equal(new Vector2(1620 + 15, 225), knob.Position);

        // The point is 150 px left of and 150 px above the pivot at (1770, 75); divided by 1.5
        // that gives (-100, 100).
        Assert.True(background.ScreenPointToLocal(new Vector2(1620, 225), out var local));
        Assert.Equal(new Vector2(-100, 100), local);

        // Position is the pivot's place on screen, here the lower right corner. The left edge
        // moves to 700 and the centre to 850, so the knob, which must follow, lands at 865.
        background.Position = new Vector2(1000, 300);
        Assert.Equal(new Vector2(1000, 300), background.Position);
        Assert.Equal(new Vector2(1000 - 300 + 150 + 15, 450), knob.Position);
    }
}

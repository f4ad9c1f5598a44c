using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Menu;

public class MenuLayoutTests
{
    public static TheoryData<int, int, string?> Screens()
    {
        var data = new TheoryData<int, int, string?>();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768), (800, 450) })
            foreach (var mode in new[] { null, "Player1", "Player2", "Fight" })
                data.Add(w, h, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_is_on_screen_apart_from_the_others_and_says_what_it_does(int width, int height, string? mode)
    {
        using var m = new MenuHost(width, height);
        if (mode == "Fight") m.Tap("Fight");
        else if (mode != null) m.TapTag(mode);
        m.Host.Steps(3);

        var cam = Camera.Main!;
        var rects = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (var b in GameObject.FindAll<MenuButton>().Where(b => b.Usable))
        {
            var c = b.Transform.Position;
            var min = cam.WorldToScreen(c - b.size / 2f);
            var max = cam.WorldToScreen(c + b.size / 2f);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{b.GameObject.Name} leaves the {width}x{height} screen");
            Assert.True(SaysWhatItDoes(b.GameObject), $"{b.GameObject.Name} has neither a label nor an icon");
            rects.Add((b.GameObject.Name, min, max));
        }
        Assert.NotEmpty(rects);
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                bool overlap = a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_loose_text_sits_on_a_button(int width, int height, string? mode)
    {
        using var m = new MenuHost(width, height);
        if (mode == "Fight") m.Tap("Fight");
        else if (mode != null) m.TapTag(mode);
        m.Host.Steps(3);

        var buttons = GameObject.FindAll<MenuButton>().Where(b => b.Usable).ToList();
        foreach (var text in GameObject.FindAll<TextMesh>().Where(t => t.Enabled && t.Text.Trim().Length > 0))
        {
            if (InsideAButton(text.Transform)) continue;
            // A narrow guess at the text's box (DejaVu runs wider than half its size per letter),
            // so a hit is a real overlap and not a rounding of the font's metrics.
            float size = text.FontSize * text.Transform.LossyScale.Y;
            var box = new Vector2(0.5f * size * text.Text.Trim().Length, 0.6f * size);
            var (fx, fy) = text.Anchor.Fractions();
            var min = text.Transform.Position - new Vector2(fx * box.X, fy * box.Y);
            var max = min + box;
            foreach (var b in buttons)
            {
                var c = b.Transform.Position;
                var (bMin, bMax) = (c - b.size / 2f, c + b.size / 2f);
                bool overlap = min.X < bMax.X && bMin.X < max.X && min.Y < bMax.Y && bMin.Y < max.Y;
                Assert.False(overlap, $"the text '{text.Text}' ({text.GameObject.Name}) lies on the button {b.GameObject.Name}");
            }
        }
    }

    static bool InsideAButton(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<MenuButton>() != null) return true;
        return false;
    }

    static bool SaysWhatItDoes(GameObject button) =>
        button.GetComponentsInChildren<TextMesh>().Any(t => t.Text.Length > 0) ||
        button.GetComponentsInChildren<SpriteRenderer>().Any(r => r.GameObject.Name is not ("Face" or "Lip"));
}

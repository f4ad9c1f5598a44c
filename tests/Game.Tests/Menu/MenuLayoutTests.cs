/*
 * Checks the menu's layout at several screen sizes: buttons stay on screen, keep clear of each
 * other and carry a label or icon, and texts stay off buttons they do not belong to. Each test
 * opens a screen through MenuHost, lets it settle for a few steps and measures the objects found
 * there. The first test compares pixels; the text tests hand world-space boxes to TextOnButtons.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Menu;

public class MenuLayoutTests
{
    /// <summary>
    /// Four sizes times four modes gives 16 cases. A null mode stays on the title screen.
    /// </summary>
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
            // Position is the button's centre, so half the size on either side gives its corners,
            // which are then turned into pixels.
            var min = cam.WorldToScreen(c - b.size / 2f);
            var max = cam.WorldToScreen(c + b.size / 2f);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= width && max.Y <= height, $"{b.GameObject.Name} leaves the {width}x{height} screen");
            Assert.True(SaysWhatItDoes(b.GameObject), $"{b.GameObject.Name} has neither a label nor an icon");
            rects.Add((b.GameObject.Name, min, max));
        }
        // Without this, a screen where no usable button was found would pass both loops unchecked.
        Assert.NotEmpty(rects);
        // Starting j after i compares each pair once and never a button with itself.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // Two boxes overlap only if they do so on both axes. The comparison is strict, so
                // spans of 0 to 100 and 100 to 200 merely touch and are allowed.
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

        // The owning object goes in with each box, next to its name and its two corners.
        var buttons = GameObject.FindAll<MenuButton>().Where(b => b.Usable)
            .Select(b => new TextOnButtons.Box(b.GameObject.Name, b.GameObject, b.Transform.Position - b.size / 2f, b.Transform.Position + b.size / 2f))
            .ToList();
        Assert.Empty(TextOnButtons.Find(GameObject.FindAll<TextMesh>(), buttons));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    public void The_settings_card_keeps_its_texts_off_its_buttons(int width, int height)
    {
        using var m = new MenuHost(width, height);
        m.Tap(MenuTitle.SettingsButton);
        m.Host.Steps(2);

        var card = m.Find(SettingsCard.MenuName);
        // On the card the buttons are taken from their colliders, so the box is the area that
        // answers a tap.
        var buttons = card.GetComponentsInChildren<BoxCollider>()
            .Select(c => new TextOnButtons.Box(c.GameObject.Name, c.GameObject, c.Transform.Position - c.Size / 2f, c.Transform.Position + c.Size / 2f))
            .ToList();
        // Guards against an empty search, which would let the overlap check pass with nothing to
        // compare.
        Assert.True(buttons.Count > 10, "the settings card's buttons were not found");
        Assert.Empty(TextOnButtons.Find(card.GetComponentsInChildren<TextMesh>(), buttons));
    }

    /// <summary>
    /// An empty text does not count as a label, nor do the "Face" and "Lip" sprites as an icon: a
    /// button with only those fails.
    /// </summary>
    static bool SaysWhatItDoes(GameObject button) =>
        button.GetComponentsInChildren<TextMesh>().Any(t => t.Text.Length > 0) ||
        button.GetComponentsInChildren<SpriteRenderer>().Any(r => r.GameObject.Name is not ("Face" or "Lip"));
}

using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Tests.Menu;

/// <summary>Finds texts drawn over a button they are not part of.</summary>
static class TextOnButtons
{
    public readonly record struct Box(string Name, GameObject Owner, Vector2 Min, Vector2 Max)
    {
        public bool Overlaps(Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
    }

    /// <summary>
    /// A narrow guess at a text's box (DejaVu runs wider than half its size a letter, and its
    /// capitals stand taller than 0.6 of it), so a hit is a real overlap and not the font's metrics.
    /// </summary>
    public static Box Of(TextMesh text)
    {
        float size = text.FontSize * text.Transform.LossyScale.Y;
        var box = new Vector2(0.5f * size * text.Text.Trim().Length, 0.6f * size);
        var (fx, fy) = text.Anchor.Fractions();
        var min = text.Transform.Position - new Vector2(fx * box.X, fy * box.Y);
        return new Box($"the text '{text.Text}' ({text.GameObject.Name})", text.GameObject, min, min + box);
    }

    /// <summary>Every text shown under the roots that lies on one of the buttons without being inside it.</summary>
    public static List<string> Find(IEnumerable<TextMesh> texts, IReadOnlyList<Box> buttons)
    {
        var faults = new List<string>();
        foreach (var text in texts.Where(t => t.Enabled && t.GameObject.ActiveInHierarchy && t.Text.Trim().Length > 0))
        {
            if (buttons.Any(b => Inside(text.Transform, b.Owner))) continue;
            var box = Of(text);
            faults.AddRange(buttons.Where(box.Overlaps).Select(b => $"{box.Name} lies on the button {b.Name}"));
        }
        return faults;
    }

    static bool Inside(Transform? t, GameObject button)
    {
        for (; t != null; t = t.Parent)
            if (t.GameObject == button) return true;
        return false;
    }
}

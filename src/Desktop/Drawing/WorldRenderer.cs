using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Desktop.Drawing;

/// <summary>The world as the main camera sees it: every renderer in the engine's draw order.</summary>
sealed class WorldRenderer
{
    readonly ShapeDrawer shapes;
    readonly TextDrawer texts;

    public WorldRenderer(ShapeDrawer shapes, TextDrawer texts)
    {
        this.shapes = shapes;
        this.texts = texts;
    }

    public void Draw(RenderSystem render, Camera camera, int width, int height)
    {
        float ppu = height / (2f * camera.OrthographicSize);
        // World units, y up, to window pixels, y down, with the camera in the middle.
        var view = Matrix3x2.CreateTranslation(-camera.Transform.Position)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(width / 2f, height / 2f);

        // By index: a foreach through the list's interface would box an enumerator every frame.
        var order = render.DrawOrder();
        for (int i = 0; i < order.Count; i++)
        {
            switch (order[i])
            {
                case SpriteRenderer s when s.Sprite != null:
                    shapes.Draw(s.Sprite, s.WorldMatrix * view, s.Color, s.OutlineWidth * ppu, s.OutlineColor);
                    break;
                case LineRenderer l:
                    DrawLine(l, view, ppu);
                    break;
                case TextMesh t:
                    DrawText(t, view, ppu);
                    break;
                case ParticleSystem p:
                    DrawParticles(p, view, ppu);
                    break;
            }
        }
    }

    void DrawLine(LineRenderer line, Matrix3x2 view, float ppu)
    {
        int n = line.Points.Count;
        if (n < 2) return;
        int segments = line.Loop ? n : n - 1;
        float total = 0f;
        for (int i = 0; i < segments; i++) total += Vector2.Distance(line.WorldPoint(i), line.WorldPoint((i + 1) % n));
        if (total <= 0f) return;

        // Colour and width run along the length, not by point count.
        float along = 0f;
        for (int i = 0; i < segments; i++)
        {
            var wa = line.WorldPoint(i);
            var wb = line.WorldPoint((i + 1) % n);
            float ta = along / total;
            along += Vector2.Distance(wa, wb);
            float tb = along / total;
            var a = Vector2.Transform(wa, view);
            var b = Vector2.Transform(wb, view);
            float ha = line.WidthAt(ta) * ppu / 2f, hb = line.WidthAt(tb) * ppu / 2f;
            uint ca = ShapeBatch.Pack(line.ColorAt(ta).ToRaylib());
            uint cb = ShapeBatch.Pack(line.ColorAt(tb).ToRaylib());
            shapes.Band(a, b, ha, hb, ca, cb);
            if (line.RoundCaps || i > 0) Dot(a, ha, ca);
        }
        if (line.RoundCaps && !line.Loop)
            Dot(Vector2.Transform(line.WorldPoint(n - 1), view), line.WidthAt(1f) * ppu / 2f, ShapeBatch.Pack(line.ColorAt(1f).ToRaylib()));
    }

    void Dot(Vector2 p, float r, uint color)
    {
        // Below a pixel and a half a round end cannot be told from a square one.
        if (r >= 1.5f) shapes.Disc(p, r, color);
    }

    void DrawText(TextMesh t, Matrix3x2 view, float ppu)
    {
        float pixels = t.FontSize * MathF.Abs(t.Transform.LossyScale.Y) * ppu;
        var (fx, fy) = t.Anchor.Fractions();
        var at = Vector2.Transform(t.Transform.Position, view);
        // The world turns counter-clockwise; raylib turns text clockwise.
        texts.Draw(t.Text, at, new TextLook(pixels, t.Color) { Bold = t.Bold, Anchor = new(fx, fy), Rotation = -t.Transform.Rotation });
    }

    void DrawParticles(ParticleSystem p, Matrix3x2 view, float ppu)
    {
        var toPixels = p.WorldSpace ? view : p.WorldMatrix * view;
        var particles = p.Particles;
        for (int i = 0; i < p.ParticleCount; i++)
        {
            ref readonly var q = ref particles[i];
            var c = q.Color.ToRaylib();
            float r = q.Size / 2f * ppu;
            if (c.A == 0 || r < 0.25f) continue;
            var at = Vector2.Transform(q.Position, toPixels);
            shapes.Disc(at, r, ShapeBatch.Pack(c));
        }
    }
}

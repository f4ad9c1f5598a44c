using Hingefight.Engine;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop.Drawing;

/// <summary>Draws a frame: the world through the main camera, then the screen overlay.</summary>
sealed class SceneRenderer : IDisposable
{
    static readonly Color NoCameraColor = Color.FromBytes(23, 27, 43);

    readonly ShapeBatch batch = new();
    readonly ShapeDrawer shapes;
    readonly WorldRenderer world;
    readonly UiRenderer ui;

    /// <summary>Once the window is open.</summary>
    public SceneRenderer(Fonts fonts)
    {
        shapes = new ShapeDrawer(batch);
        Texts = new TextDrawer(fonts, batch);
        world = new WorldRenderer(shapes, Texts);
        ui = new UiRenderer(batch, shapes, Texts);
    }

    /// <summary>Text drawing that keeps its place among the shapes.</summary>
    public TextDrawer Texts { get; }

    /// <summary>The shape batch's counts, for measuring.</summary>
    public ShapeBatch Batch => batch;

    public void Draw(EngineHost host)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        shapes.Viewport = new System.Numerics.Vector2(width, height);
        var camera = host.Render.MainCamera;
        Raylib.ClearBackground((camera?.BackgroundColor ?? NoCameraColor).ToRaylib());
        if (camera != null) world.Draw(host.Render, camera, width, height);
        ui.Draw(host.Ui, height);
        batch.Flush();
    }

    public void Dispose() => batch.Dispose();
}

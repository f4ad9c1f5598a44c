using Hingefight.Engine;
using Raylib_cs;
using Color = Hingefight.Engine.Color;

namespace Hingefight.Desktop.Drawing;

/// <summary>Draws a frame: the world through the main camera, then the screen overlay.</summary>
sealed class SceneRenderer
{
    static readonly Color NoCameraColor = Color.FromBytes(23, 27, 43);

    readonly WorldRenderer world;
    readonly UiRenderer ui;

    public SceneRenderer(Fonts fonts)
    {
        ShapeDrawer.UseShapesTexture();
        var shapes = new ShapeDrawer();
        var texts = new TextDrawer(fonts);
        world = new WorldRenderer(shapes, texts);
        ui = new UiRenderer(shapes, texts);
    }

    public void Draw(EngineHost host)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var camera = host.Render.MainCamera;
        Raylib.ClearBackground((camera?.BackgroundColor ?? NoCameraColor).ToRaylib());
        if (camera != null) world.Draw(host.Render, camera, width, height);
        ui.Draw(host.Ui, height);
    }
}

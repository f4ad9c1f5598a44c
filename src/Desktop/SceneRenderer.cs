using Hingefight.Engine;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>Draws the active scene: the world through the main camera, then the screen overlay.</summary>
sealed class SceneRenderer
{
    readonly Fonts fonts;

    public SceneRenderer(Fonts fonts) => this.fonts = fonts;

    public void Draw(EngineHost host)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(23, 27, 43, 255));
        _ = fonts;
        _ = host;
    }
}

using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>A menu text that shows a value of the game state every frame.</summary>
public sealed class BoundText : Component
{
    public Func<GameManager, string>? text;
    public Func<GameManager, Color>? color;
    TextMesh? mesh;

    protected override void OnWake() => mesh = GetComponent<TextMesh>();

    protected override void OnFrame()
    {
        if (mesh == null || GameManager.instance is not { } gm) return;
        if (text != null) mesh.Text = text(gm);
        if (color != null) mesh.Color = color(gm);
    }
}

using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>A bouncy block that flashes green when struck and fades back to dark green.</summary>
public sealed class blockrepul : Component
{
    public SpriteRenderer? Bloc;
    public float colorIntensity;

    protected override void OnStart() => Bloc = GetComponent<SpriteRenderer>();

    protected override void OnContact(Contact c)
    {
        colorIntensity = 1f;
        if (Bloc != null) Bloc.Color = new Color(0, 1, 0);
    }

    protected override void OnStep()
    {
        if (colorIntensity <= 0.1f) return;
        colorIntensity -= 0.05f;
        if (Bloc != null) Bloc.Color = new Color(0, colorIntensity, 0);
    }
}

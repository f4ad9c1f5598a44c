using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>
/// The flash overlay: with `OneTime` it fades in to full and stays; without it each switch-on
/// gives one flash that turns back just under 0.9 and fades out.
/// </summary>
public sealed class transitionInScene : Component
{
    const float TurnBack = 0.9f;

    public float Transparent;
    public float SpeedTrans = 0.08f; // opacity per physics step
    public bool Transition;
    public bool OneTime;
    SpriteRenderer? sprite;

    protected override void OnWake() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnStart() => Transition = OneTime;

    protected override void OnEnable() => Transition = true;

    protected override void OnStep()
    {
        if (Transition)
        {
            float t = Transparent + SpeedTrans;
            if (t >= 1f) Transparent = 1f;
            else
            {
                Transparent = t;
                if (t + SpeedTrans > TurnBack && !OneTime) Transition = false;
            }
        }
        else Transparent = MathF.Max(Transparent - SpeedTrans, 0f);
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(Transparent);
    }
}

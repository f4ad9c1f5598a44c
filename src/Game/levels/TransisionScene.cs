using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>
/// The black fade: a new one fades out from where it stands, one switched on again later fades in
/// (the menu switches it on when a fight is started).
/// </summary>
public sealed class TransisionScene : Component
{
    public float Transparent;
    public float SpeedTrans = 0.05f; // opacity per physics step
    public bool Transition;
    SpriteRenderer? sprite;

    protected override void OnWake() => sprite = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Transition = true;

    protected override void OnStart() => Transition = false;

    protected override void OnStep()
    {
        Transparent = Transition ? MathF.Min(Transparent + SpeedTrans, 1f) : MathF.Max(Transparent - SpeedTrans, 0f);
        if (sprite != null) sprite.Color = new Color(0, 0, 0, Transparent);
    }
}

using Hingefight.Engine;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Weapons;

/// <summary>
/// The sickle: its power throws a wide circle round the sickle that closes in on it for 100
/// steps, while the wielder's body turns ghostly (see-through, passing through weapons) for 50.
/// </summary>
public sealed class Faux : Component
{
    public const int PowerCooldown = 370;
    public const int ShrinkUntil = 270;  // Cooldown above which the circle closes in
    public const int Solid = 320;        // Cooldown at which the body is solid again
    public const float StartRadius = 15f;
    public const float ShrinkStep = 0.16f;
    public const float GhostAlpha = 0.35f;

    public readonly ControllerCycle cycle = new();
    public GameObject? ObjectEnvoi;
    public GameObject? PlayerParent;

    CircleCollider? circle;
    SpriteRenderer[] sprites = [];
    float[] alphaBefore = [];
    int[] layerBefore = [];
    bool[] ghosted = [];

    protected override void OnStart()
    {
        cycle.SetUp(GameObject);
        circle = ObjectEnvoi?.GetComponent<CircleCollider>();
        if (PlayerParent == null) return;
        sprites = PlayerParent.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray();
        alphaBefore = new float[sprites.Length];
        layerBefore = new int[sprites.Length];
        ghosted = new bool[sprites.Length];
    }

    protected override void OnStep()
    {
        if (cycle.Step(PowerCooldown))
        {
            if (ObjectEnvoi != null)
            {
                ObjectEnvoi.Transform.Position = Transform.Position;
                ObjectEnvoi.Transform.Rotation = Transform.Rotation;
                ObjectEnvoi.SetActive(true);
            }
            if (circle != null) circle.Radius = StartRadius;
            Ghost();
        }

        if (cycle.Cooldown > ShrinkUntil)
        {
            if (circle != null) circle.Radius -= ShrinkStep;
            if (ObjectEnvoi != null) ObjectEnvoi.Transform.Position = Transform.Position;
        }

        if (cycle.Cooldown == Solid) Solidify();
    }

    // The weapons (tag "arme") stay solid and opaque: only the body fades and passes through.
    void Ghost()
    {
        for (int i = 0; i < sprites.Length; i++)
        {
            var s = sprites[i];
            ghosted[i] = !s.IsDestroyed && s.GameObject.ActiveInHierarchy && !s.GameObject.CompareTag("arme");
            if (!ghosted[i]) continue;
            var c = s.Color;
            alphaBefore[i] = c.A;
            layerBefore[i] = s.GameObject.Layer;
            // A part that was already faint (the indicator's disc, an empty bar) stays as faint as a ghost.
            s.Color = c.WithAlpha(MathF.Min(c.A, GhostAlpha));
            s.GameObject.Layer = Layers.Ghost;
        }
    }

    void Solidify()
    {
        int bodyLayer = BodyLayer();
        for (int i = 0; i < sprites.Length; i++)
        {
            if (!ghosted[i]) continue;
            ghosted[i] = false;
            var s = sprites[i];
            if (s.IsDestroyed) continue;
            s.Color = s.Color.WithAlpha(alphaBefore[i]);
            // Body parts go back to the body's layer; anything else the fighter carries (its
            // shield, the indicator) to the layer it had.
            int before = layerBefore[i];
            s.GameObject.Layer = before is Layers.BlueBody or Layers.RedBody ? bodyLayer : before;
        }
    }

    int BodyLayer()
    {
        if (!cycle.PlayerOneOrTwo) return Layers.BlueBody;
        return cycle.gManag is { TwoPlayerSurvival: true } ? Layers.BlueBody : Layers.RedBody;
    }
}

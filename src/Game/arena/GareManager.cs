using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>The station's warning lights: red while a train is within 80 units of the platform.</summary>
public sealed class GareManager : Component
{
    public const float WarningDistance = 80f; // world units from the arena's centre
    static readonly Color Danger = new(1, 0, 0, 0.3f);
    static readonly Color Clear = new(0, 0.2f, 0, 0.3f);

    public GameObject? Train1;
    public GameObject? Train2;
    public GameObject? AlarmeHaut;
    public GameObject? AlarmeBas;

    protected override void OnFrame()
    {
        Light(AlarmeHaut, Train1);
        Light(AlarmeBas, Train2);
    }

    static void Light(GameObject? alarm, GameObject? train)
    {
        var sprite = alarm?.GetComponent<SpriteRenderer>();
        if (sprite == null || train == null) return;
        sprite.Color = MathF.Abs(train.Transform.Position.X) <= WarningDistance ? Danger : Clear;
    }
}

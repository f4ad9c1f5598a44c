using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>An on/off switch that shows an option of the game state: the knob slides, the track turns green.</summary>
public sealed class BoundSwitch : Component
{
    public Func<GameManager, bool>? value;
    public SpriteRenderer? track;
    public Transform? knob;
    public float travel; // world units from the off place to the on place
    public Color on;
    public Color off;
    Vector3 offPlace;

    protected override void OnWake()
    {
        if (knob != null) offPlace = knob.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (value == null || GameManager.instance is not { } gm) return;
        bool v = value(gm);
        if (track != null) track.Color = v ? on : off;
        if (knob != null) knob.LocalPosition = offPlace + new Vector3(v ? travel : 0f, 0f, 0f);
    }
}

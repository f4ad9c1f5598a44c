using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>A lifetime in physics steps, after which the object switches itself off and is free in its pool again.</summary>
public sealed class DestroyInTime : Component
{
    public int time;
    public int timeToDesactive; // steps

    protected override void OnEnable() => time = 0;

    protected override void OnStep()
    {
        time++;
        if (time < timeToDesactive) return;
        time = 0;
        GameObject.SetActive(false);
    }
}

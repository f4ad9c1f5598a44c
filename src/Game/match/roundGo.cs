using Hingefight.Engine;

namespace Hingefight.Game.Match;

/// <summary>A spinning arena piece that waits 150 steps, then turns one way or the other.</summary>
public sealed class roundGo : Component
{
    const int StillSteps = 150;

    public float turnSpeed = 1f; // degrees per physics step
    public int time;
    public int sens;

    protected override void OnStart()
    {
        sens = Rand.Range(-5, 5);
        if (sens > 0) turnSpeed = -turnSpeed;
    }

    protected override void OnStep()
    {
        time += 1;
        if (time > StillSteps) Transform.Rotation += turnSpeed;
    }
}

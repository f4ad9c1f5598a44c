using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>A block that, once touched, shrinks away over seven seconds and is gone.</summary>
public sealed class chutebloc : Component
{
    public const float FullSize = 7.0592f; // width at the first touch; the height is a 2.96th of it
    public const float Aspect = 2.96f;

    public float time;

    protected override void OnContact(Contact c)
    {
        if (time == 0f) time = FullSize;
    }

    protected override void OnStep()
    {
        if (time <= 0f) return;
        Transform.LocalScale = new Vector3(time, time / Aspect, time);
        time -= 0.02f;
        if (time < 0.05f) GameObject.SetActive(false);
    }
}

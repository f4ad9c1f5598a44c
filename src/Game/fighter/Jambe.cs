using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>
/// Swings a leg against its partner at a fixed speed, exchanges the two halves of the stride
/// while the fighter pushes sideways hard, and bends the foot the way the fighter heads.
/// </summary>
public sealed class Jambe : Component
{
    const float IntentThreshold = 0.1f;
    const float StrideThreshold = 0.4f;
    const float SwingEnd = 45f; // degrees of hinge angle at which the legs may exchange states

    public GameObject? jambe2;
    public Jambe? autrejambe;
    public Body? rb;
    public float anglejambe;
    public float direction;
    public int state;
    public int time;
    public GameObject? DirectionBras;
    public PlayerDirection? BrasMove;
    public float revSpeed; // degrees per second
    public GameObject? pied;
    public Vector2 WeaponMoove;

    HingeJoint? hinge;
    HingeJoint? footHinge;

    protected override void OnStart()
    {
        BrasMove = DirectionBras?.GetComponent<PlayerDirection>();
        autrejambe = jambe2?.GetComponent<Jambe>();
        hinge = GetComponent<HingeJoint>();
        footHinge = pied?.GetComponent<HingeJoint>();
    }

    protected override void OnStep()
    {
        float h = BrasMove?.direction.X ?? 0f;
        float w = WeaponMoove.X;

        anglejambe = hinge?.JointAngle ?? 0f;
        rb?.MoveRotation(rb.Rotation + revSpeed * direction * Time.StepDuration);

        if (h > IntentThreshold || w > IntentThreshold) SetFootLimits(0f, 90f);
        else if (h < -IntentThreshold || w < -IntentThreshold) SetFootLimits(-90f, 0f);

        if (h == 0f && w == 0f)
        {
            if (state == 1) SetFootLimits(-40f, 0f);
            else if (state == 2) SetFootLimits(0f, 40f);
        }

        bool pushing = MathF.Abs(h) > StrideThreshold || MathF.Abs(w) > StrideThreshold;
        if (state == 2)
        {
            direction = 1f;
            time++;
            if (time > 2 && autrejambe is { state: 2 }) autrejambe.state = 1;
            if (pushing && anglejambe < -SwingEnd && autrejambe != null && autrejambe.anglejambe > SwingEnd)
            {
                state = 1;
                time = 0;
            }
        }
        else if (state == 1)
        {
            direction = -1f;
            time++;
            if (time > 2 && autrejambe is { state: 1 }) autrejambe.state = 2;
            if (pushing && anglejambe > SwingEnd && autrejambe != null && autrejambe.anglejambe < -SwingEnd)
            {
                state = 2;
                time = 0;
            }
        }
    }

    // Setting the limits rebuilds nothing when they are unchanged, but it is cheaper not to ask.
    void SetFootLimits(float min, float max)
    {
        if (footHinge == null) return;
        if (footHinge.Limits.Min == min && footHinge.Limits.Max == max && footHinge.UseLimits) return;
        footHinge.Limits = new JointLimits(min, max);
        footHinge.UseLimits = true;
    }
}

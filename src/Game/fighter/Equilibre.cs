using Hingefight.Engine;

namespace Hingefight.Game.Fighter;

/// <summary>Turns a torso segment back towards upright every step, unless it is stunned.</summary>
public sealed class Equilibre : Component
{
    public const float Gain = -5000f; // degrees per second per unit of half-angle sine

    public Body? rb2D;
    public float revSpeed = 50f; // degrees per second, applied in the next step
    public float stun;
    public float rot;

    protected override void OnStart() => rb2D = GetComponent<Body>();

    protected override void OnStep()
    {
        if (rb2D == null) return;
        if (stun >= 1f) stun = (stun - 1f) / 1.1f;
        else rb2D.MoveRotation(rb2D.Rotation + revSpeed * Time.StepDuration);
        rot = HalfAngleSine(rb2D.Rotation);
        revSpeed = rot * Gain;
    }

    /// <summary>
    /// The z of the rotation quaternion kept with w ≥ 0: the angle is wrapped first, or a
    /// fighter that has turned once around would spin a whole extra turn back to zero.
    /// </summary>
    public static float HalfAngleSine(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped > 180f) wrapped -= 360f;
        else if (wrapped <= -180f) wrapped += 360f;
        return MathF.Sin(wrapped * MathF.PI / 360f);
    }
}

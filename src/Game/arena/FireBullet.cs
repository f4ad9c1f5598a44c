using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>Fires copies of a template from a point at random moments, <c>shotsPerSeconds</c> on average.</summary>
public sealed class FireBullet : Component
{
    public Prefab? bullet;
    public GameObject? bulletPoint;
    public float shotsPerSeconds;
    public float shotDelay;
    public float shotCounter;

    protected override void OnFrame()
    {
        if (Rand.Range(0f, 1f) >= Time.FrameDuration * shotsPerSeconds) return;
        if (bullet == null || bulletPoint == null) return;
        bullet.Instantiate(bulletPoint.Transform.Position, bulletPoint.Transform.Rotation);
    }
}

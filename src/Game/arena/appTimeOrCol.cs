using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>A marker that gives its place to another object after 30 steps, or at once when touched.</summary>
public sealed class appTimeOrCol : Component
{
    public const int Lifetime = 29; // steps the marker stays once this many have passed

    public GameObject? ObjectApparaitre;
    public int time;

    protected override void OnStep()
    {
        time += 1;
        if (time <= Lifetime) return;
        GameObject.SetActive(false);
        PutInPlace();
    }

    protected override void OnContact(Contact c)
    {
        // A contact of the step in which the marker already gave way must not swap a second time.
        if (!IsActiveAndEnabled) return;
        PutInPlace();
        time = 0;
        GameObject.SetActive(false);
    }

    protected override void OnDisable() => time = 0;

    void PutInPlace()
    {
        if (ObjectApparaitre == null) return;
        ObjectApparaitre.SetActive(false);
        ObjectApparaitre.Transform.Position = Transform.Position;
        ObjectApparaitre.SetActive(true);
    }
}

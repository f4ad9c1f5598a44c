using Hingefight.Engine;

namespace Hingefight.Game.Combat.Effects;

/// <summary>A seed: whatever it first touches, a mountain grows where it landed, and the seed is spent.</summary>
public sealed class MontagneApp : Component
{
    public GameObject? Montagne;
    public GameObject? MontagneCollision;

    protected override void OnContact(Contact c)
    {
        var at = Transform.Position;
        if (Montagne != null)
        {
            Montagne.SetActive(false);
            Montagne.Transform.Position = at;
            Montagne.SetActive(true);
        }
        if (MontagneCollision != null)
        {
            MontagneCollision.SetActive(false);
            MontagneCollision.Transform.Position = at;
            MontagneCollision.Transform.Rotation = Montagne != null ? Montagne.Transform.Rotation : 0f;
            MontagneCollision.SetActive(true);
        }
        GameObject.SetActive(false);
    }
}

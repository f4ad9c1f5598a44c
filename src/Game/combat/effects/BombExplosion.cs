using Hingefight.Engine;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// A thrown bomb's blast: every bounce off anything but the ground brings its fuse (the
/// lifetime on the same object) much closer, and when the bomb switches off it goes off.
/// </summary>
public sealed class BombExplosion : Component
{

    public GameObject? Explosion;
    public AudioSource? source;
    public AudioClip? PowerAbilityEXPLOSE;
    public GameManager? gManag;
    public GameObject? Manager;

    DestroyInTime? fuse;

    protected override void OnStart()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
        fuse = GetComponent<DestroyInTime>();
    }

    protected override void OnContact(Contact c)
    {
        if (c.GameObject.Layer == Layers.Ground && c.GameObject.CompareTag("sol")) return;
        fuse ??= GetComponent<DestroyInTime>();
        if (fuse != null) fuse.time *= 3;
    }

    protected override void OnDisable()
    {
        // Switched off with what holds it (the scene being taken down, the fighter taken away),
        // the bomb is still on itself: it just goes, with no blast. A blast set off then would
        // outlive the scene.
        if (GameObject.ActiveSelf) return;
        if (PowerAbilityEXPLOSE != null) source?.PlayOneShot(PowerAbilityEXPLOSE, 1f);
        if (Explosion == null || Explosion.IsDestroyed) return;
        Explosion.Transform.Position = Transform.Position;
        Explosion.SetActive(true);
    }
}

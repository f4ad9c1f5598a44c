using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// A mountain (or a shockwave) that grows out of where it is planted: every step its size
/// closes the gap to Maxtaille × rationGrossi by a 1/rationGrossi part, fast at first, and its
/// shape is rationTaille times taller than wide. Each planting grows from nothing.
/// </summary>
public sealed class Montagne : Component
{
    public float taille;
    public float Maxtaille;
    public float rationTaille = 1f;
    public float rationGrossi = 1f;
    public bool HasSound;
    public AudioSource? source;
    public AudioClip? PowerAbility;
    public GameManager? gManag;
    public GameObject? Manager;

    protected override void OnStart()
    {
        if (!HasSound) return;
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void OnEnable()
    {
        if (!HasSound) return;
        source = GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        if (PowerAbility != null) source?.PlayOneShot(PowerAbility, 1f);
    }

    // The scale shown lags the size by one step.
    protected override void OnStep()
    {
        Transform.LocalScale = new Vector3(taille / rationTaille, taille, taille);
        taille += Maxtaille - taille / rationGrossi;
    }

    protected override void OnDisable()
    {
        taille = 0f;
        Transform.LocalScale = Vector3.Zero;
    }
}

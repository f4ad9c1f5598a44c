using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Combat.Effects;

/// <summary>
/// One end of a portal pair: a fighter that walks in comes out of the other end, its parts
/// gathered there without collisions and with their turning frozen for a few steps; a marked
/// object goes through whole.
/// </summary>
public sealed class Portal : Component
{
    const int AfterObject = 15;    // steps the far end refuses an object that just came through
    const int AfterFighter = 50;   // steps both ends refuse anything after a fighter
    const int Transit = 10;        // TimeUndoRotation: the fighter gets its collisions back when it reaches 1

    public GameObject? AutrePortal;
    public GameObject? ParentStick;
    public Vector3 DistanceToTeleport;
    public int TimeRecup;
    public int time;
    public int timeToDesactive;
    public int TimeUndoRotation;
    public BodyConstraints ContraitePortail;
    public GameObject? PortalFermer;
    public AudioSource? source;
    public AudioClip? PowerAbility1;
    public GameManager? gManag;
    public GameObject? Manager;

    // The fighter in transit: what this end switched off and moved, so that exactly that is given back.
    readonly List<Collider> switchedOff = new();
    readonly List<Body> moved = new();
    readonly List<Collider> colliderScratch = new();
    readonly List<Collider> componentScratch = new();
    readonly List<Body> bodyScratch = new();

    protected override void OnStart() => FindReferences();

    protected override void OnEnable()
    {
        FindReferences();
        TimeRecup = 0;
        time = 0;
    }

    protected override void OnDisable() => TimeRecup = 0;

    void FindReferences()
    {
        source ??= GameObject.Find(ObjectNames.SoundEffect)?.GetComponent<AudioSource>();
        Manager = GameManager.instance?.GameObject;
        gManag = Manager?.GetComponent<GameManager>();
    }

    bool PartnerOpen => AutrePortal != null && AutrePortal.ActiveInHierarchy;

    protected override void OnStep()
    {
        PortalFermer?.SetActive(!PartnerOpen);
        if (TimeRecup > 0) TimeRecup -= 1;

        time += 1;
        if (time >= timeToDesactive && TimeUndoRotation == 0)
        {
            time = 0;
            GameObject.SetActive(false);
            return;
        }

        if (TimeUndoRotation > 0)
        {
            TimeUndoRotation -= 1;
            if (TimeUndoRotation == 1) GiveBack();
        }
    }

    void GiveBack()
    {
        foreach (var c in switchedOff)
        {
            if (c.IsDestroyed) continue;
            c.Enabled = true;
            Log.Debug("Solide");
        }
        var message = GameObject.Find(ObjectNames.EndMessage)?.GetComponent<SpriteRenderer>();
        bool over = message is { Enabled: true };
        foreach (var b in moved)
        {
            if (b.IsDestroyed) continue;
            var foot = b.GetComponent<Pied>();
            if (foot != null) foot.haut = false;
            b.Constraints = over ? BodyConstraints.FreezeAll : BodyConstraints.None;
        }
        switchedOff.Clear();
        moved.Clear();
    }

    protected override void OnTrigger(Collider other)
    {
        if (TimeRecup != 0 || TimeUndoRotation != 0 || !PartnerOpen) return;
        var far = AutrePortal!;
        var go = other.GameObject;
        var offset = far.Transform.Position - Transform.Position;
        DistanceToTeleport = new Vector3(offset, 0f);

        var marked = go.GetComponent<teleportable>() != null ? go : other.AttachedBody?.GameObject;
        if (marked != null && marked.GetComponent<teleportable>() != null)
        {
            var body = marked.GetComponent<Body>();
            if (body != null)
            {
                ContraitePortail = body.Constraints;
                body.Constraints |= BodyConstraints.FreezeRotation;
                body.Position = Transform.Position + offset;
                body.Constraints = ContraitePortail;
            }
            var farEnd = far.GetComponent<Portal>();
            if (farEnd != null) farEnd.TimeRecup = AfterObject;
            return;
        }

        if (go.Layer is not (8 or 11)) return;
        TimeRecup = AfterFighter;
        if (far.GetComponent<Portal>() is { } partner) partner.TimeRecup = AfterFighter;
        // A fighter's parts hang under its root object.
        ParentStick = go.Transform.Root.GameObject;
        switchedOff.Clear();
        moved.Clear();
        Collect(ParentStick.Transform);
        foreach (var c in colliderScratch)
        {
            c.Enabled = false;
            switchedOff.Add(c);
            Log.Debug("transparent");
        }
        foreach (var b in bodyScratch)
        {
            var foot = b.GetComponent<Pied>();
            if (foot != null) foot.haut = false;
            b.Constraints |= BodyConstraints.FreezeRotation;
            b.Position = far.Transform.Position;
            moved.Add(b);
        }
        // Every moved part would sound at once: one sound says it as well.
        if (moved.Count > 0 && PowerAbility1 != null) source?.PlayOneShot(PowerAbility1, 1f);
        TimeUndoRotation = Transit;
    }

    /// <summary>
    /// The switched-on colliders and bodies under a fighter's root, leaving out marked objects:
    /// projectiles in flight go their own way.
    /// </summary>
    void Collect(Transform root)
    {
        colliderScratch.Clear();
        bodyScratch.Clear();
        Walk(root);
    }

    void Walk(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.GetComponent<teleportable>() != null) return;
        componentScratch.Clear();
        go.GetComponents(componentScratch);
        foreach (var col in componentScratch)
            if (col.Enabled) colliderScratch.Add(col);
        var b = go.GetComponent<Body>();
        if (b != null) bodyScratch.Add(b);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i]);
    }
}

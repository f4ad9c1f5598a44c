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

    // The fighter in transit: the bodies this end moved, and its parts read again at the end.
    readonly FighterParts parts = new();
    readonly List<Collider> switchedOff = new(FighterParts.Room);
    readonly List<Body> moved = new(FighterParts.Room);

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
        // Every collider under the fighter, also one another effect had switched off meanwhile.
        if (ParentStick != null && !ParentStick.IsDestroyed) parts.Collect(ParentStick.Transform).SwitchOn(say: true);
        var message = GameObject.Find(ObjectNames.EndMessage)?.GetComponent<SpriteRenderer>();
        bool over = message is { Enabled: true };
        foreach (var b in moved)
        {
            if (b.IsDestroyed) continue;
            var foot = b.GetComponent<Pied>();
            if (foot != null) foot.haut = false;
            b.Constraints = over ? BodyConstraints.FreezeAll : BodyConstraints.None;
        }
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
        moved.Clear();
        parts.Collect(ParentStick.Transform, FighterParts.Skip.Marked).SwitchOff(switchedOff, say: true);
        foreach (var b in parts.Bodies)
        {
            var foot = b.GetComponent<Pied>();
            if (foot != null) foot.haut = false;
            b.Constraints |= BodyConstraints.FreezeRotation;
            b.Position = far.Transform.Position;
            moved.Add(b);
            if (PowerAbility1 != null) source?.PlayOneShot(PowerAbility1, 1f);
        }
        TimeUndoRotation = Transit;
    }
}

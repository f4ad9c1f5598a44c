using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Scenes;

/// <summary>The grapnel's hook on its rope, the scepter's spells and the infinity gauntlet's powers.</summary>
public static partial class WeaponBuilder
{
    // Scene values, chosen by playing.
    public const float GrapnelSteer = 1000f;     // maniment of the stowed hook
    public const float GrapnelPull = -9f;        // speed: the hand closes on a caught hook at 9 × ln(rope) units a second
    public const float HookShotSpeed = 30f;      // world units per second the hook leaves the hand at
    public const float RopeWidth = 0.07f;
    static readonly Color Rope = Color.FromBytes(0xC8, 0xA2, 0x6A);

    public const float ScepterSteer = 1000f;     // maniment
    public const float ScepterSpell = 12.5f;     // speed: a bolt leaves at about 35 units a second
    public const int Bolts = 3, Crates = 2, Teleports = 1;
    public const float BoltRadius = 0.22f, BoltMass = 0.5f;
    public const int BoltLife = 60;              // steps
    public const float CrateSize = 1.1f, CrateMass = 3.5f;   // the crate's double impulse throws it at about 10 a second
    public const int CrateLife = 400;            // a crate stands long enough to be walked into
    public const float TeleportRadius = 0.3f, TeleportMass = 0.5f;
    public const float TeleportGravity = 0.3f;
    public const int TeleportLife = 60;          // longer than its 35-step flight, so only the jump ends it
    public static readonly Vector2 TeleportLanding = new(0f, 3f); // xVeloce, yVeloce: a little hop out of the jump
    static readonly Color Spark = Color.FromBytes(0xFF, 0x5A, 0x4A);
    static readonly Color Warp = Color.FromBytes(0xE0, 0x5C, 0xFF);
    static readonly Color CrateWood = Color.FromBytes(0xB0, 0x7A, 0x45);

    public const float InfinitySteer = 1000f;    // maniment
    public const float BubbleRadius = 0.8f;      // at scale 1; the bubble grows to three times that
    public const float BubbleSize = 3f, BubbleGrowth = 0.15f;
    public const int BubbleLife = 160;           // steps: most of the cooldown, three blows break it sooner
    public const float HoleRadius = 0.8f, HoleMass = 2.5f;  // the push of 10 drifts it at 4 units a second
    public const int HoleLife = 150;
    public const float SlowRadius = 4.5f;          // reaches a fighter at arm's length and a little more
    public const int SlowLife = 150;
    public static readonly Vector2 RaySize = new(3.2f, 0.34f);
    public const float RayMass = 3f;             // the push of 300 sends it at the solver's top speed
    public const int RayLife = 40;
    public const float RayDamage = 2f;           // times the gauntlet's own blow
    public const float MeteorRadius = 0.45f, MeteorMass = 2f, MeteorGravity = 3f;
    public const int MeteorLife = 150;
    public const int MeteorPool = 12;
    public const float MeteorEvery = 0.15f;      // seconds: some twenty meteors in the 170 steps of rain
    public const float MeteorSpread = 14f;       // either side of the fighter who calls the rain
    public const float MeteorDrop = FightScene.CeilingY - 3f; // under the fight's ceiling, above what the camera shows
    static readonly Color HoleRim = Color.FromBytes(0x8E, 0x4D, 0xFF);
    static readonly Color SlowTint = Color.FromBytes(0x7F, 0xE3, 0xFF);
    static readonly Color RayGlow = Color.FromBytes(0xFF, 0x9A, 0x2E);
    static readonly Color MeteorRock = Color.FromBytes(0x6B, 0x4A, 0x3A);

    static void Wired(PowerParts p, ControllerCycle c, float maniment, AudioClip clip)
    {
        Wire(c, p.W);
        c.maniment = maniment;
        c.PowerAbility = clip;
        c.symboleUlt = p.Symbol;
    }

    static void GrapnelPower(PowerParts p)
    {
        var (w, side, hook) = (p.W, p.W.Side, p.Weapon);
        var row = WeaponTable.Row(3);
        var g = hook.AddComponent<grappin>();
        Wired(p, g.cycle, GrapnelSteer, Sounds.Dash);
        g.bras = w.Root.Transform.FindDeep(side.NameOf("hand"))!.GameObject;
        g.Attache = hook.GetComponent<HingeJoint>();
        g.speed = GrapnelPull;
        g.shoot = HookShotSpeed * p.Body.Mass / 1.2f;
        g.GrabStatic = hook;

        // In flight the hook alone, its claws leading; the shaft stays behind with the hand's look.
        float reach = WeaponLook.Reach(3);
        var flying = new GameObject("GrabShoot") { Tag = "arme", Layer = hook.Layer };
        flying.Transform.SetParent(hook.Transform, false);
        var claws = flying.AddComponent<BoxCollider>();
        claws.Size = new Vector2(row.HeadLength, row.HeadWidth);
        claws.Offset = new Vector2(reach - row.HeadLength / 2f, 0f);
        var look = flying.AddComponent<SpriteRenderer>();
        look.Sprite = WeaponLook.InHand(3);
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        look.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        g.GrabShoot = flying;

        var rope = new GameObject("filDuGrappin") { Layer = Layers.Ghost };
        rope.Transform.SetParent(w.Root.Transform, false);
        var line = rope.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.SetPositions([Vector2.Zero, Vector2.Zero]);
        line.StartWidth = line.EndWidth = RopeWidth;
        line.StartColor = line.EndColor = Rope;
        line.SortingOrder = side.SortingBase + FighterLook.WeaponOrder - 1;
        rope.SetActive(false);
        g.filDuGrappin = line;
    }

    static void ScepterPower(PowerParts p)
    {
        var (w, side, wand) = (p.W, p.W.Side, p.Weapon);
        var row = WeaponTable.Row(5);
        var b = wand.AddComponent<Baguette>();
        Wired(p, b.cycle, ScepterSteer, Sounds.Power);
        b.cycle.symboleUlt = null; // the trail is the indicator
        if (p.Symbol?.Transform.Parent is { } disc)
            foreach (var s in disc.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) s.Enabled = false;
        b.speed = ScepterSpell;
        b.PowerAbilityAttack = ShotSounds.Shot;
        b.PowerAbilityShield = ShotSounds.Throw;
        b.PowerAbilityTeleport = ShotSounds.Portal1;

        // The tip, turned so that its own (−1, −1) runs out along the wand: the spells leave that way.
        var tip = new GameObject("Baguet") { Layer = Layers.Ghost };
        tip.Transform.SetParent(wand.Transform, false);
        tip.Transform.LocalPosition = new Vector3(WeaponLook.Reach(5) - row.HeadLength / 2f, 0f, 0f);
        tip.Transform.LocalRotation = 135f;
        var trail = tip.AddComponent<ParticleSystem>();
        trail.EmissionRate = 45f;
        trail.ShapeRadius = 0.12f;
        trail.StartLifetime = new FloatRange(0.25f, 0.5f);
        trail.StartSpeed = new FloatRange(0.2f, 0.8f);
        trail.StartSize = new FloatRange(0.12f, 0.24f);
        trail.ColorOverLifetimeStart = Color.White;
        trail.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        trail.EndSizeFactor = 0.2f;
        trail.SortingLayer = SortingLayers.Foreground;
        b.Baguet = tip;

        b.arrow = Spells(p, row, "Eclair", Bolts, BoltMass, 0f, BoltLife, true,
            s => s.AddComponent<CircleCollider>().Radius = BoltRadius,
            Sprite.Group(SpritePart.Of(Sprite.Circle(BoltRadius * 1.6f), Spark.WithAlpha(0.35f)),
                SpritePart.Of(Sprite.Circle(BoltRadius), Spark), SpritePart.Of(Sprite.Circle(BoltRadius * 0.45f), Color.White)));
        b.caisse = Spells(p, row, "Caisse", Crates, CrateMass, 1f, CrateLife, true,
            s =>
            {
                s.AddComponent<BoxCollider>().Size = new Vector2(CrateSize, CrateSize);
                // Whoever of the other side steps on it slips.
                s.AddComponent<banana>();
            },
            CratePicture(CrateSize));
        b.Teleportation = Spells(p, row, "Teleportation", Teleports, TeleportMass, TeleportGravity, TeleportLife, false,
            s =>
            {
                s.AddComponent<CircleCollider>().Radius = TeleportRadius;
                var t = s.AddComponent<teleport>();
                t.Corps = w.Root.Transform.FindDeep(side.NameOf("chest"))!.GameObject;
                t.PointToChange = w.Root;
                (t.xVeloce, t.yVeloce) = (TeleportLanding.X, TeleportLanding.Y);
            },
            Sprite.Group(SpritePart.Of(Sprite.Circle(TeleportRadius * 1.8f), Warp.WithAlpha(0.3f)),
                SpritePart.Of(Sprite.Ring(TeleportRadius, TeleportRadius * 0.6f), Warp), SpritePart.Of(Sprite.Circle(TeleportRadius * 0.35f), Color.White)));
    }

    /// <summary>A pool of one spell, made with the scene under the fighter's root and switched off.</summary>
    static GameObject[] Spells(PowerParts p, WeaponRow row, string name, int count, float mass, float gravity, int life, bool hurts,
        Action<GameObject> parts, Sprite picture)
    {
        var side = p.W.Side;
        var pool = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var s = Projectile(p.W, p.W.Root.Transform, side.PlayerOneOrTwo ? name + " d" : name, mass, gravity);
            parts(s);
            Outlined(s, picture).SortingLayer = SortingLayers.Foreground;
            if (hurts) Strikes(s, p.W, row.Hits);
            pool[i] = Lasting(s, life);
        }
        return pool;
    }

    static Sprite CratePicture(float size) => Sprite.Group(
        SpritePart.Of(Sprite.RoundedBox(size, size, size * 0.08f), CrateWood),
        SpritePart.Of(Sprite.Box(size * 0.14f, size * 1.25f), Palette.Wood, Vector2.Zero, 45f),
        SpritePart.Of(Sprite.Box(size * 0.86f, size * 0.1f), Palette.Wood, new Vector2(0f, size * 0.4f)),
        SpritePart.Of(Sprite.Box(size * 0.86f, size * 0.1f), Palette.Wood, new Vector2(0f, -size * 0.4f)));

    static void InfinityPower(PowerParts p)
    {
        var (w, side, glove) = (p.W, p.W.Side, p.Weapon);
        var row = WeaponTable.Row(23);
        var g = glove.AddComponent<InfinityGauntlet>();
        Wired(p, g.cycle, InfinitySteer, Sounds.Power);
        g.cycle.symboleUlt = null; // the stone is the indicator
        g.DirCode = w.Root.Transform.FindDeep(side.NameOf("tip"))?.GameObject.GetComponent<PlayerDirection>();

        // The stone sits on the disc beside the hand, where other weapons show their bolt; its glow rings the disc.
        if (p.Symbol != null)
        {
            p.Symbol.Sprite = Sprite.Polygon(new Vector2(0f, 0.22f), new Vector2(0.17f, 0.06f), new Vector2(0.1f, -0.2f),
                new Vector2(-0.1f, -0.2f), new Vector2(-0.17f, 0.06f));
            g.ImageCrystale = p.Symbol;
            var glow = new GameObject("ImageReflet") { Layer = Layers.Ghost };
            glow.Transform.SetParent(p.Symbol.Transform.Parent!, false);
            var reflet = glow.AddComponent<SpriteRenderer>();
            reflet.Sprite = Sprite.Ring(DiscRadius * 1.35f, DiscRadius * 1.02f);
            reflet.SortingLayer = SortingLayers.Foreground;
            reflet.Color = Color.White.WithAlpha(0f);
            g.ImageReflet = reflet;
        }

        var shield = Power(p, "Protection", BubbleLife);
        shield.AddComponent<CircleCollider>().Radius = BubbleRadius;
        var bubble = shield.AddComponent<Combat.Effects.BouclierAbility>();
        bubble.sizeMax = BubbleSize;
        bubble.growFactor = BubbleGrowth;
        shield.AddComponent<SpriteRenderer>().Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(BubbleRadius), side.Light.WithAlpha(0.14f)),
            SpritePart.Of(Sprite.Ring(BubbleRadius, BubbleRadius * 0.93f), InfinityGauntlet.DrawnColor(InfinityGauntlet.Shield).WithAlpha(0.8f)));
        Foreground(shield);
        g.Protection = shield;

        var hole = Power(p, "TrouNoir", HoleLife);
        hole.Layer = side.PlayerOneOrTwo ? Layers.RedField : Layers.BlueField;
        var holeBody = hole.AddComponent<Body>();
        holeBody.Mass = HoleMass;
        holeBody.GravityScale = 0f;
        var core = hole.AddComponent<CircleCollider>();
        core.Radius = HoleRadius;
        core.IsTrigger = true;
        var fall = hole.AddComponent<electricity>();
        fall.source = hole.AddComponent<AudioSource>();
        fall.PowerAbility1 = ShotSounds.Crossing;
        hole.AddComponent<SpriteRenderer>().Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(HoleRadius * 1.6f), HoleRim.WithAlpha(0.22f)),
            SpritePart.Of(Sprite.Ring(HoleRadius * 1.15f, HoleRadius * 0.95f), HoleRim),
            SpritePart.Of(Sprite.Circle(HoleRadius), Palette.Ink));
        Foreground(hole);
        var swirl = hole.AddComponent<ParticleSystem>();
        swirl.EmissionRate = 50f;
        swirl.ShapeRadius = HoleRadius * 1.8f;
        swirl.StartLifetime = new FloatRange(0.2f, 0.4f);
        swirl.StartSpeed = new FloatRange(-3f, -1.5f); // drawn inwards
        swirl.StartSize = new FloatRange(0.08f, 0.16f);
        swirl.StartColor = HoleRim;
        swirl.ColorOverLifetimeStart = HoleRim;
        swirl.ColorOverLifetimeEnd = Palette.Ink.WithAlpha(0f);
        swirl.SortingLayer = SortingLayers.Foreground;
        g.TrouNoir = hole;

        var slow = Power(p, "Ralentissement", SlowLife);
        var reach = slow.AddComponent<CircleCollider>();
        reach.Radius = SlowRadius;
        reach.IsTrigger = true;
        var bind = slow.AddComponent<disemblr>();
        bind.PowerAbility = ShotSounds.Draw;
        bind.EffetLier = Burst(w.Root, "EffetLier", new BurstLook(18, new FloatRange(0.3f, 0.6f), new FloatRange(1f, 3f),
            new FloatRange(0.12f, 0.22f), SlowTint, SlowTint, Color.White.WithAlpha(0f), 0.3f, 30, Duration: 0.1f));
        slow.AddComponent<SpriteRenderer>().Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(SlowRadius), SlowTint.WithAlpha(0.12f)),
            SpritePart.Of(Sprite.Ring(SlowRadius, SlowRadius * 0.96f), SlowTint.WithAlpha(0.7f)),
            SpritePart.Of(Sprite.Box(0.08f, SlowRadius * 0.5f), SlowTint.WithAlpha(0.7f), new Vector2(0f, SlowRadius * 0.25f)),
            SpritePart.Of(Sprite.Box(SlowRadius * 0.35f, 0.08f), SlowTint.WithAlpha(0.7f), new Vector2(SlowRadius * 0.175f, 0f)));
        Foreground(slow);
        g.Ralentissement = slow;

        var ray = Power(p, "Rayon", RayLife);
        ray.Tag = "arme";
        var rayBody = ray.AddComponent<Body>();
        rayBody.Mass = RayMass;
        rayBody.GravityScale = 0f;
        rayBody.IsBullet = true;
        ray.AddComponent<BoxCollider>().Size = RaySize;
        Strikes(ray, p.W, row.Hits with { Damage = row.Hits.Damage * RayDamage, Limb = row.Hits.Limb * RayDamage });
        ray.AddComponent<SpriteRenderer>().Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Capsule(RaySize.X, RaySize.Y), RayGlow.WithAlpha(0.45f), Vector2.Zero, 90f),
            SpritePart.Of(Sprite.Capsule(RaySize.X * 0.9f, RaySize.Y * 0.3f), Color.White, Vector2.Zero, 90f));
        Foreground(ray);
        g.Rayon = ray;

        g.MeteorLOL = MeteorRain(p, row);

        // The confusion moves nothing on the screen but the fighter it throws off: stars over its head say why.
        var dizzy = new GameObject(side.PlayerOneOrTwo ? "Vertige d" : "Vertige") { Layer = Layers.Ghost };
        dizzy.Transform.SetParent(w.Root.Transform, false);
        var stars = dizzy.AddComponent<SpriteRenderer>();
        var starColor = InfinityGauntlet.DrawnColor(InfinityGauntlet.Confusion);
        stars.Sprite = Sprite.Group(
            SpritePart.Of(Star(DizzyStar), starColor, new Vector2(-DizzySpread, 0f)),
            SpritePart.Of(Star(DizzyStar * 0.8f), starColor, new Vector2(0f, DizzyStar * 0.9f)),
            SpritePart.Of(Star(DizzyStar), starColor, new Vector2(DizzySpread, 0f)));
        stars.OutlineColor = Palette.Ink;
        stars.OutlineWidth = OutlineWidth;
        stars.SortingLayer = SortingLayers.Foreground;
        var over = dizzy.AddComponent<HoldBeside>();
        over.offset = new Vector2(0f, DizzyAbove);
        dizzy.SetActive(false);
        g.Vertige = over;
    }

    const float DizzyStar = 0.22f, DizzySpread = 0.38f; // world units
    const float DizzyAbove = 0.75f;                      // over the head's centre

    static Sprite Star(float r) => Sprite.Polygon(
        new Vector2(0f, r), new Vector2(r * 0.3f, r * 0.3f), new Vector2(r, 0f), new Vector2(r * 0.3f, -r * 0.3f),
        new Vector2(0f, -r), new Vector2(-r * 0.3f, -r * 0.3f), new Vector2(-r, 0f), new Vector2(-r * 0.3f, r * 0.3f));

    /// <summary>An object a gauntlet power puts into play: made with the scene under the fighter's root, gone after its life.</summary>
    static GameObject Power(PowerParts p, string name, int life)
    {
        var side = p.W.Side;
        var go = new GameObject(side.PlayerOneOrTwo ? name + " d" : name) { Layer = side.WeaponLayer };
        go.Transform.SetParent(p.W.Root.Transform, false);
        go.AddComponent<DestroyInTime>().timeToDesactive = life;
        go.SetActive(false);
        return go;
    }

    static void Foreground(GameObject go)
    {
        var look = go.GetComponent<SpriteRenderer>()!;
        look.SortingLayer = SortingLayers.Foreground;
    }

    /// <summary>
    /// The rain, round the gauntlet's fighter; its meteors strike the other side only. Its pool is
    /// made with the scene, as every power's is, so the spawner has no template to copy.
    /// </summary>
    static MeteoreApparition MeteorRain(PowerParts p, WeaponRow row)
    {
        var side = p.W.Side;
        var spawner = new GameObject("MeteorLOL") { Layer = Layers.Ghost };
        spawner.Transform.SetParent(p.Weapon.Transform, false);
        var rain = spawner.AddComponent<MeteoreApparition>();
        rain.fireTime = MeteorEvery;
        rain.pooledAmount = MeteorPool;
        (rain.MinPosition, rain.MaxPosition) = (-MeteorSpread, MeteorSpread);
        rain.dropHeight = MeteorDrop;
        var picture = Sprite.Group(
            SpritePart.Of(RoundPolygon(MeteorRadius, 8), MeteorRock),
            SpritePart.Of(Sprite.Circle(MeteorRadius * 0.3f), Palette.Lava, new Vector2(0.1f, 0.08f)));
        for (int i = 0; i < MeteorPool; i++)
        {
            var m = Projectile(p.W, p.W.Root.Transform, side.PlayerOneOrTwo ? "Meteore d" : "Meteore", MeteorMass, MeteorGravity);
            m.AddComponent<CircleCollider>().Radius = MeteorRadius;
            Outlined(m, picture).SortingLayer = SortingLayers.Foreground;
            Strikes(m, p.W, row.Hits);
            m.AddComponent<DestroyOnHit>();
            m.AddComponent<DestroyInTime>().timeToDesactive = MeteorLife;
            var fire = Flames(m);
            fire.EmissionRate = 40f;
            fire.ShapeRadius = MeteorRadius * 0.6f;
            fire.StartLifetime = new FloatRange(0.2f, 0.4f);
            fire.StartSpeed = new FloatRange(0.5f, 1.5f);
            fire.StartSize = new FloatRange(0.15f, 0.3f);
            m.SetActive(false);
            rain.blocs.Add(m);
        }
        return rain;
    }
}

using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Progression;

namespace Hingefight.Game.Scenes;

/// <summary>What a fighter's weapons are wired to: its own parts and input, the other fighter's parts.</summary>
public sealed record WeaponWiring(
    FighterSide Side,
    GameObject Root,
    barre OtherBar,
    Body OtherTorso,
    GameObject OtherArmEnd,
    FighterInput Input,
    GameObject HitEffect);

/// <summary>The weapons a side can carry, built switched off; the pick switches one on.</summary>
public sealed record SideWeapons(GameObject[][] Objects, GameObject[] Arrows, GameObject[] Bombs, GameObject[] Pickaxes);

/// <summary>Turns the weapon table into objects in a fighter's hand: one builder for every weapon.</summary>
public static partial class WeaponBuilder
{
    // Scene values, chosen by playing.
    public const float SwordDash = 36f;          // speed2: world units per second per unit of Powerhit
    public const float HammerSpin = 40000f;      // speed2: spin force, enough to whirl the fighter round its hammer
    public const float HammerSteer = 2400f;      // maniment
    public static readonly Vector2 DiscBeside = new(0.8f, 0.9f);    // from the hand, forward and up: clear of the body
    public const float DiscRadius = 0.42f;       // 21 px of a fighter at fight scale
    public const float IndicatorGap = 0.16f;     // kept between two fighters' power indicators
    public const float OutlineWidth = 0.06f;
    public const int ImpactLife = 18;            // physics steps a hit flash stays

    public static SideWeapons Build(WeaponWiring w)
    {
        // Slots are addressed by weapon number, hence the extra one. Slot 0 holds an empty array
        // rather than null, a number without a table row leaves its slot null, and a row number
        // above Count would throw.
        var objects = new GameObject[WeaponObjects.Count + 1][];
        objects[0] = Array.Empty<GameObject>();
        var arrows = Array.Empty<GameObject>();
        var bombs = Array.Empty<GameObject>();
        var pickaxes = Array.Empty<GameObject>();
        foreach (var row in WeaponTable.Rows)
        {
            // The pool comes first because BuildWeapon passes it on to the weapon's power. For the
            // bow, bomb and pickaxe the same array also goes into SideWeapons, so both holders see
            // the same projectiles.
            var pool = Pool(w, row);
            objects[row.Number] = BuildWeapon(w, row, pool);
            if (row.Number == WeaponObjects.Bow) arrows = pool;
            if (row.Number == WeaponObjects.Bomb) bombs = pool;
            if (row.Number == WeaponObjects.Pickaxe) pickaxes = pool;
        }
        return new SideWeapons(objects, arrows, bombs, pickaxes);
    }

    /// <summary>The flash shown where a weapon strikes; each side's weapons share one.</summary>
    public static GameObject HitEffect(FighterSide side, GameObject root) =>
        Burst(root, side.PlayerOneOrTwo ? "Impact d" : "Impact", new BurstLook(14, new FloatRange(0.15f, 0.3f), new FloatRange(3f, 7f),
            new FloatRange(0.08f, 0.18f), Color.White, Color.White, Palette.Accent.WithAlpha(0f), 0.3f, ImpactLife, Duration: 0.1f));

    /// <summary>How a one-shot burst of particles looks: count, spread, colours over its life, how long it stays.</summary>
    public sealed record BurstLook(int Count, FloatRange Lifetime, FloatRange Speed, FloatRange Size,
        Color Start, Color OverLifeStart, Color OverLifeEnd, float EndSizeFactor, int Life, float Duration = 0.05f);

    /// <summary>
    /// A switched-off burst of particles under a parent, shown again by whatever sets it off; it
    /// switches itself off after its life.
    /// </summary>
    public static GameObject Burst(GameObject parent, string name, BurstLook look)
    {
        var fx = new GameObject(name) { Layer = Layers.Ghost };
        fx.Transform.SetParent(parent.Transform, false);
        var ps = fx.AddComponent<ParticleSystem>();
        // With no looping and an emission rate of zero, the single ParticleBurst at time 0 is the
        // only source of particles: a hit flash gives its 14 at once and nothing after.
        ps.Loop = false;
        ps.Duration = look.Duration;
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, look.Count));
        ps.StartLifetime = look.Lifetime;
        ps.StartSpeed = look.Speed;
        ps.StartSize = look.Size;
        ps.StartColor = look.Start;
        ps.ColorOverLifetimeStart = look.OverLifeStart;
        ps.ColorOverLifetimeEnd = look.OverLifeEnd;
        ps.EndSizeFactor = look.EndSizeFactor;
        ps.SortingLayer = SortingLayers.Foreground;
        // Life is counted separately from the particles' own lifetime. Keep it long enough for the
        // slowest particle to fade, or the object goes off while some are still showing.
        fx.AddComponent<DestroyInTime>().timeToDesactive = look.Life;
        fx.SetActive(false);
        return fx;
    }

    /// <summary>
    /// Builds one weapon and returns the objects to be switched for it: the main striker is at
    /// index 0, and a second named object, if the row has one, is at index 1. The power goes on the
    /// main striker, whichever limb holds it.
    /// </summary>
    static GameObject[] BuildWeapon(WeaponWiring w, WeaponRow row, GameObject[] pool)
    {
        var side = w.Side;
        var names = WeaponObjects.Names(row.Number, side.PlayerOneOrTwo);
        // Looked up for foot weapons too, because their gauge or disc would follow the hand. A
        // fighter without a hand part makes the build throw here.
        var hand = w.Root.Transform.FindDeep(side.NameOf("hand"))!.GameObject;
        var built = new List<GameObject>();
        GameObject weapon;
        GameObject? indicator = null;
        if (row.OnFeet)
        {
            // A pair: one on each foot, the power on the front one.
            weapon = Striker(w, row, names[0], w.Root.Transform.FindDeep(side.NameOf("foot"))!.GameObject);
            built.Add(weapon);
            // The back foot's striker hits like the front one but is never passed to the power
            // method.
            if (names.Count > 1) built.Add(Striker(w, row, names[1], w.Root.Transform.FindDeep(side.NameOf("backFoot"))!.GameObject));
        }
        else
        {
            weapon = Striker(w, row, names[0], hand);
            built.Add(weapon);
            if (names.Count > 1)
            {
                // Parented to the root and added to built, so it is switched separately from the
                // weapon. SecondSaber finds the lightsaber's second object directly under the root
                // by this name, so it must be there before the power is added.
                indicator = new GameObject(names[1]) { Layer = Layers.Ghost };
                indicator.Transform.SetParent(w.Root.Transform, false);
                indicator.AddComponent<Effacable>();
                built.Add(indicator);
            }
            else if (row.Indicator != PowerIndicator.None)
            {
                // This holder hangs under the weapon and is left out of built, so it has no switch
                // of its own in the returned array.
                indicator = new GameObject(names[0] + " power") { Layer = Layers.Ghost };
                indicator.Transform.SetParent(weapon.Transform, false);
            }
        }

        // Gauge and Symbol start as null and at most one is filled in below, according to the
        // row's Indicator. Power methods must therefore accept a null for either.
        var power = new PowerParts(w, weapon, weapon.GetComponent<Body>()!, null, null, pool);
        if (row.Indicator == PowerIndicator.Gauge && indicator != null) power = power with { Gauge = Gauge(w, indicator, hand) };
        if (row.Indicator == PowerIndicator.Disc && indicator != null) power = power with { Symbol = Disc(w, indicator, hand) };
        // A weapon number without an entry in Powers is no error: it stays a plain striker.
        if (Powers.TryGetValue(row.Number, out var addPower)) addPower(power);

        // Switching off comes last, once the power method has added its components and children to
        // the weapon.
        foreach (var go in built) go.SetActive(false);
        return built.ToArray();
    }

    /// <summary>A striking body hinged to a part of the fighter, drawn from its picture, hitting the other fighter.</summary>
    static GameObject Striker(WeaponWiring w, WeaponRow row, string name, GameObject holder)
    {
        var side = w.Side;
        int layer = row.AxeLayers ? (side.PlayerOneOrTwo ? Layers.AxeRedWeapon : Layers.AxeBlueWeapon) : side.WeaponLayer;
        var weapon = new GameObject(name) { Tag = "arme", Layer = layer };
        weapon.Transform.SetParent(w.Root.Transform, false);
        weapon.Transform.Position = holder.Transform.Position;
        // The weapon's own x axis runs from the grip to its tip, pointing the way the fighter faces.
        weapon.Transform.Rotation = side.Facing > 0 ? 0f : 180f;
        weapon.AddComponent<Effacable>();

        var body = weapon.AddComponent<Body>();
        body.Mass = row.Mass * FighterBones.Density;
        body.IsBullet = true;
        float shaftLength = WeaponLook.Reach(row.Number) - row.HeadLength;
        var shaft = weapon.AddComponent<BoxCollider>();
        shaft.Size = new Vector2(shaftLength, row.Width);
        shaft.Offset = new Vector2(shaftLength / 2f, 0f);
        if (row.HeadLength > 0f)
        {
            var head = weapon.AddComponent<BoxCollider>();
            head.Size = new Vector2(row.HeadLength, row.HeadWidth);
            head.Offset = new Vector2(shaftLength + row.HeadLength / 2f, 0f);
        }

        var hinge = weapon.AddComponent<HingeJoint>();
        hinge.ConnectedBody = holder.GetComponent<Body>();
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = Vector2.Zero;
        hinge.Limits = new JointLimits(-row.HingeLimit, row.HingeLimit);
        hinge.UseLimits = row.HingeLimit < 180f;

        var look = weapon.AddComponent<SpriteRenderer>();
        look.Sprite = WeaponLook.InHand(row.Number);
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        look.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;

        Strikes(weapon, w, row.Hits).PlayerBout = w.OtherArmEnd;
        return weapon;
    }

    /// <summary>
    /// Makes an object strike for its side: the side's hit flash, the other fighter's bar and
    /// torso, the hits it deals and the hit sounds.
    /// </summary>
    static CollisionWeapon Strikes(GameObject go, WeaponWiring w, HitFactors hits)
    {
        var hit = go.AddComponent<CollisionWeapon>();
        hit.collision = w.HitEffect;
        hit.AutreJoueur = w.OtherBar;
        hit.CorpsDeAutreStick = w.OtherTorso;
        hit.Take(hits);
        hit.CoupArme = Sounds.Clang3[0];
        hit.CoupArme2 = Sounds.Clang3[1];
        hit.CoupArme3 = Sounds.Clang3[2];
        hit.CoupStickman1 = Sounds.Thud3[0];
        hit.CoupStickman2 = Sounds.Thud3[1];
        hit.CoupStickman3 = Sounds.Thud3[2];
        return hit;
    }

    /// <summary>What a weapon's power component is wired to; Pool is the weapon's row pool (empty for most).</summary>
    sealed record PowerParts(WeaponWiring W, GameObject Weapon, Body Body, LineRenderer? Gauge, SpriteRenderer? Symbol, GameObject[] Pool);

    /// <summary>The weapons whose power component is built so far, by weapon number.</summary>
    static readonly Dictionary<int, Action<PowerParts>> Powers = new()
    {
        [1] = Sword,
        [2] = Hammer,
        [11] = BootPower,  // WeaponBuilder.Flail.cs
        // Close-combat powers (WeaponBuilder.Melee.cs).
        [10] = IceCreamPower,
        [14] = KatanaPower,
        [17] = FauxPower,
        [18] = SawPower,
        [19] = AxePower,
        [24] = SpearPower,
        [13] = GuitarPower,
        [27] = PickaxePower,
        // Shooters (WeaponBuilder.Shooters.cs).
        [4] = GunPower,
        [21] = SniperPower,
        [26] = BazookaPower,
        [7] = BowPower,
        [15] = BombPower,
        [16] = PortalGunPower,
        // Lightsaber and thrown weapons (WeaponBuilder.Thrown.cs).
        [25] = LightsaberPower,
        [28] = ShurikenPower,
        [8] = BoomerangPower,
        // Flail-like weapons (WeaponBuilder.Flail.cs).
        [6] = FlailPower,
        [12] = DaggerPower,
        [20] = LancePower,
        [22] = ShieldPower,
        [9] = GauntletPower,
        // Hook and magic (WeaponBuilder.Magic.cs).
        [3] = GrapnelPower,
        [5] = ScepterPower,
        [23] = InfinityPower,
    };

    /// <summary>A weapon's cycle reads its fighter's input and shows that side's ready colour.</summary>
    static void Wire(ControllerCycle cycle, WeaponWiring w)
    {
        cycle.input = w.Input;
        cycle.isBlue = !w.Side.PlayerOneOrTwo;
    }

    /// <summary>The gauge's line keeps the charge (hidden); the dial over it is what the player sees.</summary>
    static LineRenderer Gauge(WeaponWiring w, GameObject holder, GameObject hand)
    {
        var line = holder.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // Two points at the origin make a line of zero length, the gauge's starting charge.
        line.SetPositions(new[] { Vector2.Zero, Vector2.Zero });
        line.StartColor = line.EndColor = Palette.Accent;
        line.Enabled = false;

        // Must run before the Find below, which looks for the symboleUlt child that Disc creates.
        // The returned renderer isn't needed here.
        Disc(w, holder, hand);
        var ring = new GameObject("gauge ring") { Layer = Layers.Ghost };
        ring.Transform.SetParent(holder.Transform, false);
        var ringSprite = ring.AddComponent<SpriteRenderer>();
        ringSprite.SortingLayer = SortingLayers.Foreground;
        ringSprite.SortingOrder = 1;

        var dial = holder.AddComponent<GaugeDial>();
        dial.line = line;
        // The full mark is negative, so the sign has to agree with the charge kept in the line.
        // The longer name is needed because plain Gauge means this method inside the class.
        dial.full = -Combat.Weapons.Gauge.Full;
        dial.ring = ringSprite;
        dial.bolt = holder.Transform.Find("symboleUlt")!.GameObject.GetComponent<SpriteRenderer>();
        // Scaled from the 21 px disc: 0.42 × 19 / 21 gives 0.38 outside and 0.42 × 14 / 21 gives
        // 0.28 inside, a band 0.10 wide with 0.04 of disc showing round it.
        dial.outer = DiscRadius * 19f / 21f;
        dial.inner = DiscRadius * 14f / 21f;
        dial.fill = Palette.Accent;
        dial.spent = Palette.SteelDark;
        dial.boltLit = Palette.Accent;
        dial.boltDim = Color.White;
        return line;
    }

    static SpriteRenderer Disc(WeaponWiring w, GameObject holder, GameObject hand)
    {
        var follow = holder.AddComponent<HoldBeside>();
        follow.target = hand.Transform;
        follow.offset = new Vector2(DiscBeside.X * w.Side.Facing, DiscBeside.Y);
        follow.clearance = 2f * DiscRadius + IndicatorGap;
        var disc = holder.AddComponent<SpriteRenderer>();
        disc.Sprite = Sprite.Circle(DiscRadius);
        disc.Color = Palette.Ink.WithAlpha(0.82f);
        disc.SortingLayer = SortingLayers.Foreground;

        var bolt = new GameObject("symboleUlt") { Layer = Layers.Ghost };
        bolt.Transform.SetParent(holder.Transform, false);
        var symbol = bolt.AddComponent<SpriteRenderer>();
        symbol.Sprite = WeaponLook.Bolt(DiscRadius * 0.5f);
        symbol.Color = w.Side.PlayerOneOrTwo ? ControllerCycle.RedReady : ControllerCycle.BlueReady;
        symbol.SortingLayer = SortingLayers.Foreground;
        symbol.SortingOrder = 1;
        return symbol;
    }

    /// <summary>
    /// Makes a steady stream of particles, left off for the power to switch. Callers pass the
    /// weapon's reach as length, which puts it at the tip because the weapon's x axis starts at the
    /// grip. At 60 a second living 0.2 to 0.4 seconds, about 12 to 24 show at once.
    /// </summary>
    static GameObject Jet(GameObject weapon, float length)
    {
        var gaz = new GameObject("Gaz") { Layer = Layers.Ghost };
        gaz.Transform.SetParent(weapon.Transform, false);
        gaz.Transform.LocalPosition = new Vector3(length, 0f, 0f);
        var ps = gaz.AddComponent<ParticleSystem>();
        ps.EmissionRate = 60f;
        ps.StartLifetime = new FloatRange(0.2f, 0.4f);
        ps.StartSpeed = new FloatRange(0.5f, 1.5f);
        ps.StartSize = new FloatRange(0.12f, 0.25f);
        ps.StartColor = Palette.Accent;
        ps.ColorOverLifetimeStart = Palette.Accent;
        ps.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        ps.EndSizeFactor = 0.2f;
        ps.SortingLayer = SortingLayers.Foreground;
        gaz.SetActive(false);
        return gaz;
    }

    static void Sword(PowerParts p)
    {
        var (w, weapon, body, gauge) = (p.W, p.Weapon, p.Body, p.Gauge);
        var sword = weapon.AddComponent<Sword>();
        Wire(sword.cycle, w);
        sword.rbSword = body;
        sword.speed2 = SwordDash;
        sword.gauge.SwordCharge = gauge;
        sword.gauge.Gaz = Jet(weapon, WeaponLook.Reach(1));
        sword.gauge.Jambe1 = w.Root.Transform.FindDeep(w.Side.NameOf("leg"))?.GameObject;
        sword.gauge.Jambe2 = w.Root.Transform.FindDeep(w.Side.NameOf("backLeg"))?.GameObject;
        sword.cycle.PowerAbility = Sounds.Dash;
    }

    static void Hammer(PowerParts p)
    {
        var (w, weapon, body, gauge) = (p.W, p.Weapon, p.Body, p.Gauge);
        var row = WeaponTable.Row(2);
        var hammer = weapon.AddComponent<Hammer>();
        Wire(hammer.cycle, w);
        hammer.rbSword = body;
        hammer.speed2 = HammerSpin;
        hammer.cycle.maniment = HammerSteer;
        hammer.gauge.SwordCharge = gauge;
        hammer.gauge.Gaz = Jet(weapon, WeaponLook.Reach(2));
        hammer.gauge.Jambe1 = w.Root.Transform.FindDeep(w.Side.NameOf("leg"))?.GameObject;
        hammer.gauge.Jambe2 = w.Root.Transform.FindDeep(w.Side.NameOf("backLeg"))?.GameObject;
        hammer.cycle.PowerAbility = Sounds.Spin;

        // Switched on and off by the knock-back effects, never by the hammer itself.
        var field = new GameObject(ObjectNames.KnockBack) { Layer = w.Side.WeaponLayer };
        field.Transform.SetParent(weapon.Transform, false);
        field.Transform.LocalPosition = new Vector3(WeaponLook.Reach(2) - row.HeadLength / 2f, 0f, 0f);
        var trigger = field.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        var push = field.AddComponent<PointEffector>();
        push.ColliderMask = w.Side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
        hammer.KnockBack = push;
        hammer.KnockBackTaille = trigger;
        field.SetActive(false);
    }

    static void Boots(PowerParts p)
    {
        var boot = p.Weapon.AddComponent<Boot>();
        Wire(boot.cycle, p.W);
        boot.cycle.rb = p.Body;
        boot.ImageIsReady = p.Symbol;
        boot.vite = p.W.Root.Transform.FindDeep(p.W.Side.NameOf("leg"))?.GameObject.GetComponent<Jambe>();
        boot.vite2 = p.W.Root.Transform.FindDeep(p.W.Side.NameOf("backLeg"))?.GameObject.GetComponent<Jambe>();
        boot.cycle.PowerAbility = Sounds.Power;
    }

    /// <summary>
    /// The start of every launched projectile: an object that strikes as a weapon, on its side's
    /// weapon layer, under parent, with a body fast enough not to pass through what it meets. Its
    /// collider comes next, then <see cref="Outlined"/>, and <see cref="Lasting"/> ends it.
    /// </summary>
    static GameObject Projectile(WeaponWiring w, Transform parent, string name, float mass, float gravity = 1f)
    {
        var shot = new GameObject(name) { Tag = "arme", Layer = w.Side.WeaponLayer };
        shot.Transform.SetParent(parent, false);
        var body = shot.AddComponent<Body>();
        body.Mass = mass;
        body.GravityScale = gravity;
        body.IsBullet = true;
        return shot;
    }

    /// <summary>A projectile's picture, outlined as the fighters and weapons are.</summary>
    static SpriteRenderer Outlined(GameObject shot, Sprite picture)
    {
        var look = shot.AddComponent<SpriteRenderer>();
        look.Sprite = picture;
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        return look;
    }

    /// <summary>A projectile's end: it frees itself in its pool after life steps, and waits switched off until launched.</summary>
    static GameObject Lasting(GameObject shot, int life)
    {
        shot.AddComponent<DestroyInTime>().timeToDesactive = life;
        shot.SetActive(false);
        return shot;
    }

    const int PoolLife = 150;

    /// <summary>Projectiles made ahead of time; their weapon's power launches them.</summary>
    static GameObject[] Pool(WeaponWiring w, WeaponRow row)
    {
        var pool = new GameObject[row.PoolSize];
        for (int i = 0; i < pool.Length; i++)
        {
            var shot = Projectile(w, w.Root.Transform, WeaponLook.PoolName(row.Number), row.PoolRadius * row.PoolRadius * FighterBones.Density);
            shot.AddComponent<CircleCollider>().Radius = row.PoolRadius;
            Outlined(shot, Sprite.Circle(row.PoolRadius)).Color = Palette.SteelMid;
            var hit = shot.AddComponent<CollisionWeapon>();
            hit.collision = w.HitEffect;
            hit.AutreJoueur = w.OtherBar;
            hit.CorpsDeAutreStick = w.OtherTorso;
            hit.Take(row.Hits);
            pool[i] = Lasting(shot, PoolLife);
        }
        return pool;
    }
}

using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;

namespace Hingefight.Game.Scenes;

/// <summary>The shooting weapons and what they fire: bullets, flashes, smoke.</summary>
public static partial class WeaponBuilder
{
    // Gun. Masses are in the engine's units; an impulse of mass × speed leaves at that speed (world units per second).
    public const float GunSteer = 1500f;             // maniment
    public const float GunKick = -12f;               // speed: negative, so a shot jerks the gun back against its aim
    public const int GunMagazinePool = 4;            // bullets in the air at once: a magazine's worth
    public const float BulletRadius = 0.08f;
    public const float BulletMass = 0.05f;
    public const float BulletMuzzleSpeed = 55f;      // world units per second
    public const float GunSpeed = BulletMass * BulletMuzzleSpeed; // Speed
    public const float GunBulletDamage = 0.085f;
    public const float SuperBulletRadius = 0.13f;
    public const float SuperBulletDamage = 0.08f;
    public const int BulletLife = 90;                // steps: gone well before it could leave any arena
    public const float BulletPush = 18f;             // chocpower on bodies: the contact point is only a radius away
    public const float BulletPushWeapon = 5f;
    public const int FlashLife = 10;                 // steps a bullet's vanishing flash shows
    public static readonly Color BulletColor = Palette.Gold;

    // Sniper.
    public const float SniperSteer = 1800f;          // maniment
    public const float SniperKick = -20f;            // speed
    public const int SniperPool = 3;                 // a shot every 55 steps lives 90: two in the air at most, one spare
    public const float SniperMuzzleSpeed = 90f;
    public const float SniperSpeed = BulletMass * SniperMuzzleSpeed; // Speed
    public const float HeavyBulletRadius = 0.12f;
    public const float HeavyBulletMass = 0.4f;       // heavy enough to shove what it hits
    public const float HeavyBulletDamage = 0.22f;
    // SpeedUltime: the heavy bullet is turned round before it leaves, so its strength is negative to send it out of the barrel.
    public const float SniperHeavySpeed = -HeavyBulletMass * 95f;
    public static readonly Color TracerColor = Color.White;

    static void SniperPower(PowerParts p)
    {
        var (w, weapon) = (p.W, p.Weapon);
        var sniper = weapon.AddComponent<Sniper>();
        Wire(sniper.cycle, w);
        sniper.cycle.maniment = SniperSteer;
        sniper.speed = SniperKick;
        sniper.Speed = SniperSpeed;
        sniper.SpeedUltime = SniperHeavySpeed;
        sniper.gunsprite = p.Symbol;
        sniper.cycle.PowerAbility = ShotSounds.Shot;
        sniper.PowerAbilityBigShot = ShotSounds.BigShot;

        var flash = Flash(w, weapon, "Tir");
        sniper.arrow = new GameObject[SniperPool];
        for (int i = 0; i < sniper.arrow.Length; i++)
            sniper.arrow[i] = Bullet(w, weapon, "Balle", BulletRadius, BulletMass, 0.173f, flash, 4.5f);
        sniper.SuperBullet = Bullet(w, weapon, "SuperBalle", HeavyBulletRadius, HeavyBulletMass, HeavyBulletDamage, flash, 5f, TracerColor);
    }

    // Bazooka.
    public const float BazookaSteer = 9000f;         // maniment: the tube turns freely in the hand and must be held up against its weight
    public const float BazookaNudge = 0.6f;          // speed: positive, so the rocket jump's move goes up; (0, 35 ÷ 1.7) × this is 12 units per second
    public const int BazookaPool = 3;                // a rocket every 75 steps, each living 90 at most
    public const float RocketRadius = 0.1f;          // before the bazooka's own 1.3 enlargement
    public const float RocketMass = 0.12f;
    public const float RocketMuzzleSpeed = 45f;
    public const float BazookaSpeed = RocketMass * RocketMuzzleSpeed; // SpeedBull
    public const float ShellRadius = 0.2f;
    public const float ShellMass = 0.03f;            // light, so a fifth of a rocket's impulse still lobs it about 36 units per second
    public const float ShellDamage = 0.12f;
    public const float ShellGravity = 1f;            // the shell arcs; rockets fly straight
    public const float RocketPush = 9f;              // chocpower on bodies: half a bullet's, the blast does the rest
    public const float RocketBlastRadius = 1.2f;
    public const float RocketBlastForce = 200f;
    public const float ShellBlastRadius = 2f;
    public const float ShellBlastForce = 600f;
    public const int BlastLife = 24;                 // steps the fire and smoke of a blast show
    public const int KnockBackLife = 5;              // steps its push lasts
    public static readonly Color RocketColor = Color.FromBytes(0x5E, 0x7D, 0x3A);
    public static readonly Color ShellColor = Color.FromBytes(0x4A, 0x51, 0x70);
    public static readonly Color FireColor = Color.FromBytes(0xFF, 0x5A, 0x1F);

    static void BazookaPower(PowerParts p)
    {
        var (w, weapon) = (p.W, p.Weapon);
        var bazooka = weapon.AddComponent<Bazouka>();
        Wire(bazooka.cycle, w);
        bazooka.cycle.maniment = BazookaSteer;
        bazooka.speed = BazookaNudge;
        bazooka.SpeedBull = BazookaSpeed;
        bazooka.gunsprite = p.Symbol;
        bazooka.mainHing = weapon.GetComponent<HingeJoint>();
        bazooka.cycle.PowerAbility = ShotSounds.Shot;
        bazooka.PowerAbilityBigShot = ShotSounds.BigShot;

        var blast = Blast(w, weapon, "Explosion", RocketBlastRadius, RocketBlastForce);
        bazooka.arrow = new GameObject[BazookaPool];
        for (int i = 0; i < bazooka.arrow.Length; i++)
        {
            var rocket = Bullet(w, weapon, "Roquette", RocketRadius, RocketMass, 0.15f, blast, 3.6f, RocketColor, RocketPush);
            rocket.GetComponent<SpriteRenderer>()!.Sprite = Sprite.Group(
                SpritePart.Of(Sprite.Capsule(RocketRadius * 3.6f, RocketRadius), RocketColor, Vector2.Zero, -90f),
                SpritePart.Of(Sprite.Circle(RocketRadius * 0.8f), Palette.Accent, new Vector2(RocketRadius * 1.1f, 0f)));
            bazooka.arrow[i] = rocket;
        }
        var shell = Bullet(w, weapon, "Obus", ShellRadius, ShellMass, ShellDamage, Blast(w, weapon, "Grosse Explosion", ShellBlastRadius, ShellBlastForce));
        shell.GetComponent<Body>()!.GravityScale = ShellGravity;
        shell.GetComponent<SpriteRenderer>()!.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(ShellRadius), ShellColor),
            SpritePart.Of(Sprite.Box(ShellRadius * 0.5f, ShellRadius * 2f), Palette.Accent));
        bazooka.SuperBullet = shell;
        bazooka.SuperShootParticle = MuzzleBlast(w, weapon, WeaponLook.Reach(26));
    }

    /// <summary>
    /// Fire and smoke with a short push away from its centre on the other fighter's parts;
    /// it switches itself off and is shown again by whatever set it off.
    /// </summary>
    static GameObject Blast(WeaponWiring w, GameObject weapon, string name, float radius, float force, bool viaBombEffector = false)
    {
        // Under the fighter, not the weapon: its trigger would join the weapon's body. (A body of
        // its own would do too, but a body made with every fight scene costs the physics world memory.)
        var fx = Burst(w.Root, name, new BurstLook(26, new FloatRange(0.2f, 0.45f), new FloatRange(radius * 2f, radius * 6f),
            new FloatRange(radius * 0.25f, radius * 0.5f), Palette.Accent, Palette.Accent, FireColor.WithAlpha(0f), 0.4f, BlastLife));

        var push = new GameObject(ObjectNames.KnockBack) { Layer = w.Side.WeaponLayer };
        push.Transform.SetParent(fx.Transform, false);
        var trigger = push.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        var effector = push.AddComponent<PointEffector>();
        effector.ForceMagnitude = force;
        effector.ColliderMask = w.Side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
        push.AddComponent<DestroyInTime>().timeToDesactive = KnockBackLife;
        push.SetActive(false);
        if (viaBombEffector) fx.AddComponent<BombEffector>().Effet = push;
        else fx.AddComponent<explsionActiveKnockBack>().KnockBack = push;
        return fx;
    }

    /// <summary>The flash and smoke at the tube's mouth when the power fires.</summary>
    static GameObject MuzzleBlast(WeaponWiring w, GameObject weapon, float at)
    {
        var fx = Burst(weapon, "SuperShootParticle", new BurstLook(16, new FloatRange(0.2f, 0.5f), new FloatRange(1f, 3f),
            new FloatRange(0.1f, 0.22f), Palette.SteelMid, Palette.Accent, Palette.SteelDark.WithAlpha(0f), 1.8f, BlastLife));
        fx.Transform.LocalPosition = new Vector3(at, 0f, 0f);
        return fx;
    }

    // Bow.
    public const float BowSteer = 1200f;             // maniment
    public const float BowDash = 140f;               // dash: impulse on the chest, which drags the rest of the fighter
    public const float ArrowMass = 0.1f;
    public const float ArrowFlightSpeed = 42f;       // world units per second as it leaves
    public const float BowSpeed = ArrowMass * ArrowFlightSpeed / 1.23f; // Speed: the bow multiplies it by 1.23
    public const float ArrowDamage = 0.08f;
    public const float ArrowLength = 0.8f;
    public const float ArrowHit = 0.07f;             // radius of the arrow's striking point, at its head
    static readonly Vector2 BowBox = new(0.3f, 1.7f);       // held across the hand: the limbs run along its own y
    static readonly Vector2 BowBoxCentre = new(-0.1f, 0f);
    static readonly Vector2 StringTop = new(-0.44f, 0.82f); // the limb tips, where the string is tied
    public const float StringWidth = 0.035f;
    const float BowAlongArm = -90f;                  // degrees: the arms hang straight down when the fighters are built

    static void BowPower(PowerParts p)
    {
        var (w, weapon) = (p.W, p.Weapon);
        // Arrows leave along the bow's own x axis, so it is drawn and held across it, limbs up and
        // down; the string is drawn live, not from the picture.
        var picture = WeaponShapes.Of(7, WeaponLook.UnitsPerPixel);
        var look = weapon.GetComponent<SpriteRenderer>()!;
        look.Sprite = Sprite.Group(picture.Parts.Skip(1).ToArray());
        var box = weapon.GetComponent<BoxCollider>()!;
        box.Size = BowBox;
        box.Offset = BowBoxCentre;
        // The bow is held all but rigid in the hand; built pointing down the hanging arm, it points
        // where the arm points on both sides. Re-linking the hinge takes the new angle as its rest.
        weapon.Transform.Rotation = BowAlongArm;
        var hinge = weapon.GetComponent<HingeJoint>()!;
        var handBody = hinge.ConnectedBody;
        hinge.ConnectedBody = null;
        hinge.ConnectedBody = handBody;

        var bow = weapon.AddComponent<Arc>();
        Wire(bow.cycle, w);
        bow.cycle.maniment = BowSteer;
        bow.Speed = BowSpeed;
        bow.dash = BowDash;
        bow.gunsprite = p.Symbol;
        bow.cycle.PowerAbility = ShotSounds.Draw;
        bow.BrasCorrection = weapon;
        bow.AvantBras2 = w.Root.Transform.FindDeep(w.Side.NameOf("backForearm"))?.GameObject;
        bow.PlayerParent = w.Root;
        bow.Corps = w.Root.Transform.FindDeep(w.Side.NameOf("chest"))?.GameObject.GetComponent<Body>();
        bow.AttachFil1 = Marker(weapon, "AttachFil1", StringTop);
        bow.AttachFil2 = Marker(weapon, "AttachFil2", new Vector2(StringTop.X, -StringTop.Y));

        var str = new GameObject("ArcFil") { Layer = Layers.Ghost };
        str.Transform.SetParent(weapon.Transform, false);
        var line = str.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.SetPositions(new[] { Vector2.Zero, Vector2.Zero, Vector2.Zero });
        line.StartColor = line.EndColor = Palette.Text;
        line.StartWidth = line.EndWidth = StringWidth;
        line.SortingOrder = w.Side.SortingBase + FighterLook.WeaponOrder - 1;
        bow.ArcFil = line;

        var flash = Flash(w, weapon, "Tir");
        foreach (var shot in p.Pool) DressArrow(shot, flash);
        bow.SuperBullet = p.Pool;
    }

    static GameObject Marker(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(name) { Layer = Layers.Ghost };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>Turns a pooled projectile into an arrow: shaft, head and feathers along its own x axis, striking with its head.</summary>
    static void DressArrow(GameObject shot, GameObject flash)
    {
        float half = ArrowLength / 2f;
        var look = shot.GetComponent<SpriteRenderer>()!;
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Box(ArrowLength, 0.045f), Palette.Wood),
            SpritePart.Of(Sprite.Polygon(new Vector2(half + 0.14f, 0f), new Vector2(half - 0.02f, 0.07f), new Vector2(half - 0.02f, -0.07f)), Palette.Steel),
            SpritePart.Of(Sprite.Polygon(new Vector2(-half, 0.02f), new Vector2(-half + 0.16f, 0.02f), new Vector2(-half - 0.04f, 0.09f)), Palette.Red),
            SpritePart.Of(Sprite.Polygon(new Vector2(-half, -0.02f), new Vector2(-half + 0.16f, -0.02f), new Vector2(-half - 0.04f, -0.09f)), Palette.Red));
        var body = shot.GetComponent<Body>()!;
        body.Mass = ArrowMass;
        var hitPoint = shot.GetComponent<CircleCollider>()!;
        hitPoint.Radius = ArrowHit;
        hitPoint.Offset = new Vector2(half, 0f);
        var hit = shot.GetComponent<CollisionWeapon>()!;
        hit.Take(new HitFactors { Damage = ArrowDamage, Weapon = BulletPushWeapon, Head = BulletPush, Limb = BulletPush, WeakPoint = BulletPush });
        shot.AddComponent<arrow>().shootExplosion = flash;
        shot.AddComponent<teleportable>();
    }

    // Bomb.
    public const float BombSteer = 1200f;            // maniment
    public const float BombFollowThrough = 8f;       // speed: the hand follows the throw
    public const float BombMass = 0.5f;
    public const float BombThrowSpeed = 14f;         // world units per second
    public const float BombSpeed = BombMass * BombThrowSpeed; // Speed
    public const int BombFuse = 150;                 // steps before it goes off by itself; bounces shorten it
    public const float BombBlastRadius = 2.2f;
    public const float BombBlastForce = 540f;

    static void BombPower(PowerParts p)
    {
        var (w, weapon) = (p.W, p.Weapon);
        var thrower = weapon.AddComponent<bomb>();
        Wire(thrower.cycle, w);
        thrower.cycle.maniment = BombSteer;
        thrower.speed = BombFollowThrough;
        thrower.Speed = BombSpeed;
        thrower.cycle.PowerAbility = ShotSounds.Throw;
        // The bomb in the hand shows whether one is ready by its own colour; a disc beside it would only repeat it.
        if (p.Symbol?.Transform.Parent is { } disc) disc.GameObject.SetActive(false);

        var row = WeaponTable.Row(15);
        float radius = row.PoolRadius;
        // The held bomb's picture, its sphere scaled to the thrown bomb's size and centred on it.
        const float sphere = 22f, sphereY = 24f; // pixels of the picture
        float upp = radius / sphere;
        var picture = Sprite.Group(SpritePart.Of(WeaponShapes.Of(15, upp), Color.White, new Vector2(0f, -sphereY * upp)));
        for (int i = 0; i < p.Pool.Length; i++)
        {
            var shot = p.Pool[i];
            shot.GetComponent<Body>()!.Mass = BombMass;
            shot.AddComponent<teleportable>();
            if (i == MineSlot)
            {
                Mine(w, weapon, shot, radius);
                continue;
            }
            shot.GetComponent<SpriteRenderer>()!.Sprite = picture;
            shot.GetComponent<DestroyInTime>()!.timeToDesactive = BombFuse;
            var blast = shot.AddComponent<BombExplosion>();
            blast.Explosion = Blast(w, weapon, "Explosion", BombBlastRadius, BombBlastForce);
            blast.PowerAbilityEXPLOSE = ShotSounds.Boom;
        }
        thrower.SuperBullet = p.Pool;
    }

    public const int MineSlot = 1;                   // the second of the three: thrown while the first bomb still burns
    public const int MineWait = 600;                 // steps a mine lies in wait before it is put away
    static readonly Color MineLit = Color.FromBytes(0xFF, 0x3B, 0x30);

    /// <summary>A mine among the bombs: it lies where it lands and goes off when the other side touches it.</summary>
    static void Mine(WeaponWiring w, GameObject weapon, GameObject shot, float radius)
    {
        shot.GetComponent<DestroyInTime>()!.timeToDesactive = MineWait;
        var look = shot.GetComponent<SpriteRenderer>()!;
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(radius * 2.2f, radius * 0.9f, radius * 0.3f), Palette.SteelDark),
            SpritePart.Of(Sprite.Box(radius * 1.6f, radius * 0.16f), Palette.Ink, new Vector2(0f, -radius * 0.1f)));
        var light = new GameObject("piege") { Layer = Layers.Ghost };
        light.Transform.SetParent(shot.Transform, false);
        light.Transform.LocalPosition = new Vector3(0f, radius * 0.5f, 0f);
        var lamp = light.AddComponent<SpriteRenderer>();
        lamp.Sprite = Sprite.Circle(radius * 0.32f);
        lamp.SortingOrder = look.SortingOrder + 1;
        var trap = shot.AddComponent<Trap>();
        trap.piege = light;
        trap.ColorGrenade = MineLit;
        trap.PowerAbility = Sounds.Click;
        trap.Explose = Blast(w, weapon, "Explosion Mine", BombBlastRadius, BombBlastForce, viaBombEffector: true);
    }

    // Portal gun.
    public const float PortalGunSteer = 1200f;       // maniment
    public const float PortalEndMass = 0.2f;
    public const float PortalShotSpeed = 16f;        // world units per second as an end leaves
    public const float PortalGunSpeed = PortalEndMass * PortalShotSpeed; // Speed
    public const int PortalLife = 600;               // timeToDesactive: steps an end stays open
    public const float PortalHeight = 1.1f;          // half the mouth's height, and how near the arena it may come
    public const float PortalWidth = 0.45f;          // half its width
    public const float PortalDrag = 2.5f;            // an end glides to a stop and hovers about six units out
    public static readonly Color PortalBlue = Color.FromBytes(0x3B, 0xD1, 0xFF);
    public static readonly Color PortalOrange = Color.FromBytes(0xFF, 0x9F, 0x43);

    static void PortalGunPower(PowerParts p)
    {
        var (w, weapon) = (p.W, p.Weapon);
        var gun = weapon.AddComponent<PortalGun>();
        Wire(gun.cycle, w);
        gun.cycle.maniment = PortalGunSteer;
        gun.Speed = PortalGunSpeed;
        gun.PowerAbility1 = ShotSounds.Portal1;
        gun.PowerAbility2 = ShotSounds.Portal2;
        var one = PortalEnd(w, weapon, "Portail 1", PortalBlue);
        var two = PortalEnd(w, weapon, "Portail 2", PortalOrange);
        one.AutrePortal = two.GameObject;
        two.AutrePortal = one.GameObject;
        gun.SuperBullet1 = one.GameObject;
        gun.SuperBullet2 = two.GameObject;
    }

    /// <summary>
    /// A portal end: it glides to a stop and hovers open, never nearer the arena than half its
    /// height, so a fighter sent to it comes out clear of the ground; its mouth is a trigger on its
    /// own layer, so it lets fighters walk in instead of stopping them.
    /// </summary>
    static Portal PortalEnd(WeaponWiring w, GameObject weapon, string name, Color color)
    {
        var end = new GameObject(name) { Layer = Layers.Ghost };
        end.Transform.SetParent(weapon.Transform, false);
        var body = end.AddComponent<Body>();
        body.Mass = PortalEndMass;
        body.Constraints = BodyConstraints.FreezeRotation;
        body.Drag = PortalDrag;
        body.GravityScale = 0f;
        body.IsBullet = true;
        end.AddComponent<CircleCollider>().Radius = PortalHeight;

        var mouth = new GameObject("Bouche") { Layer = Layers.Portal };
        mouth.Transform.SetParent(end.Transform, false);
        var entry = mouth.AddComponent<BoxCollider>();
        entry.IsTrigger = true;
        entry.Size = new Vector2(PortalWidth * 2f, PortalHeight * 2f);

        var look = end.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.RoundedBox(PortalWidth * 2f, PortalHeight * 2f, PortalWidth), color.WithAlpha(0.35f)),
            SpritePart.Of(Sprite.RoundedBox(PortalWidth * 1.2f, PortalHeight * 1.6f, PortalWidth * 0.6f), Palette.Ink.WithAlpha(0.6f)));
        look.OutlineColor = color;
        look.OutlineWidth = OutlineWidth * 1.5f;
        look.SortingLayer = SortingLayers.Foreground;

        // The closed look: shown while the partner end is not out.
        var shut = new GameObject("PortalFermer") { Layer = Layers.Ghost };
        shut.Transform.SetParent(end.Transform, false);
        var shutLook = shut.AddComponent<SpriteRenderer>();
        shutLook.Sprite = Sprite.RoundedBox(PortalWidth * 2f, PortalHeight * 2f, PortalWidth);
        shutLook.Color = Palette.SteelDark.WithAlpha(0.85f);
        shutLook.SortingLayer = SortingLayers.Foreground;
        shutLook.SortingOrder = 1;

        var portal = end.AddComponent<Portal>();
        portal.PortalFermer = shut;
        portal.timeToDesactive = PortalLife;
        portal.PowerAbility1 = ShotSounds.Crossing;
        end.SetActive(false);
        return portal;
    }

    static void GunPower(PowerParts p)
    {
        var (w, weapon) = (p.W, p.Weapon);
        var gun = weapon.AddComponent<Gun>();
        Wire(gun.cycle, w);
        gun.cycle.maniment = GunSteer;
        gun.speed = GunKick;
        gun.Speed = GunSpeed;
        gun.gunsprite = p.Symbol;
        gun.cycle.PowerAbility = ShotSounds.Shot;
        gun.PowerAbilityBigShot = ShotSounds.BigShot;

        var flash = Flash(w, weapon, "Tir");
        gun.arrow = new GameObject[GunMagazinePool];
        for (int i = 0; i < gun.arrow.Length; i++)
            gun.arrow[i] = Bullet(w, weapon, "Balle", BulletRadius, BulletMass, GunBulletDamage, flash);
        float superMass = BulletMass * SuperBulletRadius * SuperBulletRadius / (BulletRadius * BulletRadius);
        gun.SuperBullet = Bullet(w, weapon, "SuperBalle", SuperBulletRadius, superMass, SuperBulletDamage, flash);
        gun.SuperBullet1 = Bullet(w, weapon, "SuperBalle1", SuperBulletRadius, superMass, SuperBulletDamage, flash);
        gun.SuperBullet2 = Bullet(w, weapon, "SuperBalle2", SuperBulletRadius, superMass, SuperBulletDamage, flash);
        gun.Fumer = Smoke(w, weapon, WeaponLook.Reach(4), GunReloadSteps);
    }

    const int GunReloadSteps = 110; // the smoke lasts the reload

    /// <summary>A pooled bullet of a shooter, switched off, carried with its weapon.</summary>
    static GameObject Bullet(WeaponWiring w, GameObject weapon, string name, float radius, float mass, float damage, GameObject flash,
        float length = 3.2f, Color? color = null, float push = BulletPush)
    {
        var shot = Projectile(w, weapon.Transform, name, mass, gravity: 0f);
        shot.AddComponent<CircleCollider>().Radius = radius;
        // A short slug along the shot's own x axis, the way it flies.
        var look = Outlined(shot, Sprite.Group(SpritePart.Of(Sprite.Capsule(radius * length, radius), color ?? BulletColor, Vector2.Zero, -90f)));
        look.SortingOrder = w.Side.SortingBase + FighterLook.WeaponOrder;
        Strikes(shot, w, new HitFactors { Damage = damage, Weapon = BulletPushWeapon, Head = push, Limb = push, WeakPoint = push });
        shot.AddComponent<ball>().shootExplosion = flash;
        shot.AddComponent<teleportable>();
        // A bullet that meets nothing frees itself in its pool after its life.
        return Lasting(shot, BulletLife);
    }

    /// <summary>The little puff a bullet leaves where it vanishes; a shooter's bullets share one.</summary>
    static GameObject Flash(WeaponWiring w, GameObject weapon, string name) =>
        Burst(weapon, name, new BurstLook(8, new FloatRange(0.1f, 0.2f), new FloatRange(1.5f, 4f),
            new FloatRange(0.06f, 0.12f), Palette.Accent, Color.White, Palette.Accent.WithAlpha(0f), 0.3f, FlashLife));

    /// <summary>Grey smoke curling from the muzzle for a while, then switched off again.</summary>
    static GameObject Smoke(WeaponWiring w, GameObject weapon, float at, int life)
    {
        var smoke = new GameObject("Fumer") { Layer = Layers.Ghost };
        smoke.Transform.SetParent(weapon.Transform, false);
        smoke.Transform.LocalPosition = new Vector3(at, 0f, 0f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.EmissionRate = 18f;
        ps.StartLifetime = new FloatRange(0.4f, 0.8f);
        ps.StartSpeed = new FloatRange(0.3f, 0.8f);
        ps.StartSize = new FloatRange(0.08f, 0.16f);
        ps.StartColor = Palette.SteelDark.WithAlpha(0.7f);
        ps.ColorOverLifetimeStart = Palette.SteelMid.WithAlpha(0.6f);
        ps.ColorOverLifetimeEnd = Palette.SteelDark.WithAlpha(0f);
        ps.EndSizeFactor = 2.5f;
        ps.Direction = 90f;
        ps.Spread = 40f;
        ps.SortingLayer = SortingLayers.Foreground;
        smoke.AddComponent<DestroyInTime>().timeToDesactive = life;
        smoke.SetActive(false);
        return smoke;
    }
}

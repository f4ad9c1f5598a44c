using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;

namespace Hingefight.Game.Scenes;

/// <summary>The close-combat weapons' powers and the objects they put into play.</summary>
public static partial class WeaponBuilder
{
    // Scene values, chosen by playing.
    public const float KatanaSteer = 1500f;      // maniment; the power makes it ten times that
    public const float SawSteer = 800f;          // maniment, on the forearm
    public const float SickleSteer = 1500f;      // maniment
    public const float SickleReapPull = -30f;    // force on each bone of the other fighter inside the closing circle: a pull
    public const float AxeSteer = 800f;          // maniment, on the forearm
    public const float ShockwaveGrowth = 0.5f;   // Maxtaille: the wave's radius settles at Maxtaille × rationGrossi
    public const float ShockwaveSettle = 6f;     // rationGrossi
    public const float ShockwavePush = 380f;     // force on each bone of the other fighter inside the wave
    public const int ShockwaveLife = 30;         // steps
    public const float SpearSteer = 800f;        // maniment, on the forearm
    public const float SpearRecoil = 800f;       // ReculLance, on the back arm
    public const float ThrownSpearMass = 0.4f;   // light enough for the throw's impulse of 25 to carry it across the arena
    public const float ThrownGravity = 0.35f;
    public const int ThrownLife = 120;           // steps
    public const float IceCreamSteer = 1000f;    // maniment
    public const float ScoopMass = 0.5f;
    public const float ScoopRadius = 0.36f;      // the scoop in the picture: 18 px
    public const float ScoopGravity = 0.6f;
    public const float MoundGrowth = 1.6f / 1.2f, MoundSettle = 1.2f; // Montagne: it settles at 1.6 times its picture, in a few steps
    public const float MoundTall = 1f;
    public const float MoundWidth = 1.6f, MoundHeight = 1.44f;  // the solid part, the size the grown picture shows
    public const int MoundLife = 300;                           // steps before it melts

    public const float GuitarSteer = 1000f;      // maniment
    public const float LaserLength = 9f;         // world units beyond the guitar's head
    public const float LaserWidth = 0.3f;
    public const float UpdraftRadius = 2.2f;
    public const float UpdraftLift = 40f;        // force on each bone inside: a fighter weighs about 24 × 9.81 over a dozen bones
    public const float NoteRadius = 0.45f;
    public const int NoteLife = 150;             // steps the note hangs in the air

    public const float PickaxeSteer = 1200f;     // maniment
    public const float DynamiteMass = 0.3f;      // the throw's impulse of 4 sends it at about 13 units a second
    public const float DynamiteLabel = 0.42f;    // world units: the count on the stick, readable across the arena
    // Steps it stays: its fifteen-second count and one more, frozen where it blew up.
    public const int DynamiteLife = (Combat.Effects.TimeBomb.Seconds + 1) * 50;
    public const float DynamiteBlastRadius = 2.4f;
    public const float DynamiteBlastForce = 1500f;
    public const float RockRadius = 0.6f;
    public const float RockMass = 3f;            // heavy: it falls hard and shoves
    public const int RockLife = 150;
    public const float PistonReach = 1.6f;       // how far in front of its plate the piston punches
    public const float PistonPush = 1600f;       // force on each bone of the other fighter in its reach
    public const int PistonLife = 30;
    static readonly Vector2 SignAbove = new(0f, 0.8f); // the offered tool's sign, over the indicator disc

    static readonly Color Flame = Palette.Lava;
    static readonly Color DynamiteRed = Color.FromBytes(0xE8, 0x45, 0x3C);
    static readonly Color Stone = Color.FromBytes(0x8D, 0x94, 0xAE);
    static readonly Color StoneDark = Color.FromBytes(0x5E, 0x65, 0x80);
    static readonly Color NoteMagenta = Color.FromBytes(0xF0, 0x4D, 0xD8);
    static readonly Color FlameCrest = Palette.LavaCrest;
    static readonly Color Scoop = Color.FromBytes(0xFF, 0x8F, 0xB1);
    static readonly Vector2 FlamesRise = new(0f, 4f);

    /// <summary>
    /// Fire's particles on an object: crest-coloured, fading to the flame's colour, rising, in
    /// front of the fighters. The caller sets how many, how big and how long they live.
    /// </summary>
    static ParticleSystem Flames(GameObject on)
    {
        var ps = on.AddComponent<ParticleSystem>();
        ps.StartColor = FlameCrest;
        ps.ColorOverLifetimeStart = FlameCrest;
        ps.ColorOverLifetimeEnd = Flame.WithAlpha(0f);
        ps.Gravity = FlamesRise;
        ps.SortingLayer = SortingLayers.Foreground;
        return ps;
    }

    static T Cycled<T>(PowerParts p, T weapon, ControllerCycle cycle, float maniment) where T : Component
    {
        Wire(cycle, p.W);
        cycle.symboleUlt = p.Symbol;
        cycle.maniment = maniment;
        cycle.PowerAbility = Sounds.Power;
        return weapon;
    }

    static Body? Bone(PowerParts p, string key) => p.W.Root.Transform.FindDeep(p.W.Side.NameOf(key))?.GameObject.GetComponent<Body>();

    static void KatanaPower(PowerParts p)
    {
        var k = p.Weapon.AddComponent<katana>();
        Cycled(p, k, k.cycle, KatanaSteer);
        k.fire = Flames(p.Weapon, WeaponLook.Reach(14), p.W.Side);
    }

    /// <summary>Flames along the blade: a glow on the steel and embers that trail behind the swing.</summary>
    static GameObject Flames(GameObject weapon, float reach, FighterSide side)
    {
        var fire = new GameObject("fire") { Layer = Layers.Ghost };
        fire.Transform.SetParent(weapon.Transform, false);
        const float bladeFrom = 0.44f; // the guard, 22 px from the grip
        var glow = fire.AddComponent<SpriteRenderer>();
        float length = reach - bladeFrom;
        glow.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Capsule(length + 0.2f, 0.2f), Flame.WithAlpha(0.45f), new Vector2(bladeFrom + length / 2f, 0f), 90f),
            SpritePart.Of(Sprite.Capsule(length, 0.09f), FlameCrest.WithAlpha(0.75f), new Vector2(bladeFrom + length / 2f, 0f), 90f));
        glow.SortingOrder = side.SortingBase + FighterLook.WeaponOrder + 1;
        for (int i = 0; i < 3; i++)
        {
            var ember = new GameObject("flamme") { Layer = Layers.Ghost };
            ember.Transform.SetParent(fire.Transform, false);
            ember.Transform.LocalPosition = new Vector3(bladeFrom + length * (0.2f + 0.35f * i), 0f, 0f);
            var ps = Flames(ember);
            ps.EmissionRate = 70f;
            ps.ShapeRadius = length * 0.18f;
            ps.StartLifetime = new FloatRange(0.3f, 0.55f);
            ps.StartSpeed = new FloatRange(0.3f, 1.2f);
            ps.StartSize = new FloatRange(0.16f, 0.32f);
            ps.EndSizeFactor = 0.2f;
        }
        fire.SetActive(false);
        return fire;
    }

    static void SawPower(PowerParts p)
    {
        var saw = p.Weapon.AddComponent<SCi>();
        Cycled(p, saw, saw.cycle, SawSteer);
        saw.Bras = Bone(p, "forearm");

        // The disc hangs below the saw as its own part, turned so that its y runs out along the
        // saw: the power stretches that y, and the disc with its collider grows into a long blade.
        var row = WeaponTable.Row(18);
        var colliders = p.Weapon.GetComponents<BoxCollider>();
        var head = colliders[^1];
        head.Enabled = false;
        float reach = WeaponLook.Reach(18);
        float discFrom = reach - row.HeadLength * 1.2f;
        var blade = new GameObject("lame") { Tag = "arme", Layer = p.W.Side.PlayerOneOrTwo ? Layers.SawRedBlade : Layers.SawBlueBlade };
        blade.Transform.SetParent(p.Weapon.Transform, false);
        blade.Transform.LocalPosition = new Vector3(discFrom, 0f, 0f);
        blade.Transform.LocalRotation = -90f;
        var box = blade.AddComponent<BoxCollider>();
        float discLength = reach - discFrom;
        box.Size = new Vector2(row.HeadWidth, discLength);
        box.Offset = new Vector2(0f, discLength / 2f);
        float r = discLength / 2f;
        var disc = blade.AddComponent<SpriteRenderer>();
        // Drawn as polygons, which stretch with the blade (a drawn circle keeps its shape).
        var centre = new Vector2(0f, r);
        disc.Sprite = Sprite.Group(
            SpritePart.Of(RoundPolygon(r, 24), Palette.SteelDark, centre),
            SpritePart.Of(RoundPolygon(r * 0.9f, 24), Palette.Steel, centre),
            SpritePart.Of(RoundPolygon(r * 0.47f, 16), Palette.SteelMid, centre),
            SpritePart.Of(RoundPolygon(r * 0.33f, 16), Palette.Steel, centre),
            SpritePart.Of(RoundPolygon(r * 0.23f, 12), Palette.SteelDark, centre));
        disc.OutlineColor = Palette.Ink;
        disc.OutlineWidth = OutlineWidth;
        disc.SortingOrder = p.W.Side.SortingBase + FighterLook.WeaponOrder;

        // The saw's own picture keeps only the handle.
        var look = p.Weapon.GetComponent<SpriteRenderer>()!;
        var k = new ShapeKit(WeaponLook.UnitsPerPixel);
        look.Sprite = Sprite.Group(SpritePart.Of(ShapeKit.Group(k.Box(9, 28, Palette.Wood, 0, 2), k.Box(6, 14, Palette.SteelDark, 0, 18)), Color.White, Vector2.Zero, -90f));
    }

    static Sprite RoundPolygon(float radius, int corners)
    {
        var points = new Vector2[corners];
        for (int i = 0; i < corners; i++)
        {
            float a = MathF.Tau * i / corners;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Sprite.Polygon(points);
    }

    static void FauxPower(PowerParts p)
    {
        var faux = p.Weapon.AddComponent<Faux>();
        Cycled(p, faux, faux.cycle, SickleSteer);
        faux.PlayerParent = p.W.Root;
        faux.ObjectEnvoi = ReapingCircle(p);
    }

    /// <summary>
    /// The sickle's circle: a trigger that pulls the other fighter in towards the sickle while
    /// it closes. Part of the weapon (tag "arme"), so the ghostly body's fade leaves it alone.
    /// </summary>
    static GameObject ReapingCircle(PowerParts p)
    {
        var side = p.W.Side;
        var circle = new GameObject(side.PlayerOneOrTwo ? "Cercle d" : "Cercle") { Tag = "arme", Layer = side.WeaponLayer };
        circle.Transform.SetParent(p.Weapon.Transform, false);
        var body = circle.AddComponent<Body>();
        body.Kind = BodyKind.Kinematic; // keeps its own place: the sickle moves it each step
        var trigger = circle.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = Faux.StartRadius;
        var pull = circle.AddComponent<PointEffector>();
        pull.ForceMagnitude = SickleReapPull;
        pull.ColliderMask = 1 << (side.PlayerOneOrTwo ? Layers.BlueBody : Layers.RedBody);
        // Closed after the 100 steps of its shrink.
        circle.AddComponent<DestroyInTime>().timeToDesactive = Faux.PowerCooldown - Faux.ShrinkUntil;

        var ring = new GameObject("cercle look") { Tag = "arme", Layer = Layers.Ghost };
        ring.Transform.SetParent(circle.Transform, false);
        var look = ring.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(1f), Palette.Ink.WithAlpha(0.18f)),
            SpritePart.Of(Sprite.Ring(1f, 0.97f), side.Light.WithAlpha(0.8f)));
        look.SortingLayer = SortingLayers.Foreground;
        var size = circle.AddComponent<RadiusLook>();
        size.circle = trigger;
        size.look = ring.Transform;
        circle.SetActive(false);
        return circle;
    }

    static void AxePower(PowerParts p)
    {
        var axe = p.Weapon.AddComponent<Hache>();
        Cycled(p, axe, axe.cycle, AxeSteer);
        axe.cycle.PowerAbility = null; // the axe sounds when its shockwave rises, not when it leaps
        axe.PowerAbility = Sounds.Power;
        axe.Bras = Bone(p, "forearm");
        axe.Corps = Bone(p, "chest");

        // The head feels the ground through a trigger a little larger than itself.
        var row = WeaponTable.Row(19);
        float reach = WeaponLook.Reach(19);
        var feel = p.Weapon.AddComponent<BoxCollider>();
        feel.IsTrigger = true;
        feel.Size = new Vector2(row.HeadLength * 1.3f, row.HeadWidth * 1.3f);
        feel.Offset = new Vector2(reach - row.HeadLength / 2f, 0f);

        if (p.Symbol != null)
        {
            var disc = p.Symbol.Transform.Parent!;
            axe.symboleUlt1 = Pip(disc, new Vector2(-DiscRadius * 0.55f, -DiscRadius * 0.45f));
            axe.symboleUlt2 = Pip(disc, new Vector2(DiscRadius * 0.55f, DiscRadius * 0.45f));
        }
        axe.Montagne = Shockwave(p);
    }

    static SpriteRenderer Pip(Transform disc, Vector2 at)
    {
        var pip = new GameObject("symboleUlt pip") { Layer = Layers.Ghost };
        pip.Transform.SetParent(disc, false);
        pip.Transform.LocalPosition = new Vector3(at, 0f);
        var s = pip.AddComponent<SpriteRenderer>();
        s.Sprite = Sprite.Circle(DiscRadius * 0.12f);
        s.SortingLayer = SortingLayers.Foreground;
        s.SortingOrder = 1;
        return s;
    }

    /// <summary>The axe's shockwave: a ring of dust that grows from the blow and throws the other fighter off.</summary>
    static GameObject Shockwave(PowerParts p)
    {
        var side = p.W.Side;
        var wave = new GameObject(side.PlayerOneOrTwo ? "Montagne d" : "Montagne") { Tag = "arme", Layer = side.WeaponLayer };
        wave.Transform.SetParent(p.Weapon.Transform, false);
        wave.AddComponent<Body>().Kind = BodyKind.Kinematic; // stays where it rose
        var trigger = wave.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1f;
        var push = wave.AddComponent<PointEffector>();
        push.ForceMagnitude = ShockwavePush;
        push.ColliderMask = side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
        var grow = wave.AddComponent<Montagne>();
        grow.Maxtaille = ShockwaveGrowth;
        grow.rationGrossi = ShockwaveSettle;
        grow.rationTaille = 1f; // as wide as tall: a round wave, whatever way the axe pointed
        wave.AddComponent<DestroyInTime>().timeToDesactive = ShockwaveLife;
        var look = wave.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(1f), Palette.Accent.WithAlpha(0.16f)),
            SpritePart.Of(Sprite.Ring(1f, 0.86f), Palette.Steel.WithAlpha(0.85f)),
            SpritePart.Of(Sprite.Ring(0.7f, 0.64f), Palette.Accent.WithAlpha(0.5f)));
        look.SortingLayer = SortingLayers.Foreground;
        wave.Transform.LocalScale = Vector3.Zero;
        wave.SetActive(false);
        return wave;
    }

    static void SpearPower(PowerParts p)
    {
        var spear = p.Weapon.AddComponent<Lancier>();
        Cycled(p, spear, spear.cycle, SpearSteer);
        spear.Bras = Bone(p, "forearm");
        spear.AutreBras = Bone(p, "backArm");
        spear.ReculLance = SpearRecoil;
        var row = WeaponTable.Row(24);
        float reach = WeaponLook.Reach(24);
        spear.Montagne = Thrown(p, row, p.W.Side.PlayerOneOrTwo ? "Lance jetee d" : "Lance jetee", ThrownSpearMass, ThrownGravity,
            t =>
            {
                var b = t.AddComponent<BoxCollider>();
                b.Size = new Vector2(reach, row.HeadWidth);
                b.Offset = new Vector2(reach / 2f, 0f);
            },
            WeaponLook.InHand(24));
    }

    static void IceCreamPower(PowerParts p)
    {
        var ice = p.Weapon.AddComponent<IceCream>();
        Cycled(p, ice, ice.cycle, IceCreamSteer);
        var row = WeaponTable.Row(10);
        ice.Montagne = Thrown(p, row, p.W.Side.PlayerOneOrTwo ? "Boule d" : "Boule", ScoopMass, ScoopGravity,
            t => t.AddComponent<CircleCollider>().Radius = ScoopRadius,
            Sprite.Group(SpritePart.Of(Sprite.Circle(ScoopRadius), Scoop), SpritePart.Of(Sprite.Circle(ScoopRadius * 0.28f), Color.FromBytes(0xE8, 0x45, 0x3C), new Vector2(0.04f, ScoopRadius * 0.6f))));
        IceMountain(p, ice.Montagne);
    }

    /// <summary>
    /// The scoop is a seed: where it lands a mound of ice cream rises, a step the other fighter
    /// is thrown up by and must climb; it melts away after a while.
    /// </summary>
    static void IceMountain(PowerParts p, GameObject scoop)
    {
        var side = p.W.Side;
        var look = new GameObject(side.PlayerOneOrTwo ? "Montagne glace d" : "Montagne glace") { Layer = Layers.Ghost };
        look.Transform.SetParent(p.W.Root.Transform, false);
        var grow = look.AddComponent<Montagne>();
        grow.Maxtaille = MoundGrowth;
        grow.rationGrossi = MoundSettle;
        grow.rationTaille = MoundTall;
        grow.HasSound = true;
        grow.PowerAbility = ShotSounds.Throw;
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Polygon(new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.18f, 0.9f), new Vector2(-0.18f, 0.9f)), Scoop),
            SpritePart.Of(Sprite.Circle(0.2f), Color.White.WithAlpha(0.7f), new Vector2(-0.12f, 0.72f)));
        sprite.OutlineColor = Palette.Ink;
        sprite.OutlineWidth = OutlineWidth;
        look.AddComponent<DestroyInTime>().timeToDesactive = MoundLife;
        look.Transform.LocalScale = Vector3.Zero;
        look.SetActive(false);

        var solid = new GameObject(side.PlayerOneOrTwo ? "Montagne collision d" : "Montagne collision") { Tag = "sol", Layer = side.WeaponLayer };
        solid.Transform.SetParent(p.W.Root.Transform, false);
        solid.AddComponent<PolygonCollider>().Points = [new(-MoundWidth / 2f, 0f), new(MoundWidth / 2f, 0f), new(MoundWidth * 0.18f, MoundHeight), new(-MoundWidth * 0.18f, MoundHeight)];
        solid.AddComponent<DestroyInTime>().timeToDesactive = MoundLife;
        solid.SetActive(false);

        var seed = scoop.AddComponent<MontagneApp>();
        seed.Montagne = look;
        seed.MontagneCollision = solid;
    }

    static void GuitarPower(PowerParts p)
    {
        var guitar = p.Weapon.AddComponent<Guitarre>();
        Cycled(p, guitar, guitar.cycle, GuitarSteer);
        guitar.cycle.PowerAbility = null; // each note has its own sound
        guitar.PowerAbilityMONTE = Sounds.GuitarUp;
        guitar.PowerAbilitySTAGNE = Sounds.GuitarHold;
        guitar.PowerAbilityATTACK = Sounds.GuitarLaser;
        var row = WeaponTable.Row(13);
        float reach = WeaponLook.Reach(13);
        int life = Guitarre.PowerCooldown - Guitarre.FollowUntil + 1; // gone in the step they stop riding on the guitar
        var side = p.W.Side;

        // The laser lies along its own y, which the guitar's turn of −90° sets along the neck.
        var laser = Placed(p, side.PlayerOneOrTwo ? "Laser d" : "Laser", life);
        var beam = laser.AddComponent<BoxCollider>();
        beam.Size = new Vector2(LaserWidth, LaserLength);
        beam.Offset = new Vector2(0f, reach + LaserLength / 2f);
        Strikes(laser, p.W, row.Hits);
        var beamLook = laser.AddComponent<SpriteRenderer>();
        var mid = new Vector2(0f, reach + LaserLength / 2f);
        beamLook.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Capsule(LaserLength, LaserWidth), Guitarre.NoteColors[Guitarre.LaserNote].WithAlpha(0.45f), mid),
            SpritePart.Of(Sprite.Capsule(LaserLength - 0.1f, LaserWidth * 0.35f), Color.White, mid));
        beamLook.SortingLayer = SortingLayers.Foreground;
        guitar.Laser = laser;

        // The updraft lifts whoever stands in the music, the guitarist first of all.
        var up = Placed(p, side.PlayerOneOrTwo ? "UpSouffle d" : "UpSouffle", life);
        up.Layer = Layers.Ground; // the one layer that meets both fighters' bodies; it is a trigger, so nothing stands on it
        var air = up.AddComponent<CircleCollider>();
        air.IsTrigger = true;
        air.Radius = UpdraftRadius;
        var lift = up.AddComponent<AreaEffector>();
        lift.ForceAngle = 90f;
        lift.UseGlobalAngle = true;
        lift.ForceMagnitude = UpdraftLift;
        lift.ColliderMask = (1 << Layers.BlueBody) | (1 << Layers.RedBody);
        var upLook = up.AddComponent<SpriteRenderer>();
        upLook.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(UpdraftRadius), Palette.ToggleOn.WithAlpha(0.14f)),
            SpritePart.Of(Sprite.Ring(UpdraftRadius, UpdraftRadius * 0.96f), Palette.ToggleOn.WithAlpha(0.6f)));
        upLook.SortingLayer = SortingLayers.Foreground;
        var rising = up.AddComponent<ParticleSystem>();
        rising.EmissionRate = 30f;
        rising.ShapeRadius = UpdraftRadius * 0.8f;
        rising.StartLifetime = new FloatRange(0.4f, 0.8f);
        rising.StartSpeed = new FloatRange(2f, 4f);
        rising.Direction = 90f;
        rising.Spread = 20f;
        rising.StartSize = new FloatRange(0.08f, 0.16f);
        rising.StartColor = Palette.ToggleOn;
        rising.ColorOverLifetimeStart = Color.White;
        rising.ColorOverLifetimeEnd = Palette.ToggleOn.WithAlpha(0f);
        rising.SortingLayer = SortingLayers.Foreground;
        guitar.UpSouffle = up;

        // The note hangs where it was played, hitting whoever runs into it.
        var note = Placed(p, side.PlayerOneOrTwo ? "Note d" : "Note", NoteLife);
        note.AddComponent<CircleCollider>().Radius = NoteRadius;
        Strikes(note, p.W, row.Hits);
        var noteLook = note.AddComponent<SpriteRenderer>();
        noteLook.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Box(NoteRadius * 0.28f, NoteRadius * 3f), NoteMagenta, new Vector2(NoteRadius * 0.82f, NoteRadius * 1.5f)),
            SpritePart.Of(Sprite.Polygon(new Vector2(NoteRadius * 0.82f, NoteRadius * 3f), new Vector2(NoteRadius * 0.82f, NoteRadius * 2.2f),
                new Vector2(NoteRadius * 1.9f, NoteRadius * 1.9f)), NoteMagenta),
            SpritePart.Of(Sprite.Circle(NoteRadius), NoteMagenta));
        noteLook.OutlineColor = Palette.Ink;
        noteLook.OutlineWidth = OutlineWidth;
        noteLook.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        guitar.RandomAttackNote = note;
    }

    static void PickaxePower(PowerParts p)
    {
        var pick = p.Weapon.AddComponent<Pioche>();
        Cycled(p, pick, pick.cycle, PickaxeSteer);
        pick.cycle.symboleUlt = null; // the pickaxe shows and hides its indicator itself
        pick.symboleUlt = p.Symbol;
        if (p.Symbol != null) p.Symbol.Enabled = false;
        var side = p.W.Side;
        var row = WeaponTable.Row(27);

        // Dynamite: thrown along the aim, it goes off when its fuse burns out.
        var tnt = new GameObject(side.PlayerOneOrTwo ? "Tnt d" : "Tnt") { Tag = "arme", Layer = side.WeaponLayer };
        tnt.Transform.SetParent(p.Weapon.Transform, false);
        var tb = tnt.AddComponent<Body>();
        tb.Mass = DynamiteMass;
        tb.IsBullet = true;
        tnt.AddComponent<BoxCollider>().Size = new Vector2(0.26f, 0.62f);
        tnt.AddComponent<SpriteRenderer>().Sprite = DynamitePicture(1f);
        var tl = tnt.GetComponent<SpriteRenderer>()!;
        tl.OutlineColor = Palette.Ink;
        tl.OutlineWidth = OutlineWidth;
        tl.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        tnt.AddComponent<DestroyInTime>().timeToDesactive = DynamiteLife;
        var clock = new GameObject("TimeBombe") { Layer = Layers.Ghost };
        clock.Transform.SetParent(tnt.Transform, false);
        clock.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var count = clock.AddComponent<TextMesh>();
        count.FontSize = DynamiteLabel;
        count.Bold = true;
        count.Color = Palette.Text;
        count.SortingLayer = SortingLayers.Foreground;
        var fuse = tnt.AddComponent<TimeBomb>();
        fuse.TimeBombe = clock;
        fuse.Explosion = Blast(p.W, p.Weapon, side.PlayerOneOrTwo ? "Explosion Tnt d" : "Explosion Tnt", DynamiteBlastRadius, DynamiteBlastForce);
        tnt.SetActive(false);
        pick.Tnt = tnt;

        // The rock drops beside the pickaxe and crushes what it lands on.
        var rock = new GameObject(side.PlayerOneOrTwo ? "Rock d" : "Rock") { Tag = "arme", Layer = side.WeaponLayer };
        rock.Transform.SetParent(p.Weapon.Transform, false);
        var rb = rock.AddComponent<Body>();
        rb.Mass = RockMass;
        rb.IsBullet = true;
        rock.AddComponent<CircleCollider>().Radius = RockRadius;
        Strikes(rock, p.W, row.Hits);
        var rl = rock.AddComponent<SpriteRenderer>();
        rl.Sprite = RockPicture(1f);
        rl.OutlineColor = Palette.Ink;
        rl.OutlineWidth = OutlineWidth;
        rl.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        rock.AddComponent<DestroyInTime>().timeToDesactive = RockLife;
        rock.SetActive(false);
        pick.Rock = rock;

        // The piston: a plate that punches along its own −y, pushing the other fighter away.
        var piston = Placed(p, side.PlayerOneOrTwo ? "Piston d" : "Piston", PistonLife);
        var reach = piston.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        reach.Size = new Vector2(1.2f, PistonReach);
        reach.Offset = new Vector2(0f, -PistonReach / 2f);
        var punch = piston.AddComponent<AreaEffector>();
        punch.ForceAngle = -90f;
        punch.ForceMagnitude = PistonPush;
        punch.ColliderMask = side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
        var pl = piston.AddComponent<SpriteRenderer>();
        pl.Sprite = PistonPicture(1f, PistonReach);
        pl.OutlineColor = Palette.Ink;
        pl.OutlineWidth = OutlineWidth;
        pl.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        pick.Piston = piston;

        // The sign of the offered tool, over the indicator disc.
        if (p.Symbol?.Transform.Parent is { } disc)
        {
            pick.Logo = Sign(disc, "Logo", Sprite.Group(
                SpritePart.Of(Sprite.Circle(0.36f), Palette.Ink.WithAlpha(0.82f)),
                SpritePart.Of(Sprite.Ring(0.36f, 0.3f), Palette.Accent)), 1);
            pick.TntLogo = Sign(disc, "TntLogo", DynamitePicture(0.55f), 2);
            pick.RockLogo = Sign(disc, "RockLogo", RockPicture(0.4f), 2);
            pick.PistonLogo = Sign(disc, "PistonLogo", PistonPicture(0.4f, 0.5f), 2);
        }
    }

    static GameObject Sign(Transform disc, string name, Sprite picture, int order)
    {
        var go = new GameObject(name) { Layer = Layers.Ghost };
        go.Transform.SetParent(disc, false);
        go.Transform.LocalPosition = new Vector3(SignAbove, 0f);
        var s = go.AddComponent<SpriteRenderer>();
        s.Sprite = picture;
        s.SortingLayer = SortingLayers.Foreground;
        s.SortingOrder = order;
        go.SetActive(false);
        return go;
    }

    static Sprite DynamitePicture(float k) => Sprite.Group(
        SpritePart.Of(Sprite.RoundedBox(0.26f * k, 0.62f * k, 0.05f * k), DynamiteRed),
        SpritePart.Of(Sprite.Box(0.26f * k, 0.08f * k), Palette.Ink, new Vector2(0f, 0.16f * k)),
        SpritePart.Of(Sprite.Box(0.04f * k, 0.16f * k), Palette.Wood, new Vector2(0.02f * k, 0.38f * k)),
        SpritePart.Of(Sprite.Circle(0.05f * k), Palette.Accent, new Vector2(0.03f * k, 0.47f * k)));

    static Sprite RockPicture(float k) => Sprite.Group(
        SpritePart.Of(RoundPolygon(RockRadius * k, 9), StoneDark),
        SpritePart.Of(RoundPolygon(RockRadius * 0.86f * k, 9), Stone, new Vector2(-0.05f * k, 0.05f * k)),
        SpritePart.Of(Sprite.Circle(RockRadius * 0.18f * k), StoneDark, new Vector2(0.18f * k, -0.12f * k)));

    // The plate at the origin, the rod and the punching head out along −y.
    static Sprite PistonPicture(float k, float reach) => Sprite.Group(
        SpritePart.Of(Sprite.RoundedBox(1.1f * k, 0.3f * k, 0.06f * k), Palette.SteelDark),
        SpritePart.Of(Sprite.Box(0.18f * k, reach * 0.8f), Palette.SteelMid, new Vector2(0f, -reach * 0.4f)),
        SpritePart.Of(Sprite.RoundedBox(0.9f * k, 0.24f * k, 0.06f * k), Palette.Steel, new Vector2(0f, -reach * 0.85f)));

    /// <summary>An object a power puts where it wants: it keeps its own place (kinematic) and switches itself off after its life.</summary>
    static GameObject Placed(PowerParts p, string name, int life)
    {
        var go = new GameObject(name) { Tag = "arme", Layer = p.W.Side.WeaponLayer };
        go.Transform.SetParent(p.Weapon.Transform, false);
        go.AddComponent<Body>().Kind = BodyKind.Kinematic;
        go.AddComponent<DestroyInTime>().timeToDesactive = life;
        go.SetActive(false);
        return go;
    }

    /// <summary>A launched piece of the weapon: its own body, hitting like the weapon, gone after a while.</summary>
    static GameObject Thrown(PowerParts p, WeaponRow row, string name, float mass, float gravity,
        Action<GameObject> collider, Sprite picture)
    {
        var shot = Projectile(p.W, p.Weapon.Transform, name, mass, gravity);
        collider(shot);
        Outlined(shot, picture).SortingOrder = p.W.Side.SortingBase + FighterLook.WeaponOrder;
        Strikes(shot, p.W, row.Hits);
        return Lasting(shot, ThrownLife);
    }
}

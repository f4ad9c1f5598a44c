using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Progression;

namespace Hingefight.Game.Scenes;

/// <summary>The lightsaber and the thrown weapons' powers, and the objects they put into play.</summary>
public static partial class WeaponBuilder
{
    // Scene values, chosen by playing.
    public const float SaberSteer = 1000f;       // maniment, on both sabers
    // The double saber: longer and harder-hitting than the single form (the table's row), on a tighter hinge.
    public static readonly HitFactors DoubleSaberHits = WeaponTable.Row(25).Hits with { Damage = 0.015f, Weapon = 6f, Limb = 4.8f, WeakPoint = 6.4f };
    public const float DoubleSaberLimit = 45f;
    public const float LightningLength = 7f;     // world units along the aim from the saber
    public const float LightningWidth = 0.5f;
    public const int LightningLife = 24;         // steps it shows; it hurts only until the cooldown is spent
    public const float PushLength = 4.5f;
    public const float PushWidth = 2.6f;
    public const float PushForce = 1400f;        // force on each bone of the other fighter in the push
    public const int PushLife = 14;
    static readonly Vector2 ForceSignBeside = new(0.8f, 0.9f); // from the hand, like the power discs
    const float ForceSignRadius = 0.38f;
    const float BackHandEnd = -0.75f;            // the back forearm's end, where the second saber is held

    public const float ShurikenSteer = 1200f;    // maniment; the dash makes it twenty times that
    public const float StarRadius = 0.42f;       // the thrown star, as big as the one in the hand
    public const float StarMass = 0.8f;          // the throw's impulse of 21 sends it at about 26 units a second
    public const float StarGravity = 0.3f;
    public const int StarLife = 150;             // steps before a star that was never thrown again is put away

    public const float BoomerangThrow = 75f;     // speed: the impulse sends its 3 units of mass at 25 a second
    public const float BoomerangReturn = 8f;     // retrunspeed
    public const float BoomerangGravity = 0.35f; // it glides rather than drops
    // In flight it hits a little harder than in the hand: 13 against 11.5 on weapons, 0.15 against
    // 0.145 of damage, kept as proportions of the table's in-hand values.
    const float BoomerangFlyingWeapon = 13f / 11.5f, BoomerangFlyingDamage = 0.15f / 0.145f;
    const float BoomerangArmAngle = 38f;         // each arm's angle off its middle, as in the picture

    static readonly Color SaberGlow = Color.FromBytes(0x7D, 0xF9, 0xFF);
    static readonly Color Lightning = Color.FromBytes(0xB8, 0x9C, 0xFF);

    static void LightsaberPower(PowerParts p)
    {
        var (w, side) = (p.W, p.W.Side);
        var row = WeaponTable.Row(25);
        float reach = WeaponLook.Reach(25);
        var saber = p.Weapon.AddComponent<lightsab>();
        Saber(p, saber);
        saber.MainSabre = true;
        saber.PowerAbilityElectric = Sounds.GuitarLaser;
        saber.PowerAbilityForcePunch = Sounds.Spin;
        // Single: one blade from the grip out; double: the same blade again behind the grip.
        saber.Single = new lightsab.Form(new lightsab.Blade(new Vector2(reach / 2f, 0f), new Vector2(reach, row.Width)), row.Hits, row.HingeLimit);
        saber.Double = new lightsab.Form(new lightsab.Blade(Vector2.Zero, new Vector2(2f * reach, row.Width)), DoubleSaberHits, DoubleSaberLimit);

        var back = new GameObject("doubleSabreApp") { Layer = Layers.Ghost };
        back.Transform.SetParent(p.Weapon.Transform, false);
        back.Transform.LocalRotation = 180f;
        var backLook = back.AddComponent<SpriteRenderer>();
        backLook.Sprite = WeaponLook.InHand(25);
        backLook.OutlineColor = Palette.Ink;
        backLook.OutlineWidth = OutlineWidth;
        backLook.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        back.SetActive(false);
        saber.doubleSabreApp = back;

        saber.AutreSabre = SecondSaber(p, row);
        saber.AutreMain = saber.AutreSabre?.GetComponent<HingeJoint>()?.ConnectedBody?.Transform.Find("main arriere");

        saber.forceEclair = ForceSign(p, "forceEclair", Sprite.Group(
            SpritePart.Of(WeaponLook.Bolt(ForceSignRadius * 0.55f), Lightning)));
        saber.forcePunch = ForceSign(p, "forcePunch", Sprite.Group(
            SpritePart.Of(Sprite.Arc(ForceSignRadius * 0.7f, ForceSignRadius * 0.55f, -50f, 100f), SaberGlow, new Vector2(-0.08f, 0f)),
            SpritePart.Of(Sprite.Arc(ForceSignRadius * 0.45f, ForceSignRadius * 0.32f, -50f, 100f), SaberGlow, new Vector2(-0.08f, 0f))));

        // The lightning: a crackling beam along the aim that hurts like the saber.
        var bolt = Placed(p, side.PlayerOneOrTwo ? "forceEclairPower d" : "forceEclairPower", LightningLife);
        var beam = bolt.AddComponent<BoxCollider>();
        beam.Size = new Vector2(LightningLength, LightningWidth);
        beam.Offset = new Vector2(LightningLength / 2f, 0f);
        Strikes(bolt, p.W, row.Hits);
        var boltLook = bolt.AddComponent<SpriteRenderer>();
        boltLook.Sprite = LightningPicture();
        boltLook.SortingLayer = SortingLayers.Foreground;
        saber.forceEclairPower = bolt;

        // The push: a wave along the aim that shoves the other fighter away.
        var push = Placed(p, side.PlayerOneOrTwo ? "forcePunchPower d" : "forcePunchPower", PushLife);
        var reachBox = push.AddComponent<BoxCollider>();
        reachBox.IsTrigger = true;
        reachBox.Size = new Vector2(PushLength, PushWidth);
        reachBox.Offset = new Vector2(PushLength / 2f, 0f);
        var shove = push.AddComponent<AreaEffector>();
        shove.ForceAngle = 0f;
        shove.ForceMagnitude = PushForce;
        shove.ColliderMask = side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
        var pushLook = push.AddComponent<SpriteRenderer>();
        pushLook.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Arc(PushWidth * 0.5f, PushWidth * 0.42f, -45f, 90f), SaberGlow.WithAlpha(0.75f), new Vector2(PushLength * 0.25f, 0f)),
            SpritePart.Of(Sprite.Arc(PushWidth * 0.5f, PushWidth * 0.44f, -45f, 90f), SaberGlow.WithAlpha(0.5f), new Vector2(PushLength * 0.5f, 0f)),
            SpritePart.Of(Sprite.Arc(PushWidth * 0.5f, PushWidth * 0.46f, -45f, 90f), SaberGlow.WithAlpha(0.3f), new Vector2(PushLength * 0.75f, 0f)));
        pushLook.SortingLayer = SortingLayers.Foreground;
        saber.forcePunchPower = push;
    }

    static void Saber(PowerParts p, lightsab saber)
    {
        var c = saber.cycle;
        Wire(c, p.W);
        c.maniment = SaberSteer;
        c.PowerAbility = Sounds.Power;
    }

    /// <summary>
    /// The second saber of the single form, held in the back hand. The pick switches on the
    /// weapon's second object; here it becomes a striker of its own hinged to the back forearm.
    /// </summary>
    static GameObject? SecondSaber(PowerParts p, WeaponRow row)
    {
        var side = p.W.Side;
        var names = WeaponObjects.Names(25, side.PlayerOneOrTwo);
        var second = p.W.Root.Transform.Find(names[1])?.GameObject;
        var forearm = p.W.Root.Transform.FindDeep(side.NameOf("backForearm"))?.GameObject;
        if (second == null || forearm == null) return null;

        var hand = new GameObject("main arriere") { Layer = Layers.Ghost };
        hand.Transform.SetParent(forearm.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, BackHandEnd, 0f);

        second.Tag = "arme";
        second.Layer = side.WeaponLayer;
        second.Transform.Position = hand.Transform.Position;
        second.Transform.Rotation = side.Facing > 0 ? 0f : 180f;
        var body = second.AddComponent<Body>();
        body.Mass = row.Mass * FighterBones.Density;
        body.IsBullet = true;
        float reach = WeaponLook.Reach(25);
        var blade = second.AddComponent<BoxCollider>();
        blade.Size = new Vector2(reach, row.Width);
        blade.Offset = new Vector2(reach / 2f, 0f);
        var hinge = second.AddComponent<HingeJoint>();
        hinge.ConnectedBody = forearm.GetComponent<Body>();
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = new Vector2(0f, BackHandEnd);
        hinge.Limits = new JointLimits(-row.HingeLimit, row.HingeLimit);
        hinge.UseLimits = true;
        var look = second.AddComponent<SpriteRenderer>();
        look.Sprite = WeaponLook.InHand(25);
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        look.SortingOrder = side.SortingBase; // held behind the body, in the back hand
        Strikes(second, p.W, row.Hits);
        Saber(p, second.AddComponent<lightsab>());
        return second;
    }

    static GameObject ForceSign(PowerParts p, string name, Sprite picture)
    {
        var hand = p.W.Root.Transform.FindDeep(p.W.Side.NameOf("hand"))!;
        var sign = new GameObject(name) { Layer = Layers.Ghost };
        sign.Transform.SetParent(p.W.Root.Transform, false);
        var follow = sign.AddComponent<HoldBeside>();
        follow.target = hand;
        follow.offset = new Vector2(ForceSignBeside.X * p.W.Side.Facing, ForceSignBeside.Y);
        follow.clearance = 2f * ForceSignRadius + IndicatorGap;
        var disc = sign.AddComponent<SpriteRenderer>();
        disc.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(ForceSignRadius), Palette.Ink.WithAlpha(0.82f)),
            SpritePart.Of(Sprite.Ring(ForceSignRadius, ForceSignRadius * 0.86f), Lightning));
        disc.SortingLayer = SortingLayers.Foreground;
        var mark = new GameObject(name + " mark") { Layer = Layers.Ghost };
        mark.Transform.SetParent(sign.Transform, false);
        var markLook = mark.AddComponent<SpriteRenderer>();
        markLook.Sprite = picture;
        markLook.SortingLayer = SortingLayers.Foreground;
        markLook.SortingOrder = 1;
        sign.SetActive(false);
        return sign;
    }

    // A zigzag of thin strokes along +x with a soft glow round it.
    static Sprite LightningPicture()
    {
        const int strokes = 7;
        float step = LightningLength / strokes;
        var parts = new SpritePart[strokes * 2 + 1];
        parts[0] = SpritePart.Of(Sprite.Capsule(LightningLength, LightningWidth * 0.5f), Lightning.WithAlpha(0.25f), new Vector2(LightningLength / 2f, 0f), 90f);
        for (int i = 0; i < strokes; i++)
        {
            float y0 = i % 2 == 0 ? -0.16f : 0.16f;
            float y1 = -y0;
            var mid = new Vector2(step * (i + 0.5f), (y0 + y1) / 2f);
            float angle = MathF.Atan2(y1 - y0, step) * 57.29578f;
            float length = MathF.Sqrt(step * step + (y1 - y0) * (y1 - y0));
            parts[1 + 2 * i] = SpritePart.Of(Sprite.Box(length + 0.06f, 0.16f), Lightning, mid, angle);
            parts[2 + 2 * i] = SpritePart.Of(Sprite.Box(length + 0.04f, 0.06f), Color.White, mid, angle);
        }
        return Sprite.Group(parts);
    }

    static void ShurikenPower(PowerParts p)
    {
        var (w, side) = (p.W, p.W.Side);
        var row = WeaponTable.Row(28);
        var sh = p.Weapon.AddComponent<Shuriken>();
        var c = sh.cycle;
        Wire(c, w);
        c.maniment = ShurikenSteer;
        // The star shows or hides its marker itself and plays its own sounds.
        sh.symboleUlt = p.Symbol;
        sh.cycle.PowerAbility = Sounds.Dash;
        sh.PowerAbilityUltime = Sounds.Power;
        sh.PlayerParent = w.Root;

        sh.Montagne = Thrown(p, row, side.PlayerOneOrTwo ? "Shuriken lance d" : "Shuriken lance", StarMass, StarGravity,
            t => t.AddComponent<CircleCollider>().Radius = StarRadius, StarPicture(StarRadius));
        sh.Montagne.GetComponent<DestroyInTime>()!.timeToDesactive = StarLife;
        sh.Montagne.Transform.SetParent(w.Root.Transform, true);

        float reach = WeaponLook.Reach(28);
        sh.fire = DashFlames(p.Weapon, reach - row.HeadLength / 2f);
        if (p.Symbol?.Transform.Parent is { } disc)
            sh.FireCooldownIndic = Sign(disc, "FireCooldownIndic", Sprite.Group(
                SpritePart.Of(Sprite.Circle(0.3f), Palette.Ink.WithAlpha(0.82f)),
                SpritePart.Of(Sprite.Polygon(new Vector2(-0.14f, -0.14f), new Vector2(0.14f, -0.14f), new Vector2(0.16f, 0.02f),
                    new Vector2(0.02f, 0.22f), new Vector2(0.04f, 0.06f), new Vector2(-0.06f, 0.12f), new Vector2(-0.16f, 0f)), Flame),
                SpritePart.Of(Sprite.Circle(0.07f), FlameCrest, new Vector2(0f, -0.06f))), 2);
    }

    // Four blades round a hole, in the hand's steel.
    static Sprite StarPicture(float r) => Sprite.Group(
        SpritePart.Of(Sprite.Polygon(new Vector2(0f, -r), new Vector2(r * 0.26f, 0f), new Vector2(0f, r), new Vector2(-r * 0.26f, 0f)), Palette.Steel),
        SpritePart.Of(Sprite.Polygon(new Vector2(-r, 0f), new Vector2(0f, -r * 0.26f), new Vector2(r, 0f), new Vector2(0f, r * 0.26f)), Palette.Steel),
        SpritePart.Of(Sprite.Circle(r * 0.18f), Palette.Ink));

    /// <summary>The dash's fire: a blaze round the star that trails behind the vanished fighter.</summary>
    static GameObject DashFlames(GameObject weapon, float at)
    {
        var fire = new GameObject("fire") { Layer = Layers.Ghost };
        fire.Transform.SetParent(weapon.Transform, false);
        fire.Transform.LocalPosition = new Vector3(at, 0f, 0f);
        var ps = Flames(fire);
        ps.EmissionRate = 120f;
        ps.ShapeRadius = 0.35f;
        ps.StartLifetime = new FloatRange(0.3f, 0.6f);
        ps.StartSpeed = new FloatRange(0.3f, 1.5f);
        ps.StartSize = new FloatRange(0.2f, 0.42f);
        ps.EndSizeFactor = 0.2f;
        fire.SetActive(false);
        return fire;
    }

    static void BoomerangPower(PowerParts p)
    {
        var (w, side) = (p.W, p.W.Side);
        var row = WeaponTable.Row(8);
        var boom = p.Weapon.AddComponent<Boomerang>();
        var c = boom.cycle;
        Wire(c, w);
        c.PowerAbility = Sounds.Spin;
        boom.bras = w.Root.Transform.FindDeep(side.NameOf("hand"))!.GameObject;
        boom.speed = BoomerangThrow;
        boom.retrunspeed = BoomerangReturn;
        boom.explosion = w.HitEffect;
        boom.HeldWeaponHit = row.Hits.Weapon;
        boom.HeldDamage = row.Hits.Damage;
        boom.FlyingWeaponHit = row.Hits.Weapon * BoomerangFlyingWeapon;
        boom.FlyingDamage = row.Hits.Damage * BoomerangFlyingDamage;
        p.Body.GravityScale = BoomerangGravity;

        // The shaft's box lies along the middle of the V; the companion carries the arm across it.
        float reach = WeaponLook.Reach(8);
        var arm = new GameObject("AutreBoomerang") { Tag = "arme", Layer = p.Weapon.Layer };
        arm.Transform.SetParent(p.Weapon.Transform, false);
        arm.Transform.LocalRotation = BoomerangArmAngle;
        var box = arm.AddComponent<BoxCollider>();
        box.Size = new Vector2(reach, row.Width * 0.9f);
        box.Offset = new Vector2(reach / 2f, 0f);
        boom.AutreBoomerang = arm;
    }
}

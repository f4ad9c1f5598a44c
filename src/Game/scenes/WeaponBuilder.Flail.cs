using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Scenes;

/// <summary>The flail-like weapons' powers and the objects they put into play.</summary>
public static partial class WeaponBuilder
{
    // Scene values, chosen by playing.
    public const float FlailSteer = 2600f;        // speed: the stick's pull on the ball
    public const float FlailHandle = 0.84f;       // grip to the string's eye, world units
    public const float FlailString = 0.84f;       // eye to the ball's centre
    public const float FlailBallRadius = 0.32f;   // 16 px, as in the picture
    public const float FlailBallMass = 3f;
    public const float FlailStringWidth = 0.07f;
    public const float FlailBlastRadius = 1.26f;
    public const float FlailBlastForce = 1030f;
    public const float SliceMass = 2f;            // the slash's impulse of 50 sends it at 25 units a second
    public const int SliceLife = 24;              // steps: a backstop, the jump after it ends it at its fifteenth
    public static readonly Vector2 SliceLanding = new(0f, 2f); // xVeloce, yVeloce of the fighter after the jump
    public static readonly Vector2 SliceSize = new(0.3f, 1.3f);
    public const int SliceKnockBackLife = 6;      // steps the slice's push lasts after it is thrown
    static readonly Color SliceColor = Color.White;
    public const float GloveFlight = 15f;         // speed: world units a second the gloves fly in the punch
    public const float BackHandFollow = 17f;      // speedMain: the back hand follows the stick at 10 units a second
    public const float PunchMass = 1f;            // the launch's impulse of 25 sends a punch at 25 units a second
    public const int PunchLife = 45;              // steps
    public const int PunchKnockBackLife = 6;
    public const float KnuckleLight = 0.09f;      // radius of the back glove's ready light
    public const float BootBlastRadius = 1.61f;
    public const float BootBlastForce = 1045f;
    public const float LanceSteer = 1200f;        // speed: the stick's pull, five times that in a thrust
    public const float LanceSlide = 0.1f;         // NewAnchorSpeed: a forward stroke takes 8 steps, the way back 11

    static void FlailPower(PowerParts p)
    {
        var (w, handle) = (p.W, p.Weapon);
        var side = w.Side;

        // The handle keeps only its wooden grip; the ball becomes a body of its own on the string.
        var colliders = handle.GetComponents<BoxCollider>();
        colliders[^1].Enabled = false;
        colliders[0].Size = new Vector2(FlailHandle, WeaponTable.Row(6).Width);
        colliders[0].Offset = new Vector2(FlailHandle / 2f, 0f);
        var k = new ShapeKit(WeaponLook.UnitsPerPixel);
        handle.GetComponent<SpriteRenderer>()!.Sprite = Sprite.Group(SpritePart.Of(
            ShapeKit.Group(k.Box(9, 44, Palette.Wood, 0, 14), k.Ring(6, 3, Palette.SteelDark, 0, 42)), Color.White, Vector2.Zero, -90f));

        var eye = new GameObject("Bras") { Layer = Layers.Ghost };
        eye.Transform.SetParent(handle.Transform, false);
        eye.Transform.LocalPosition = new Vector3(FlailHandle, 0f, 0f);

        var ball = new GameObject(handle.Name + " boule") { Tag = "arme", Layer = handle.Layer };
        ball.Transform.SetParent(handle.Transform, false);
        ball.Transform.LocalPosition = new Vector3(FlailHandle + FlailString, 0f, 0f);
        var body = ball.AddComponent<Body>();
        body.Mass = FlailBallMass;
        body.IsBullet = true;
        ball.AddComponent<CircleCollider>().Radius = FlailBallRadius;
        var hinge = ball.AddComponent<HingeJoint>();
        hinge.ConnectedBody = p.Body;
        hinge.Anchor = new Vector2(-FlailString, 0f);
        hinge.ConnectedAnchor = new Vector2(FlailHandle, 0f);
        var look = ball.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(SpritePart.Of(ShapeKit.Group(
            k.Poly(Palette.SteelDark, -4, 12, 4, 12, 0, 26), k.Poly(Palette.SteelDark, -4, -12, 0, -26, 4, -12),
            k.Poly(Palette.SteelDark, 12, -4, 26, 0, 12, 4), k.Poly(Palette.SteelDark, -12, 4, -26, 0, -12, -4),
            k.Circle(16, Palette.SteelMid), k.Circle(6, Palette.Steel, -5, 5)), Color.White, Vector2.Zero, -90f));
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        look.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        var strike = handle.GetComponent<CollisionWeapon>()!;
        HitsLike(strike, ball.AddComponent<CollisionWeapon>());

        var rope = handle.AddComponent<LineRenderer>();
        rope.UseWorldSpace = true;
        rope.SetPositions(new[] { ball.Transform.Position, eye.Transform.Position });
        rope.StartWidth = rope.EndWidth = FlailStringWidth;
        rope.StartColor = rope.EndColor = Palette.SteelDark;
        rope.SortingOrder = side.SortingBase + FighterLook.WeaponOrder - 1;

        var trail = Trail(ball, new FloatRange(0.22f, 0.32f));

        // Under the ball, so that the blast goes off where the ball hangs.
        var blast = Blast(w, handle, side.PlayerOneOrTwo ? "Explosion Yoyo d" : "Explosion Yoyo", FlailBlastRadius, FlailBlastForce);
        blast.Transform.SetParent(ball.Transform, false);
        blast.Transform.LocalPosition = Vector3.Zero;
        var field = blast.Transform.Find(ObjectNames.KnockBack)!.GameObject;

        var flail = ball.AddComponent<Yoyo>();
        Wire(flail.cycle, w);
        flail.cycle.rb = body;
        flail.speed = FlailSteer;
        flail.ImageIsReady = p.Symbol;
        flail.Bras = eye;
        flail.YOYO = trail.GameObject;
        flail.TrailYOYO = trail;
        flail.ExplosionYoyo = blast;
        flail.filDuYoyo = rope;
        flail.KnockBack = field.GetComponent<PointEffector>();
        flail.KnockBackTaille = field.GetComponent<CircleCollider>();
        flail.cycle.PowerAbility = Sounds.Power;
    }

    static void DaggerPower(PowerParts p)
    {
        var (w, dagger) = (p.W, p.Weapon);
        var side = w.Side;
        // The dagger's own blade shows that it is ready; the disc is not needed.
        if (p.Symbol != null) p.Symbol.Transform.Parent!.GameObject.SetActive(false);

        // The slice is the fighter's body double: knock-outs and enemies know it by this name.
        var slice = new GameObject(Combat.Effects.teleportKnife.SliceName) { Tag = "arme", Layer = side.WeaponLayer };
        slice.Transform.SetParent(w.Root.Transform, false);
        var body = slice.AddComponent<Body>();
        body.Mass = SliceMass;
        body.GravityScale = 0f;
        body.IsBullet = true;
        body.Constraints = BodyConstraints.FreezeRotation;
        slice.AddComponent<BoxCollider>().Size = SliceSize;
        var k = new ShapeKit(WeaponLook.UnitsPerPixel);
        var look = slice.AddComponent<SpriteRenderer>();
        look.Sprite = ShapeKit.Group(
            k.Arc(36, 24, -62, 124, SliceColor.WithAlpha(0.35f), -22, 0),
            k.Arc(34, 28, -55, 110, SliceColor.WithAlpha(0.9f), -20, 0));
        look.SortingLayer = SortingLayers.Foreground;
        HitsLike(dagger.GetComponent<CollisionWeapon>()!, slice.AddComponent<CollisionWeapon>());
        slice.AddComponent<Combat.Effects.DestroyInTime>().timeToDesactive = SliceLife;
        var jump = slice.AddComponent<Combat.Effects.teleportKnife>();
        jump.Corps = Bone(p, "chest")!.GameObject;
        jump.PointToChange = w.Root;
        (jump.xVeloce, jump.yVeloce) = (SliceLanding.X, SliceLanding.Y);

        // The push that goes with the slash, switched on with the slice.
        var field = new GameObject(ObjectNames.KnockBack) { Layer = side.WeaponLayer };
        field.Transform.SetParent(slice.Transform, false);
        var trigger = field.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        var push = field.AddComponent<PointEffector>();
        push.ColliderMask = side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
        field.AddComponent<Combat.Effects.DestroyInTime>().timeToDesactive = SliceKnockBackLife;
        field.SetActive(false);
        slice.AddComponent<Combat.Effects.explsionActiveKnockBack>().KnockBack = field;
        slice.SetActive(false);

        var traceHolder = new GameObject(side.PlayerOneOrTwo ? "TraceKnife d" : "TraceKnife") { Layer = Layers.Ghost };
        traceHolder.Transform.SetParent(w.Root.Transform, false);
        var trace = traceHolder.AddComponent<LineRenderer>();
        trace.UseWorldSpace = true;
        trace.SetPositions(new[] { Vector2.Zero, Vector2.Zero });
        trace.StartColor = SliceColor.WithAlpha(0.15f);
        trace.EndColor = SliceColor.WithAlpha(0.7f);
        trace.StartWidth = trace.EndWidth = 0f;
        trace.SortingOrder = side.SortingBase + FighterLook.WeaponOrder - 1;
        trace.Enabled = false;

        var knife = dagger.AddComponent<Knife>();
        Wire(knife.cycle, w);
        knife.SliceKnife = slice;
        knife.TraceKnife = trace;
        knife.KnockBack = push;
        knife.KnockBackTaille = trigger;
        knife.cycle.PowerAbility = Sounds.Dash;
    }

    static void LancePower(PowerParts p)
    {
        var lance = p.Weapon.AddComponent<Lance>();
        Wire(lance.cycle, p.W);
        lance.cycle.rb = p.Body;
        lance.speed = LanceSteer;
        lance.ImageIsReady = p.Symbol;
        lance.JointManche = p.Weapon.GetComponent<HingeJoint>();
        lance.NewAnchorSpeed = LanceSlide;
        lance.Slide = Lance.SlideRest;
        lance.cycle.PowerAbility = Sounds.Dash;
    }

    static void ShieldPower(PowerParts p)
    {
        var shield = p.Weapon.AddComponent<Bouclier>();
        Wire(shield.cycle, p.W);
        shield.cycle.rb = p.Body;
        shield.ImageIsReady = p.Symbol;
        shield.Bras = Bone(p, "arm")?.GameObject;
        shield.avantBras = Bone(p, "forearm")?.GameObject;
        shield.Corps = Bone(p, "chest")?.GameObject;
        shield.cycle.PowerAbility = Sounds.Power;
    }

    static void GauntletPower(PowerParts p)
    {
        var (w, glove) = (p.W, p.Weapon);
        var side = w.Side;
        var row = WeaponTable.Row(9);

        // The second glove, on the back hand: a part of the first, so the pick switches both.
        var backForearm = Bone(p, "backForearm")!;
        var wrist = new Vector2(0f, -BackForearmLength);
        var other = Striker(w, row, glove.Name + " autre", backForearm.GameObject);
        other.Transform.SetParent(glove.Transform, true);
        other.Transform.Position = backForearm.Transform.Position + wrist;
        var otherHinge = other.GetComponent<HingeJoint>()!;
        otherHinge.ConnectedAnchor = wrist;
        other.GetComponent<SpriteRenderer>()!.SortingOrder = side.SortingBase + FighterLook.WeaponOrder - 10; // behind the body, as the back arm is

        var light = new GameObject("voyant") { Layer = Layers.Ghost };
        light.Transform.SetParent(other.Transform, false);
        light.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        var lightLook = light.AddComponent<SpriteRenderer>();
        lightLook.Sprite = Sprite.Circle(KnuckleLight);
        lightLook.Color = side.PlayerOneOrTwo ? ControllerCycle.RedReady : ControllerCycle.BlueReady;
        lightLook.SortingOrder = side.SortingBase + FighterLook.WeaponOrder - 9;

        var g = glove.AddComponent<Gauntlet>();
        Wire(g.cycle, w);
        g.cycle.rb = p.Body;
        g.speed = GloveFlight;
        g.speedMain = BackHandFollow;
        g.BoomGrab = glove.GetComponent<HingeJoint>();
        g.AutreMain = backForearm.GameObject;
        g.AutreGloves = other;
        g.imageGant = p.Symbol;
        g.autreImageGant = lightLook;
        g.Propulse1 = Jet(glove, -0.15f);
        g.Propulse2 = Jet(other, -0.15f);
        var (jet1, field) = PunchJet(p, glove, "PunchJet1", true);
        g.PunchJet1 = jet1;
        g.PunchJet2 = PunchJet(p, glove, "PunchJet2", false).Jet;
        g.KnockBack = field!.GetComponent<PointEffector>();
        g.KnockBackTaille = field.GetComponent<CircleCollider>();
        g.cycle.PowerAbility = Sounds.Dash;
    }

    const float BackForearmLength = 0.75f; // the back forearm's bone: the glove sits at its far end

    /// <summary>A launched punch: the glove's picture flying with a flame behind it.</summary>
    static (GameObject Jet, GameObject? Field) PunchJet(PowerParts p, GameObject glove, string name, bool withPush)
    {
        var side = p.W.Side;
        var jet = new GameObject(side.PlayerOneOrTwo ? name + " d" : name) { Tag = "arme", Layer = side.WeaponLayer };
        jet.Transform.SetParent(p.W.Root.Transform, false);
        var body = jet.AddComponent<Body>();
        body.Mass = PunchMass;
        body.GravityScale = 0f;
        body.IsBullet = true;
        body.Constraints = BodyConstraints.FreezeRotation;
        float reach = WeaponLook.Reach(9);
        var box = jet.AddComponent<BoxCollider>();
        box.Size = new Vector2(reach, WeaponTable.Row(9).Width);
        box.Offset = new Vector2(reach / 2f, 0f);
        var look = jet.AddComponent<SpriteRenderer>();
        look.Sprite = WeaponLook.InHand(9);
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = OutlineWidth;
        look.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        HitsLike(glove.GetComponent<CollisionWeapon>()!, jet.AddComponent<CollisionWeapon>());
        jet.AddComponent<Combat.Effects.DestroyInTime>().timeToDesactive = PunchLife;
        var flame = Jet(jet, -0.1f);
        flame.SetActive(true);

        GameObject? field = null;
        if (withPush)
        {
            field = new GameObject(ObjectNames.KnockBack) { Layer = side.WeaponLayer };
            field.Transform.SetParent(jet.Transform, false);
            field.AddComponent<CircleCollider>().IsTrigger = true;
            var push = field.AddComponent<PointEffector>();
            push.ColliderMask = side.PlayerOneOrTwo ? (1 << Layers.BlueBody) | (1 << Layers.BlueWeapon) : (1 << Layers.RedBody) | (1 << Layers.RedWeapon);
            field.AddComponent<Combat.Effects.DestroyInTime>().timeToDesactive = PunchKnockBackLife;
            field.SetActive(false);
            jet.AddComponent<Combat.Effects.explsionActiveKnockBack>().KnockBack = field;
        }
        jet.SetActive(false);
        return (jet, field);
    }

    /// <summary>The boots, with the trail behind the front boot and the blast its landing sets off.</summary>
    /// <summary>The power's trail behind the flail's ball or the boots; the weapon colours it (PowerTrail).</summary>
    static ParticleSystem Trail(GameObject on, FloatRange size)
    {
        var holder = new GameObject("YOYO") { Layer = Layers.Ghost };
        holder.Transform.SetParent(on.Transform, false);
        var trail = holder.AddComponent<ParticleSystem>();
        trail.EmissionRate = 40f;
        trail.StartLifetime = new FloatRange(0.2f, 0.35f);
        trail.StartSpeed = new FloatRange(0f, 0.3f);
        trail.StartSize = size;
        trail.EndSizeFactor = 0.2f;
        trail.SortingLayer = SortingLayers.Foreground;
        return trail;
    }

    static void BootPower(PowerParts p)
    {
        Boots(p);
        var (w, front) = (p.W, p.Weapon);
        var boot = front.GetComponent<Boot>()!;
        var trail = Trail(front, new FloatRange(0.18f, 0.28f));
        trail.Transform.LocalPosition = new Vector3(WeaponLook.Reach(11) / 2f, 0f, 0f);
        boot.YOYO = trail.GameObject;
        boot.TrailYOYO = trail;

        var blast = Blast(w, front, w.Side.PlayerOneOrTwo ? "Explosion Boot d" : "Explosion Boot", BootBlastRadius, BootBlastForce);
        var field = blast.Transform.Find(ObjectNames.KnockBack)!.GameObject;
        boot.ExplosionYoyo = blast;
        boot.KnockBack = field.GetComponent<PointEffector>();
        boot.KnockBackTaille = field.GetComponent<CircleCollider>();
        boot.PowerAbilityExplosion = ShotSounds.Boom;
    }

    /// <summary>A second striking part of a weapon hits as its first does.</summary>
    static void HitsLike(CollisionWeapon from, CollisionWeapon to)
    {
        to.collision = from.collision;
        to.AutreJoueur = from.AutreJoueur;
        to.CorpsDeAutreStick = from.CorpsDeAutreStick;
        to.PlayerBout = from.PlayerBout;
        to.Take(from.Factors);
        (to.CoupArme, to.CoupArme2, to.CoupArme3) = (from.CoupArme, from.CoupArme2, from.CoupArme3);
        (to.CoupStickman1, to.CoupStickman2, to.CoupStickman3) = (from.CoupStickman1, from.CoupStickman2, from.CoupStickman3);
    }
}

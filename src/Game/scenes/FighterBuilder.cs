/*
 * Turns the bone table into a playable fighter. Bones walks the table in order and makes one
 * physics object per entry, hinged to its parent, and returns them by key. Build then hangs the
 * steering tip on the hand and passes its PlayerDirection to the feet, face and accessories, while
 * the legs get the tip itself; the ability bar and the shield are stored back on it. Steer is a
 * separate later step, because the on-screen sticks are made after the fighters.
 * AddPlaceholderStick is optional and needs only a root that has a hand.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Fighter;
using Hingefight.Game.Progression;

namespace Hingefight.Game.Scenes;

/// <summary>Turns the bone table into a fighter: bodies, colliders, hinges, pictures and controllers.</summary>
public static class FighterBuilder
{
    // Scene values, chosen by playing.
    public const float HandSpeed = 8f;          // world units per second
    public const float LegSwing = -750f;        // degrees per second; the sign follows the hip angle (leg minus torso)
    public const float FootLift = -3f;          // puissanceJump: a small lift, or the fighter bounces for ever
    public const float ShieldGrowth = 0.5f;     // size units per step
    /// <summary>
    /// At this size the bubble's radius is 0.5 × 6 = 3 units. Growing by 6 at 0.5 a step takes 12
    /// steps, a small share of its 140.
    /// </summary>
    public const float ShieldSize = 6f;
    public const int ShieldLife = 140;          // steps
    public const float ShieldRadius = 0.5f;     // at size 1
    public const float BarAbove = 0.75f;        // the ability bar's height above the head's centre

    /// <summary>Builds a fighter with its feet at <paramref name="position"/>; returns its root.</summary>
    public static GameObject Build(FighterSide side, Vector2 position)
    {
        // The dictionary is keyed by bone key ("hand", "chest"), not by the side's object names,
        // so the lines below read the same for both sides.
        var root = Bones(side, position, out var objects);

        var tip = new GameObject(side.NameOf("tip")) { Layer = side.BodyLayer };
        // No offset is set, so the tip sits exactly on the hand's centre and moves with it.
        // FightScene finds the fighter's input through this object.
        tip.Transform.SetParent(objects["hand"].Transform, false);
        var steer = tip.AddComponent<PlayerDirection>();
        steer.speed = HandSpeed;
        // The body being steered is the hand's; the chest's is given below as the reference point.
        steer.rb = objects["hand"].GetComponent<Body>();
        steer.PlayerOneOrTwo = side.PlayerOneOrTwo;
        steer.RelativeCorpsPoint = objects["chest"].GetComponent<Body>();
        // Both sides are built as human; a computer-driven fighter has to be marked after Build.
        steer.IsHuman = true;
        steer.PowerJump = FighterSounds.PowerJump;
        steer.PowerBlock = FighterSounds.PowerBlock;
        var input = tip.AddComponent<FighterInput>();
        // Mover and input point at each other, so both links must be set; this is why the input is
        // added before either is used.
        input.mover = steer;
        steer.input = input;

        // Only the two torso pieces get this component; the head and limbs hang from them by their
        // hinges.
        objects["chest"].AddComponent<Equilibre>();
        objects["hips"].AddComponent<Equilibre>();
        // Each leg is given the other as its partner, and the states differ, 1 and 2, so the two
        // are told apart. Both legs must already exist, which Bones ensures.
        AddLeg(objects["leg"], objects["backLeg"], objects["foot"], tip, state: 1);
        AddLeg(objects["backLeg"], objects["leg"], objects["backFoot"], tip, state: 2);
        AddFoot(objects["foot"], steer);
        AddFoot(objects["backFoot"], steer);

        // From here on the parts need steer, so they can't move above its creation.
        AddFace(side, objects["head"], steer);
        AddAccessories(side, objects["head"], steer);
        steer.AbilityBarre = AddAbilityBar(side, objects["head"]);
        steer.Shield = AddShield(side, root);
        return root;
    }

    /// <summary>Hands the on-screen sticks to each fighter's input; which one a fighter reads is the input's rule.</summary>
    public static void Steer(JoystickPrefab.Controls controls, params GameObject[] fighters)
    {
        foreach (var fighter in fighters)
            foreach (var input in fighter.GetComponentsInChildren<FighterInput>(true))
            {
                input.leftJoystick = controls.Left;
                input.rightJoystick = controls.Right;
            }
    }

    /// <summary>The ragdoll alone: its root, and every bone's object by bone key.</summary>
    internal static GameObject Bones(FighterSide side, Vector2 position, out Dictionary<string, GameObject> objects)
    {
        var root = new GameObject(side.RootName) { Tag = side.RootTag };
        root.Transform.Position = position;
        objects = new Dictionary<string, GameObject>();
        foreach (var bone in FighterBones.Table)
            objects[bone.Key] = BuildBone(side, bone, root, position, objects);
        return root;
    }

    static GameObject BuildBone(FighterSide side, Bone bone, GameObject root, Vector2 position, Dictionary<string, GameObject> built)
    {
        var go = new GameObject(side.NameOf(bone.Key)) { Tag = bone.Tag, Layer = side.BodyLayer };
        go.Transform.SetParent(root.Transform, false);
        go.Transform.Position = position + bone.Origin;

        var body = go.AddComponent<Body>();
        body.Mass = bone.Mass;
        if (bone.Shape == BoneShape.Circle)
        {
            var c = go.AddComponent<CircleCollider>();
            c.Radius = bone.Size.X / 2f;
            c.Offset = bone.ShapeOffset;
        }
        else
        {
            var c = go.AddComponent<BoxCollider>();
            c.Size = bone.Size;
            c.Offset = bone.ShapeOffset;
        }

        if (bone.Parent != null)
        {
            var parentBone = Array.Find(FighterBones.Table, b => b.Key == bone.Parent)!;
            var hinge = go.AddComponent<HingeJoint>();
            hinge.ConnectedBody = built[bone.Parent].GetComponent<Body>();
            hinge.Anchor = bone.Anchor;
            hinge.ConnectedAnchor = bone.Origin + bone.Anchor - parentBone.Origin;
            if (bone.MinLimit is { } min && bone.MaxLimit is { } max)
            {
                hinge.Limits = new JointLimits(min, max);
                hinge.UseLimits = true;
            }
        }

        var fill = go.AddComponent<SpriteRenderer>();
        fill.Sprite = FighterLook.Shape(bone, 0f, side.Facing);
        fill.Color = FighterLook.FillColor(side, bone.Layer);
        fill.SortingOrder = side.SortingBase + FighterLook.FillOrder(bone.Layer);
        var limb = go.AddComponent<skinad>();
        limb.Player1 = side.PlayerOneOrTwo;
        limb.sideColor = side.Fill;
        limb.shade = bone.Layer is BoneLayer.BackArm or BoneLayer.BackLeg ? FighterLook.BackShade : 1f;

        var outline = new GameObject(go.Name + " outline") { Layer = side.BodyLayer };
        outline.Transform.SetParent(go.Transform, false);
        outline.AddComponent<Articulation>();
        var ink = outline.AddComponent<SpriteRenderer>();
        ink.Sprite = FighterLook.Shape(bone, FighterLook.Outline, side.Facing);
        ink.Color = Palette.Ink;
        ink.SortingOrder = side.SortingBase + FighterLook.OutlineOrder(bone.Layer);
        return go;
    }

    internal static void AddLeg(GameObject leg, GameObject partner, GameObject foot, GameObject tip, int state)
    {
        var j = leg.AddComponent<Jambe>();
        j.jambe2 = partner;
        j.rb = leg.GetComponent<Body>();
        j.DirectionBras = tip;
        j.revSpeed = LegSwing;
        j.pied = foot;
        j.state = state;
    }

    internal static void AddFoot(GameObject foot, PlayerDirection steer)
    {
        var p = foot.AddComponent<Pied>();
        p.rg = foot.GetComponent<Body>();
        p.puissanceJump = FootLift;
        p.DirectionJoueur = steer;
    }

    internal static void AddFace(FighterSide side, GameObject head, PlayerDirection steer)
    {
        var face = new GameObject(side.NameOf("face")) { Layer = side.BodyLayer };
        face.Transform.SetParent(head.Transform, false);
        var eyes = face.AddComponent<SpriteRenderer>();
        eyes.Sprite = FighterLook.Eyes();
        eyes.Color = Palette.Ink;
        eyes.FlipX = side.Facing < 0f;
        eyes.SortingOrder = side.SortingBase + FighterLook.FaceOrder;
        var look = face.AddComponent<SkinOrientation>();
        look.dir = steer;
        look.orientation = 1f;
        look.direction = new Vector2(side.Facing, 0f);
    }

    /// <summary>Every accessory on the head, switched off: the round set-up switches on the picked one.</summary>
    static void AddAccessories(FighterSide side, GameObject head, PlayerDirection steer)
    {
        foreach (var a in AccessoryShapes.All)
        {
            if (AccessoryShapes.Of(a.Num, FighterLook.AccessoryPixel) is not { } picture) continue;
            var go = new GameObject(a.Name) { Layer = side.BodyLayer };
            go.Transform.SetParent(head.Transform, false);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = picture;
            // The cap is drawn in white parts to take the body's colour.
            if (a.Num == 1) sprite.Color = side.Fill;
            sprite.FlipX = side.Facing < 0f;
            sprite.OutlineWidth = AccessoryShapes.OutlineWidth * FighterLook.AccessoryPixel;
            sprite.OutlineColor = Palette.Ink;
            sprite.SortingOrder = side.SortingBase + (a.Behind ? FighterLook.CapeOrder : FighterLook.AccessoryOrder);
            var look = go.AddComponent<SkinOrientation>();
            look.dir = steer;
            look.direction = new Vector2(side.Facing, 0f);
            if (side.PlayerOneOrTwo) go.AddComponent<SkinRouge>().num = a.Num;
            else go.AddComponent<SkinBleu>().num = a.Num;
            go.SetActive(false);
        }
    }

    static SpriteRenderer AddAbilityBar(FighterSide side, GameObject head)
    {
        var bar = new GameObject(side.NameOf("bar")) { Layer = side.BodyLayer };
        bar.Transform.SetParent(head.Transform, false);
        bar.Transform.LocalPosition = new Vector3(0f, BarAbove, 0f);
        bar.Transform.LocalScale = Vector3.Zero;
        var sprite = bar.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.RoundedBox(1f, 1f, 0.5f);
        sprite.Color = Color.Clear;
        sprite.SortingLayer = SortingLayers.Foreground;
        return sprite;
    }

    static GameObject AddShield(FighterSide side, GameObject root)
    {
        var shield = new GameObject(side.NameOf("shield")) { Layer = side.WeaponLayer };
        shield.Transform.SetParent(root.Transform, false);
        shield.AddComponent<CircleCollider>().Radius = ShieldRadius;
        var bubble = shield.AddComponent<BouclierAbility>();
        bubble.sizeMax = ShieldSize;
        bubble.growFactor = ShieldGrowth;
        shield.AddComponent<DestroyInTime>().timeToDesactive = ShieldLife;
        var look = shield.AddComponent<SpriteRenderer>();
        // A light film with a bright rim: the fighter inside stays readable.
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(ShieldRadius), side.Light.WithAlpha(0.16f)),
            SpritePart.Of(Sprite.Ring(ShieldRadius, ShieldRadius * 0.94f), side.Light.WithAlpha(0.85f)));
        look.SortingLayer = SortingLayers.Foreground;
        shield.SetActive(false);
        return shield;
    }

    public const float StickLength = 1.6f;     // the fixture's placeholder weapon
    public const float StickWidth = 0.1f;
    public const float StickSwing = 90f;       // degrees either way from square to the forearm

    /// <summary>
    /// A plain stick hinged to the hand, square to the forearm and pointing forward: hanging
    /// along the forearm its tip would start inside the ground.
    /// </summary>
    public static GameObject AddPlaceholderStick(FighterSide side, GameObject root)
    {
        var hand = root.Transform.Find(side.NameOf("hand"))!.GameObject;
        var stick = new GameObject("Baton") { Tag = "arme", Layer = side.WeaponLayer };
        stick.Transform.SetParent(root.Transform, false);
        stick.Transform.Position = hand.Transform.Position;
        stick.Transform.Rotation = hand.Transform.Rotation - 90f * side.Facing;
        var body = stick.AddComponent<Body>();
        body.Mass = StickLength * StickWidth * FighterBones.Density;
        body.IsBullet = true;
        var box = stick.AddComponent<BoxCollider>();
        box.Size = new Vector2(StickWidth, StickLength);
        box.Offset = new Vector2(0f, StickLength / 2f);
        var hinge = stick.AddComponent<HingeJoint>();
        hinge.ConnectedBody = hand.GetComponent<Body>();
        hinge.Anchor = Vector2.Zero;
        hinge.ConnectedAnchor = Vector2.Zero;
        hinge.Limits = new JointLimits(-StickSwing, StickSwing);
        hinge.UseLimits = true;
        var look = stick.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(SpritePart.Of(Sprite.RoundedBox(StickWidth * 1.6f, StickLength, StickWidth * 0.8f), Color.White, new Vector2(0f, StickLength / 2f)));
        look.Color = Palette.Wood;
        look.OutlineColor = Palette.Ink;
        look.OutlineWidth = 0.05f;
        look.SortingOrder = side.SortingBase + FighterLook.WeaponOrder;
        return stick;
    }
}

/*
 * Assembles two enemy prefabs in code, each as a factory that creates the objects, adds their
 * components and links them by reference. Ennemi gets its skeleton and limbs from FighterBuilder,
 * then hands every limb script the shared steering, balance, leg and health bar references.
 * Bestiole is a single body with two sets of eyes, run by Ai_HP. Both steer through
 * PlayerDirection with the same flags, and both look up the players' bars through Bars while being
 * built, so the fight's overlay has to exist by then for those links to be filled.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The survival enemies: a black stick figure built from the fighters' bone table that chases the
/// player with the simple mover, and a small flying creature that swoops at them.
/// </summary>
public static class EnemyBuilder
{
    // Scene values, chosen by playing.
    public const float EnemyHandSpeed = 6f;       // world units per second: a little slower than a fighter's stick
    public const float BonusScore = 0f;           // a defeat scores this plus one
    public const float CreatureSpeed = 4.5f;      // world units per second before its first outing, which adds 0.5
    /// <summary>
    /// Sizes both the collider and the drawn disc, so these stay matched when it changes. The wings
    /// and eyes below use fixed coordinates and would have to be moved by hand.
    /// </summary>
    public const float CreatureRadius = 0.42f;
    public const float CreatureMass = 0.8f;
    public static readonly Color EnemyEyes = Palette.Text;
    public static readonly Color CreatureBody = new(0.36f, 0.2f, 0.45f);
    public static readonly Color CreatureWing = new(0.25f, 0.13f, 0.33f);

    /// <summary>Layers, sorting and names of the enemy's bones: none may be taken for a fighter's.</summary>
    public static readonly FighterSide Enemy = new("Ennemi", "red", true, Layers.RedBody, Layers.RedWeapon,
        Color.Black, Color.Black, Palette.RedLight, -1f, 200,
        new Dictionary<string, string>
        {
            ["head"] = "Tete ennemi", ["chest"] = "Corps ennemi", ["hips"] = "Corps 2 ennemi",
            ["arm"] = "bras ennemi", ["forearm"] = "bras 2 ennemi", ["hand"] = "main ennemi", ["tip"] = "bout ennemi",
            ["backArm"] = "bras arriere ennemi", ["backForearm"] = "bras arriere 2 ennemi",
            ["leg"] = "jambe ennemi", ["foot"] = "pied ennemi", ["backLeg"] = "jambe 2 ennemi", ["backFoot"] = "pied 2 ennemi",
            ["face"] = "visage ennemi",
        });

    /// <summary>
    /// The order matters: bones first, then the steering on the tip, which the feet and face take
    /// as an argument, and last the loop over the limbs, which reads components from the finished
    /// skeleton.
    /// </summary>
    public static readonly Prefab Ennemi = new("Ennemi", () =>
    {
        var root = FighterBuilder.Bones(Enemy, Vector2.Zero, out var bones);
        var hand = bones["hand"];
        var tip = new GameObject(Enemy.NameOf("tip")) { Layer = Enemy.BodyLayer };
        tip.Transform.SetParent(hand.Transform, false);
        var steer = tip.AddComponent<PlayerDirection>();
        steer.speed = EnemyHandSpeed;
        // The steering sits on the tip but holds the hand's body; the tip is given none here.
        steer.rb = hand.GetComponent<Body>();
        steer.PlayerOneOrTwo = true;
        steer.AiMaster = true;
        steer.IsHuman = false;

        var chest = bones["chest"].AddComponent<Equilibre>();
        var hips = bones["hips"].AddComponent<Equilibre>();
        // Each leg is given the other as its partner and its own foot. The two calls differ in
        // state, 1 and 2, so the legs do not start alike.
        FighterBuilder.AddLeg(bones["leg"], bones["backLeg"], bones["foot"], tip, state: 1);
        FighterBuilder.AddLeg(bones["backLeg"], bones["leg"], bones["backFoot"], tip, state: 2);
        FighterBuilder.AddFoot(bones["foot"], steer);
        FighterBuilder.AddFoot(bones["backFoot"], steer);
        // Must come before the recolouring below, which looks up the face as a child of the head
        // by its name in Enemy and would fail on a missing one.
        FighterBuilder.AddFace(Enemy, bones["head"], steer);
        // Ink eyes vanish on a black head.
        bones["head"].Transform.Find(Enemy.NameOf("face"))!.GameObject.GetComponent<SpriteRenderer>()!.Color = EnemyEyes;

        // Fetched once before the loop, so that all limbs share the same bars and sounds. The
        // sound set needs at least three entries, as indices 0 to 2 are read.
        var (blueBar, redBar) = Bars();
        var hits = Sounds.Thud3;
        // The true argument takes in inactive limbs too, which would otherwise be left without
        // their references.
        foreach (var limb in root.GetComponentsInChildren<skinad>(true))
        {
            limb.AiPart = true;
            limb.FollowPlayer1 = steer;
            limb.AIParent = root;
            limb.corpsCode1 = chest;
            limb.corpsCode2 = hips;
            // Both feet and both legs go to every limb, whichever one it is, so a limb can reach
            // the whole stance and not just its own side.
            limb.PiedCode1 = bones["foot"].GetComponent<Pied>();
            limb.PiedCode2 = bones["backFoot"].GetComponent<Pied>();
            limb.JambeCode1 = bones["leg"].GetComponent<Jambe>();
            limb.JambeCode2 = bones["backLeg"].GetComponent<Jambe>();
            limb.AIAllBody = root;
            limb.BoutAi = hand;
            limb.JoueurVIe = blueBar;
            limb.JoueurVIe2 = redBar;
            limb.BonusScore = BonusScore;
            (limb.CoupStickman1, limb.CoupStickman2, limb.CoupStickman3) = (hits[0], hits[1], hits[2]);
        }
        return root;
    });

    /// <summary>A round little flyer: living eyes, and crossed ones once it is spent.</summary>
    public static readonly Prefab Bestiole = new("Bestiole", () =>
    {
        var go = new GameObject("Bestiole") { Tag = "membre", Layer = Layers.RedBody };
        var body = go.AddComponent<Body>();
        body.Mass = CreatureMass;
        // The collider covers the round body only: the wings reach back to x = -0.95, well outside
        // its 0.42 radius.
        go.AddComponent<CircleCollider>().Radius = CreatureRadius;
        var look = go.AddComponent<SpriteRenderer>();
        float r = CreatureRadius;
        // Parts are listed back to front. The ink disc is 0.06 wider than the body drawn over it,
        // 0.48 against 0.42, which leaves a dark rim and hides the wing roots.
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Polygon(new(-0.1f, 0.1f), new(-0.95f, 0.75f), new(-0.75f, -0.05f)), CreatureWing),
            SpritePart.Of(Sprite.Polygon(new(-0.1f, -0.1f), new(-0.95f, -0.75f), new(-0.75f, 0.05f)), CreatureWing),
            SpritePart.Of(Sprite.Circle(r + 0.06f), Palette.Ink),
            SpritePart.Of(Sprite.Circle(r), CreatureBody));
        look.SortingOrder = 250;

        var steer = go.AddComponent<PlayerDirection>();
        steer.speed = CreatureSpeed;
        // Here the steering moves the creature's own body, on the same object.
        steer.rb = body;
        steer.PlayerOneOrTwo = true;
        steer.AiMaster = true;
        steer.IsHuman = false;

        // The pupils sit 0.05 ahead of the whites, towards +x, so the creature looks where it
        // faces. Their front edge at 0.30 stays inside the white's at 0.31.
        var alive = Eyes(go, "yeux", Sprite.Group(
            SpritePart.Of(Sprite.Circle(0.11f), Color.White, new Vector2(0.2f, 0.13f)),
            SpritePart.Of(Sprite.Circle(0.11f), Color.White, new Vector2(0.2f, -0.13f)),
            SpritePart.Of(Sprite.Circle(0.05f), Palette.Ink, new Vector2(0.25f, 0.13f)),
            SpritePart.Of(Sprite.Circle(0.05f), Palette.Ink, new Vector2(0.25f, -0.13f))));
        // Two bars at 45 and -45 degrees cross at each eye's centre, the same points as the living
        // eyes.
        var dead = Eyes(go, "yeux morts", Sprite.Group(
            SpritePart.Of(Sprite.Box(0.22f, 0.05f), Color.White, new Vector2(0.2f, 0.13f), 45f),
            SpritePart.Of(Sprite.Box(0.22f, 0.05f), Color.White, new Vector2(0.2f, 0.13f), -45f),
            SpritePart.Of(Sprite.Box(0.22f, 0.05f), Color.White, new Vector2(0.2f, -0.13f), 45f),
            SpritePart.Of(Sprite.Box(0.22f, 0.05f), Color.White, new Vector2(0.2f, -0.13f), -45f)));
        // Only one set may show at a time; Ai_HP receives both sets below, with the living one
        // active.
        dead.SetActive(false);

        var creature = go.AddComponent<Ai_HP>();
        creature.MouvementAi = steer;
        creature.angleRot = 0f; // drawn facing right
        creature.yeuxNormal = alive;
        creature.yeuxMort = dead;
        creature.JoueurVIe = Bars().blue;
        return go;
    });

    /// <summary>
    /// The child copies its parent's layer and sorts at 251, just over the body's 250.
    /// </summary>
    static GameObject Eyes(GameObject parent, string name, Sprite sprite)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = 251;
        return go;
    }

    /// <summary>The two players' health bars, switched on or not.</summary>
    static (barre? blue, barre? red) Bars()
    {
        // Either result stays null when no bar bears its name, and if two share a name the last
        // one found wins.
        barre? blue = null, red = null;
        // Inactive bars must be included: FightHud.HealthBar switches each frame off once built,
        // and a bar under a hidden frame would be missed.
        foreach (var bar in GameObject.FindAll<barre>(includeInactive: true))
        {
            if (bar.GameObject.Name == ObjectNames.BlueBar) blue = bar;
            else if (bar.GameObject.Name == "Barre rouge") red = bar;
        }
        return (blue, red);
    }
}

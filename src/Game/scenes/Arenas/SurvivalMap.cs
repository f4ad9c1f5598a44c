using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Combat.Effects;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>
/// The survival course's pieces and the template that holds its generator. Every piece is placed
/// by the generator at y = 1.5 by its left end; the course's floor has its top at y = 0, where
/// the fighters start, and the stairs rise from it.
/// </summary>
public static class SurvivalMap
{
    public const string TemplateName = "SurvivalMap";

    // Scene values, chosen by playing.
    public const float PieceY = 1.5f;          // where the generator puts every ground piece
    public const float FloorTop = 0f;
    public const int Steps = 8;                // per flight of stairs
    public const float StepRise = 0.3f;        // a fighter's stride takes it without a jump
    public const float StepSink = 0.8f;        // a step's slate reaches this far into the floor, so no seam shows
    public const float FloorLeft = -40f;       // the rows of platforms may start left of x = 0
    public const float FloorRight = 345f;      // past the last stairs the generator can place
    public const float FloorBeyondWalls = 40f;
    public const float FloorThick = 14f;       // deep enough that the view never shows beneath it, nor a fall from the top row passes through
    public const float WallHeight = 90f;       // above the top row, so a booster cannot throw anyone over
    public const float PlatformWidth = 14f;
    public const float PlatformThick = 1.2f;
    public const float LedgeLiftReach = 1.2f;  // out from a platform's end: the torso of a fighter hanging there
    public const float LedgeLiftDepth = 2.5f;  // down from its top: chest and hips, not the dangling legs
    public const float LedgeLiftForce = 200f;  // per body inside: the few bodies beside the end lift the whole fighter
    public const float LedgeLiftLean = 10f;    // degrees off straight up, away from the platform
    public const float BoosterLength = 6f;     // along its push, which the generator turns to point up
    public const float BoosterWidth = 2.4f;
    public const float BoosterForce = 400f;    // per body inside: enough to reach the next row of platforms
    public const int ContinuesPerRun = 1;
    public static readonly float[] StarterEnemies = { 16f, 27f }; // x of the enemies waiting on the course
    public const int EnemyPool = 4;            // besides the starters
    public const float EnemyEvery = 6f;        // seconds between drops
    public const int CreaturePool = 3;
    public const float CreatureEvery = 9f;
    public const int KnockBackSteps = 3;       // the touch's burst pushes this long: a shove, not a launch
    public const float KnockBackRadius = 1.2f;

    public static float HighTop => FloorTop + Steps * StepRise;
    static float FloorLocal => FloorTop - PieceY;

    public static readonly Prefab EscalierMonte = new("Escalier Monte", () => Flight("Escalier Monte", Steps, j => j + 1, ramp: true));
    public static readonly Prefab EscalierDescend = new("Escalier Descend", () => Flight("Escalier Descend", Steps, j => Steps - j, ramp: true));
    public static readonly Prefab EscalierStable = new("Escalier Stable", () => Flight("Escalier Stable", 1, _ => Steps, ramp: false));

    /// <summary>
    /// A piece <see cref="SurvivorMapGeneration.PieceStep"/> long drawn as equal columns, each
    /// <paramref name="stepsUp"/> steps high. A flight of stairs is walked on a slope through the
    /// middle of its treads: a ragdoll's foot catches on every riser of real steps.
    /// </summary>
    static GameObject Flight(string name, int columns, Func<int, int> stepsUp, bool ramp)
    {
        var root = new GameObject(name);
        float length = SurvivorMapGeneration.PieceStep;
        float w = length / columns;
        for (int j = 0; j < columns; j++)
        {
            float top = FloorLocal + stepsUp(j) * StepRise;
            float h = stepsUp(j) * StepRise + StepSink;
            var step = new GameObject("Marche") { Tag = "sol", Layer = Layers.Ground };
            step.Transform.SetParent(root.Transform, false);
            step.Transform.LocalPosition = new Vector3((j + 0.5f) * w, top - h / 2f, 0f);
            if (!ramp) step.AddComponent<BoxCollider>().Size = new Vector2(w, h);
            var look = step.AddComponent<SpriteRenderer>();
            // The underside takes the body's colour: it is buried in the floor.
            look.Sprite = PieceLook.Slate(w, h, Palette.Platform, Palette.PlatformLip, Palette.Platform);
            look.SortingOrder = 1;
        }
        if (ramp)
        {
            // Up flights start from the floor and end at the top; down flights the other way round.
            bool up = stepsUp(0) == 1;
            var slope = new GameObject("Rampe") { Tag = "sol", Layer = Layers.Ground };
            slope.Transform.SetParent(root.Transform, false);
            float bottom = FloorLocal - StepSink;
            var outline = new List<Vector2> { new(0f, bottom), new(0f, FloorLocal + (up ? 0 : Steps) * StepRise) };
            for (int j = 0; j < columns; j++) outline.Add(new Vector2((j + 0.5f) * w, FloorLocal + stepsUp(j) * StepRise));
            outline.Add(new Vector2(length, FloorLocal + (up ? Steps : 0) * StepRise));
            outline.Add(new Vector2(length, bottom));
            slope.AddComponent<PolygonCollider>().Points = outline;
        }
        return root;
    }
    public static readonly Prefab Plateform = new("Plateform", () =>
    {
        var go = ArenaBuilder.Live(Kit.Ground(0f, PlatformThick / 2f, PlatformWidth, PlatformThick) with { Name = "Plateform" }, null);
        LedgeLift(go, -1f);
        LedgeLift(go, 1f);
        return go;
    });

    /// <summary>
    /// A lift beside one end of a platform, from its top down. A fighter steered into the end of a
    /// platform from the air, as a booster throws it, rests its hand on the top and hangs there by
    /// the arm, pressed against the end for as long as the stick pushes on; the lift hauls it up
    /// until it clears the top, where the hand pulls it on. Leaning a little away from the end,
    /// it does not pin a climber to the end, and a fighter lying on the top with its legs over
    /// the edge is drawn back rather than held down.
    /// </summary>
    static void LedgeLift(GameObject platform, float side)
    {
        var go = new GameObject("Ledge Lift") { Layer = Layers.Ground };
        go.Transform.SetParent(platform.Transform, false);
        go.Transform.LocalPosition = new Vector3(side * (PlatformWidth + LedgeLiftReach) / 2f, PlatformThick / 2f - LedgeLiftDepth / 2f, 0f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(LedgeLiftReach, LedgeLiftDepth);
        trigger.IsTrigger = true;
        var push = go.AddComponent<AreaEffector>();
        push.ForceMagnitude = LedgeLiftForce;
        push.UseGlobalAngle = true;
        push.ForceAngle = 90f - side * LedgeLiftLean;
    }

    /// <summary>A pad that throws whoever steps in upwards; built pushing along its own x, which the generator turns up.</summary>
    public static readonly Prefab Propulseur = new("Propulseur", () =>
    {
        var go = new GameObject("Propulseur") { Layer = Layers.Ground };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(BoosterLength, BoosterWidth);
        trigger.IsTrigger = true;
        var push = go.AddComponent<AreaEffector>();
        push.ForceMagnitude = BoosterForce;
        push.ForceAngle = 0f;
        go.AddComponent<PropulseurPosition>();
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = BoosterLook();
        look.SortingOrder = 2;
        return go;
    });

    static Sprite BoosterLook()
    {
        const float pad = 0.45f;
        float baseX = -BoosterLength / 2f;
        var parts = new List<SpritePart>
        {
            SpritePart.Of(Sprite.RoundedBox(pad + 0.12f, BoosterWidth + 0.12f, 0.2f), Palette.Ink, new Vector2(baseX + pad / 2f, 0f)),
            SpritePart.Of(Sprite.RoundedBox(pad, BoosterWidth, 0.16f), Palette.Accent, new Vector2(baseX + pad / 2f, 0f)),
        };
        for (int i = 0; i < 3; i++)
        {
            float x = baseX + pad + 0.55f + i * 0.8f;
            float a = 0.75f - i * 0.22f;
            parts.Add(SpritePart.Of(Sprite.Polygon(new(x, 0.9f), new(x + 0.5f, 0f), new(x, -0.9f), new(x - 0.22f, -0.9f), new(x + 0.26f, 0f), new(x - 0.22f, 0.9f)),
                Palette.Accent.WithAlpha(a)));
        }
        return Sprite.Group(parts.ToArray());
    }

    /// <summary>The survival arena: the floor and end walls, and the generator that lays the course on them.</summary>
    public static readonly Prefab Template = new(TemplateName, () =>
    {
        var root = new GameObject(TemplateName);
        // The floor runs on under the end walls, so the view never shows where it stops.
        float floorWidth = FloorRight - FloorLeft + 2f * FloorBeyondWalls;
        ArenaBuilder.Live(Kit.Ground((FloorLeft + FloorRight) / 2f, FloorTop, floorWidth, FloorThick) with { Name = "Sol" }, root.Transform);
        ArenaBuilder.Live(Kit.Wall(FloorLeft, FloorTop - FloorThick, WallHeight), root.Transform);
        ArenaBuilder.Live(Kit.Wall(FloorRight, FloorTop - FloorThick, WallHeight), root.Transform);

        var generator = root.AddComponent<SurvivorMapGeneration>();
        generator.EscalierMonte = EscalierMonte;
        generator.EscalierDescend = EscalierDescend;
        generator.EscalierStable = EscalierStable;
        generator.Propulseur = Propulseur;
        generator.Plateform = Plateform;
        generator.NumberReset = ContinuesPerRun;

        KnockBack(root);
        Spawner(root, "Ennemis", EnemyBuilder.Ennemi, EnemyPool, EnemyEvery, StarterEnemies);
        Spawner(root, "Bestioles", EnemyBuilder.Bestiole, CreaturePool, CreatureEvery, Array.Empty<float>());
        return root;
    });

    /// <summary>
    /// A spawner that keeps dropping its template near the player. Enemies already standing on
    /// the course at the start belong to its pool, so they come back once they are removed.
    /// </summary>
    static void Spawner(GameObject root, string name, Prefab template, int pool, float every, float[] starters)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        var drop = go.AddComponent<Createrrain>();
        drop.bloc = template;
        drop.pooledAmount = pool;
        drop.fireTime = every;
        foreach (var x in starters)
        {
            var enemy = template.Instantiate(new Vector2(x, FloorTop));
            drop.blocs.Add(enemy);
        }
        go.AddComponent<FallenBackToPool>().spawner = drop;
        var near = root.AddComponent<DropNearPlayer>();
        near.spawner = drop;
        near.leftLimit = FloorLeft + 3f;
        near.rightLimit = FloorRight - 3f;
    }

    /// <summary>The burst an enemy's touch sometimes sets off: it throws the player back from the point of contact.</summary>
    static void KnockBack(GameObject root)
    {
        var go = new GameObject("explosion (2)");
        go.Transform.SetParent(root.Transform, false);
        go.AddComponent<DestroyInTime>().timeToDesactive = KnockBackSteps;
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = Sprite.Group(
            SpritePart.Of(Sprite.Circle(KnockBackRadius), Color.White.WithAlpha(0.18f)),
            SpritePart.Of(Sprite.Ring(KnockBackRadius, KnockBackRadius - 0.12f), Color.White.WithAlpha(0.7f)));
        look.SortingLayer = SortingLayers.Foreground;
        var field = new GameObject("RedKnockback2") { Layer = Layers.RedWeapon };
        field.Transform.SetParent(go.Transform, false);
        var trigger = field.AddComponent<CircleCollider>();
        trigger.Radius = KnockBackRadius;
        trigger.IsTrigger = true;
        var push = field.AddComponent<PointEffector>();
        push.ColliderMask = 1 << Layers.BlueBody;
        go.AddComponent<explsionActiveKnockBack>().KnockBack = field;
        go.SetActive(false);
    }
}

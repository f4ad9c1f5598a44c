using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Scenes.Story;

/// <summary>
/// The story levels' courses, left to right, from the arena pieces. Land has its top at y = 0
/// and reaches down to the level's bottom; pits between stretches of land hold a dead zone
/// (water, lava or spikes) whose bottom is the lowest thing a level draws.
/// </summary>
public static class LevelCourses
{
    // Scene values, chosen by playing.
    public const float LeftEdge = -18f;     // the drawn left edge; the player starts at x = 0
    public const float BeyondDoor = 10f;    // land drawn past the door
    public const float Bottom = PoolTop - Kit.PoolDepth; // the lowest drawn point: a pit's floor
    public const float PoolTop = -4.5f;     // a pit's water or lava surface
    public const float SpikeFloor = -5f;    // spikes stand on the pit's floor here
    public const float SpikeHeight = 3.2f;
    public const float BridgeThick = 1.2f;
    public const float Plateau = 3f;        // the raised land of the springs level
    public const float GateBeforeDoor = 6f; // the gate stands this far before the door
    public const float WallHeight = 60f;    // no blow throws a fighter over it
    public const float AbyssBelow = 8f;     // under the level's bottom, out of sight: what leaves the course ends there
    public const float AbyssReach = 60f;    // past either edge
    public const float ShuttleSpeed = 2f;   // world units per second: a fighter rides it standing
    public const float FerryOverlap = 0.6f; // world units a platform runs into each bank
    public const float FerryWidth = 7f;
    public const int FerryPause = 150;      // steps it waits at each bank
    public static readonly Color Hills = new(0.45f, 0.62f, 0.45f, 0.55f);
    public static readonly Color FarHills = new(0.55f, 0.7f, 0.6f, 0.4f);

    public static IReadOnlyList<Piece> FirstSteps() => Course(96f, hills: true,
        Land(LeftEdge, 38f),
        SeaPit(38f, 46f),
        Bridge(37f, 47f, 0f),
        Land(46f, 96f + BeyondDoor));

    public static IReadOnlyList<Piece> Ditches() => Course(122f, hills: true,
        Land(LeftEdge, 28f),
        SeaPit(28f, 36f), Bridge(27.5f, 36.5f, 0f),
        Land(36f, 56f),
        SeaPit(56f, 64f), Bridge(55.5f, 64.5f, 0f),
        Land(64f, 86f),
        SeaPit(86f, 92f), Bridge(85.5f, 92.5f, 0f),
        Land(92f, 122f + BeyondDoor));

    /// <summary>Two seas crossed on platforms that shuttle from bank to bank.</summary>
    public static IReadOnlyList<Piece> Ferry() => Course(124f, hills: false,
        Land(LeftEdge, 30f),
        SeaPit(30f, 40f), Ferryboat(30f, 40f, FerryWidth),
        Land(40f, 70f),
        SeaPit(70f, 80f), Ferryboat(70f, 80f, FerryWidth),
        Land(80f, 124f + BeyondDoor));

    /// <summary>Green blocks throw the fighter up a step onto a plateau, and down again past a spike pit.</summary>
    public static IReadOnlyList<Piece> Springs() => Course(126f, hills: true,
        Land(LeftEdge, 40f),
        P(Kit.Bouncy(38f, 1f, 3f, 1f)),
        Land(40f, 98f, Plateau),
        SpikePit(98f, 104f), Bridge(97.5f, 104.5f, 0f),
        P(Kit.Bouncy(58f, Plateau + 0.6f, 2f, 0.6f)),
        Land(104f, 126f + BeyondDoor));

    public static IReadOnlyList<Piece> SpikeGardens() => Course(130f, hills: true,
        Land(LeftEdge, 24f),
        SpikePit(24f, 30f), Bridge(23.5f, 30.5f, 0f),
        Land(30f, 50f),
        SpikePit(50f, 58f), Bridge(49.5f, 58.5f, 0f), P(Kit.Shrinking(54f, 5.5f)),
        Land(58f, 76f),
        SpikePit(76f, 82f), Bridge(75.5f, 82.5f, 0f),
        Land(82f, 130f + BeyondDoor));

    /// <summary>Lava under thin bridges, a bar that spins overhead, two guards.</summary>
    public static IReadOnlyList<Piece> LavaWorks() => Course(146f, hills: false,
        Land(LeftEdge, 30f),
        LavaPit(30f, 40f), Bridge(29.5f, 40.5f, 0f),
        Land(40f, 60f),
        LavaPit(60f, 68f), Bridge(59.5f, 68.5f, 0f),
        Land(68f, 86f),
        LavaPit(86f, 96f), Bridge(85.5f, 96.5f, 0f),
        Land(96f, 146f + BeyondDoor),
        P(Kit.Spinning(52f, 6.5f, 9f, 0.6f, 1.2f)));

    public static IReadOnlyList<Piece> Harbour() => Course(140f, hills: false,
        Land(LeftEdge, 26f),
        SeaPit(26f, 36f), Bridge(25.5f, 36.5f, 0f),
        Land(36f, 62f),
        SeaPit(62f, 70f), Bridge(61.5f, 70.5f, 0f),
        Land(70f, 100f),
        SeaPit(100f, 110f), Ferryboat(100f, 110f, FerryWidth),
        Land(110f, 140f + BeyondDoor),
        P(Kit.Crate(56f, 0f)), P(Kit.Crate(57.8f, 0f)), P(Kit.Crate(90f, 0f)));

    /// <summary>Wooden walls that break under blows, spikes and a bouncing block, and two guards.</summary>
    public static IReadOnlyList<Piece> Fortress() => Course(150f, hills: false,
        Land(LeftEdge, 34f),
        SpikePit(34f, 40f), Bridge(33.5f, 40.5f, 0f),
        Land(40f, 92f),
        P(Kit.Breakable(62f, 2.4f, 1.2f, 2.4f)),
        SpikePit(92f, 100f), Bridge(91.5f, 100.5f, 0f), P(Kit.Shrinking(96f, 5.5f)),
        Land(100f, 150f + BeyondDoor),
        P(Kit.Bouncy(116f, 0.8f, 2.4f, 0.8f)));

    public static IReadOnlyList<Piece> Gauntlet() => Course(156f, hills: false,
        Land(LeftEdge, 24f),
        LavaPit(24f, 34f), Bridge(23.5f, 34.5f, 0f),
        Land(34f, 56f),
        LavaPit(56f, 66f), Ferryboat(56f, 66f, FerryWidth),
        Land(66f, 88f),
        SpikePit(88f, 96f), Bridge(87.5f, 96.5f, 0f),
        Land(96f, 156f + BeyondDoor),
        P(Kit.Spinning(76f, 6.5f, 8f, 0.6f, -1.5f)));

    /// <summary>A short walk to a bridge over lava where the champion waits.</summary>
    public static IReadOnlyList<Piece> Champion() => Course(84f, hills: false,
        Land(LeftEdge, 36f),
        LavaPit(36f, 72f),
        Bridge(35.5f, 72.5f, 0f),
        Land(72f, 84f + BeyondDoor));

    static IReadOnlyList<Piece> Course(float doorX, bool hills, params Piece[][] parts)
    {
        float abyssWidth = doorX + BeyondDoor - LeftEdge + 2f * AbyssReach;
        var all = new List<Piece>(parts.SelectMany(p => p))
        {
            // Whatever a blow throws off the course falls into this and not for ever.
            new Piece(PieceKind.Sea, (LeftEdge + doorX + BeyondDoor) / 2f, Bottom - AbyssBelow, abyssWidth, 4f) { Name = "Abime", DeadZone = true },
            Kit.Ground((LeftEdge + doorX + BeyondDoor) / 2f, Bottom - AbyssBelow - 2f, abyssWidth, Kit.Thick),
            Kit.Wall(LeftEdge + 2f, 0f, WallHeight),
            Kit.Wall(doorX + BeyondDoor - 2f, 0f, WallHeight),
            Kit.Wall(doorX - GateBeforeDoor, 0f, WallHeight) with { Name = GateName },
        };
        if (hills)
            for (float x = LeftEdge + 10f; x < doorX; x += 34f)
            {
                all.Add(Kit.Hill(x, 0f, 30f, 9f, FarHills));
                all.Add(Kit.Hill(x + 16f, 0f, 22f, 6f, Hills));
            }
        return all;
    }

    public const string GateName = "Gate";

    static Piece[] P(Piece p) => new[] { p };

    static Piece[] Land(float x0, float x1, float top = 0f) => P(Kit.Ground((x0 + x1) / 2f, top, x1 - x0, top - Bottom));

    static Piece[] Bridge(float x0, float x1, float top) => P(Kit.Ground((x0 + x1) / 2f, top, x1 - x0, BridgeThick) with { Name = "Pont" });

    /// <summary>A pit between two stretches of land, full of water down to its floor.</summary>
    static Piece[] SeaPit(float x0, float x1) => new[] { Kit.Sea(PoolTop, (x0 + x1) / 2f, x1 - x0) with { DeadZone = true }, PitFloor(x0, x1) };

    static Piece[] LavaPit(float x0, float x1) => new[] { Kit.Lava(PoolTop, (x0 + x1) / 2f, x1 - x0) with { DeadZone = true }, PitFloor(x0, x1) };

    /// <summary>Under a pool, out of sight: what sinks through the pool comes to rest here.</summary>
    static Piece PitFloor(float x0, float x1) => Kit.Ground((x0 + x1) / 2f, Bottom, x1 - x0, Kit.Thick);

    /// <summary>A pit with a floor and a bed of spikes on it.</summary>
    static Piece[] SpikePit(float x0, float x1) => new[]
    {
        Kit.Ground((x0 + x1) / 2f, SpikeFloor, x1 - x0, SpikeFloor - Bottom),
        // Tall enough to reach the chest of a fighter standing on the pit's floor.
        Kit.Spikes((x0 + x1) / 2f, SpikeFloor, x1 - x0, SpikeHeight) with { DeadZone = true },
    };

    /// <summary>
    /// A platform that shuttles over a pit from its left bank to its right one and back. It runs
    /// a little into each bank, so at either end it meets the land without a gap.
    /// </summary>
    static Piece[] Ferryboat(float x0, float x1, float width)
    {
        x0 -= FerryOverlap;
        x1 += FerryOverlap;
        float travel = x1 - x0 - width;
        int legSteps = (int)MathF.Round(travel / ShuttleSpeed / 0.02f);
        return P(Kit.Shuttle(Kit.Ground(x0 + width / 2f, 0f, width, BridgeThick) with { Name = "Bac" },
            new Vector2(ShuttleSpeed, 0f), legSteps, FerryPause));
    }
}

using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>What an arena does besides building its template.</summary>
public enum ArenaExtra
{
    None,
    CloudsAndSun,
    /// <summary>Clouds and sun, with the sun moved by up to 5 units on each axis.</summary>
    CloudsAndSunMoved,
    /// <summary>Element 2 of the invisible walls moves 5 units up along its own axes.</summary>
    RaiseWall2,
    /// <summary>A tall sky line and no invisible walls.</summary>
    TallSky,
}

public readonly record struct ArenaEntry(int Number, Color SkyStart, Color SkyEnd, string Template, ArenaExtra Extra);

/// <summary>
/// Which template each duel arena number builds, under which sky. Five numbers do not build the
/// template of the same number (5, 13, 14, 15, 16): the menu's pictures follow the numbers.
/// </summary>
public static class ArenaTable
{
    public const int RandomArena = 21;
    public const int SurvivalArena = -1;
    public const int HighestArena = 28;
    /// <summary>The arena fought only with health bars.</summary>
    public const int HealthBarArena = 22;

    static Color B(int r, int g, int b) => Color.FromBytes(r, g, b);
    static Color F(float r, float g, float b) => new(r, g, b);

    static readonly ArenaEntry[] entries =
    {
        new(0, B(41, 34, 34), B(200, 150, 150), "Map1", ArenaExtra.None),
        new(1, B(60, 60, 250), B(150, 150, 160), "Map2", ArenaExtra.CloudsAndSun),
        new(2, B(60, 60, 250), B(200, 200, 210), "Map3", ArenaExtra.CloudsAndSunMoved),
        new(3, B(50, 140, 50), B(100, 100, 100), "Map4", ArenaExtra.None),
        new(4, B(60, 60, 250), B(200, 200, 210), "Map5", ArenaExtra.CloudsAndSunMoved),
        new(5, F(0.7f, 0.7f, 0.7f), F(0.4f, 0.4f, 0.8f), "Map16", ArenaExtra.None),
        new(6, B(60, 60, 250), B(200, 200, 210), "Map7", ArenaExtra.CloudsAndSunMoved),
        new(7, F(0, 0.4f, 0), F(0.8f, 0.8f, 0.8f), "Map8", ArenaExtra.CloudsAndSunMoved),
        new(8, B(17, 50, 210), B(200, 100, 210), "Map9", ArenaExtra.None),
        new(9, B(60, 60, 250), B(200, 200, 210), "Map10", ArenaExtra.CloudsAndSunMoved),
        new(10, B(50, 140, 50), B(100, 100, 100), "Map11", ArenaExtra.None),
        new(11, B(76, 16, 70), F(1, 80 / 255f, 100 / 255f), "Map12", ArenaExtra.None),
        new(12, B(50, 140, 50), F(0.7f, 0.2f, 0.5f), "Map13", ArenaExtra.None),
        new(13, F(0.8f, 0.1f, 0.3f), B(50, 190, 50), "Map17", ArenaExtra.None),
        new(14, F(0.6f, 0.6f, 0.6f), F(0.7f, 0.7f, 0.7f), "Map15", ArenaExtra.None),
        new(15, F(0, 0, 0.3f), F(0.8f, 0.9f, 1), "Map6", ArenaExtra.CloudsAndSunMoved),
        new(16, F(0, 0.4f, 0), F(0.8f, 0.8f, 0.8f), "Map14", ArenaExtra.RaiseWall2),
        new(17, B(60, 30, 50), B(150, 100, 100), "Map18", ArenaExtra.None),
        new(18, B(70, 70, 170), B(200, 150, 190), "Map19", ArenaExtra.None),
        new(19, B(41, 34, 34), B(200, 150, 150), "Map20", ArenaExtra.None),
        new(20, B(100, 100, 100), B(200, 150, 150), "Map21", ArenaExtra.None),
        new(22, B(60, 60, 250), F(0, 156 / 255f, 85 / 255f), "Map22", ArenaExtra.None),
        new(23, F(0.3f, 0.2f, 0.6f), F(0, 0.63f, 0.58f), "Map23", ArenaExtra.CloudsAndSunMoved),
        new(24, F(0.3f, 0.2f, 0.8f), F(0.8f, 0.8f, 0.8f), "Map24", ArenaExtra.None),
        new(25, F(0.7f, 0.2f, 0.9f), F(0, 0.7f, 0.8f), "Map25", ArenaExtra.None),
        new(26, F(0.3f, 0.4f, 1), F(0.3f, 0.7f, 0.2f), "Map26", ArenaExtra.None),
        new(27, B(60, 60, 250), B(200, 200, 210), "Map27", ArenaExtra.CloudsAndSunMoved),
        new(28, F(0.2f, 0.4f, 0.9f), F(0.6f, 0.7f, 0.9f), "Map28", ArenaExtra.TallSky),
    };

    public static IReadOnlyList<ArenaEntry> All => entries;

    /// <summary>
    /// The arena's place in the picker as the player reads it, 1 to 28: the random pick's number
    /// has no arena of its own, so the numbers after it close up over the gap.
    /// </summary>
    public static int ShownNumber(int number) => number < RandomArena ? number + 1 : number;

    /// <summary>The survival arena's sky.</summary>
    public static readonly Color SurvivalSkyStart = new(1 / 3f, 1 / 3f, 1 / 3f);
    public static readonly Color SurvivalSkyEnd = Color.White;

    /// <summary>The entry of a duel arena number; false for 21 (random) and numbers out of range.</summary>
    public static bool TryGet(int number, out ArenaEntry entry)
    {
        foreach (var e in entries)
            if (e.Number == number)
            {
                entry = e;
                return true;
            }
        entry = default;
        return false;
    }
}

namespace Hingefight.Game.Levels;

/// <summary>The stars a finished level earns: one for finishing, two with half the bar left, three for that within par.</summary>
public static class LevelStars
{
    public const float HealthForTwo = 0.5f;

    public static int Count(float healthLeft, float seconds, float parSeconds)
    {
        if (healthLeft < HealthForTwo) return 1;
        return seconds <= parSeconds ? 3 : 2;
    }
}

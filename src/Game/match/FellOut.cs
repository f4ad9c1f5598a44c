using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// A duel fighter whose head has dropped below everything the arena is built of went through its
/// hazards without touching them (a power that switches its colliders off lets it fall through
/// the arena): it is knocked out all the same, or the round would never end.
/// </summary>
public sealed class FellOut : Component
{
    /// <summary>World units below the arena's lowest point, well out of the view, that count as out.</summary>
    public const float Margin = 2f;

    endgame? hazard;
    float floor = float.NegativeInfinity;
    bool looked;

    protected override void OnStep()
    {
        // The arena is laid when the fight starts: its pieces are read at the first step.
        if (!looked)
        {
            looked = true;
            if (GameManager.instance is { Survival: true }) return;
            hazard = GameObject.FindFirst<endgame>();
            floor = Floor();
        }
        if (hazard == null || float.IsNegativeInfinity(floor) || RoundOver.Ended()) return;
        if (hazard.rbjoueur2 is { } red && red.Position.Y < floor) hazard.BlueScores();
        else if (hazard.rbjoueur1 is { } blue && blue.Position.Y < floor) hazard.RedScores();
    }

    /// <summary>
    /// The height a body below is out at: the lowest point of everything with a collider in the
    /// scene, less the margin; negative infinity when there is nothing to stand on.
    /// </summary>
    public static float Floor()
    {
        float floor = float.PositiveInfinity;
        // The overlay's buttons have colliders too, placed by the screen, not the arena.
        foreach (var c in GameObject.FindAll<Collider>())
            if (c.GameObject.Layer != Scenes.Layers.Ui) floor = MathF.Min(floor, ViewBounds.Lowest(c));
        return float.IsPositiveInfinity(floor) ? float.NegativeInfinity : floor - Margin;
    }
}

using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>The railway station's trains and the lights that warn of them.</summary>
public static class Station
{
    public const float TrackEnd = 180f;   // trains wait this far out, well past the warning distance
    public const float TrainSpeed = 60f;  // world units per second
    public const int CrossingSteps = 300; // one run from one end to the other: 360 units at 60 per second
    public const int UpperWait = 150;     // the upper train's first run passes about five seconds in
    public const int LowerWait = 250;     // the lower one comes a little later, so the two rarely meet at the platform

    /// <summary>A train car waiting at one end of its track; <paramref name="heading"/> +1 runs right first.</summary>
    public static Piece Train(string name, float x, float y, int heading) =>
        new(PieceKind.Train, x, y, 34f, 3.6f)
        {
            Name = name,
            Kinematic = true,
            Hazard = go =>
            {
                var m = go.AddComponent<MovibleObject>();
                m.Moove1 = new Vector2(TrainSpeed * heading, 0);
                m.Moove2 = -m.Moove1;
                m.time1Max = CrossingSteps;
                m.time2Max = CrossingSteps;
                m.timePauseMax = heading > 0 ? UpperWait : LowerWait;
            },
        };

    public static void Wire(GameObject root)
    {
        GameObject? Child(string name) => root.Transform.Children.Select(c => c.GameObject).FirstOrDefault(g => g.Name == name);
        var lights = root.AddComponent<GareManager>();
        lights.Train1 = Child("Train Haut");
        lights.Train2 = Child("Train Bas");
        lights.AlarmeHaut = Child("Alarme Haut");
        lights.AlarmeBas = Child("Alarme Bas");
    }
}

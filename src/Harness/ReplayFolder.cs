using Hingefight.Engine;
using Hingefight.Game.Replays;

namespace Hingefight.Harness;

/// <summary>The simulation's replays: every round in a folder, numbered as played.</summary>
public static class ReplayFolder
{
    public static ReplayRecorder Record(EngineHost host, string folder)
    {
        Directory.CreateDirectory(folder);
        int round = 0;
        return new ReplayRecorder(host, (replay, _) =>
            File.WriteAllBytes(Path.Combine(folder, $"round-{++round:0000}{ReplayFile.Extension}"), ReplayFile.Write(replay)));
    }
}

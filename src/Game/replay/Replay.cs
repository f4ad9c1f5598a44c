namespace Hingefight.Game.Replays;

/// <summary>
/// One recorded round: what it starts from, its inputs step by step, and the hash of every
/// body's state at its end, against which a re-simulation is checked.
/// </summary>
public sealed class Replay
{
    public required string GameVersion { get; init; }
    public required ReplayStart Start { get; init; }
    public required int Frames { get; init; }
    public required int Steps { get; init; }
    public required ulong FinalHash { get; init; }
    /// <summary>The input stream (see <see cref="ReplayInputs"/>); only the first <see cref="InputsLength"/> bytes count.</summary>
    public required byte[] Inputs { get; init; }
    public required int InputsLength { get; init; }

    public double Seconds => Steps * Engine.EngineHost.StepDuration;
}

/// <summary>A file that is not a replay this game can play, with the reason in words.</summary>
public sealed class ReplayRefused(string message) : Exception(message);

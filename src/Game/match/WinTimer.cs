/*
 * Counts frame time down from timeLeft, then has the GameEnd on the same object load the win
 * screen.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Match;

public sealed class WinTimer : Component
{
    public float timeLeft = 3f; // seconds

    protected override void OnFrame()
    {
        timeLeft -= Time.FrameDuration;
        if (timeLeft < 0) GetComponent<GameEnd>()?.GameWin();
    }
}

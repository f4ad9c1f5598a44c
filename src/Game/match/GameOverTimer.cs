/*
 * Counts frame time down from timeLeft, then has the GameEnd on the same object load the lose
 * screen.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Match;

public sealed class GameOverTimer : Component
{
    public float timeLeft = 5f; // seconds

    protected override void OnFrame()
    {
        timeLeft -= Time.FrameDuration;
        if (timeLeft < 0) GetComponent<GameEnd>()?.GameLose();
    }
}

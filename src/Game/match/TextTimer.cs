/*
 * Counts frame time down from timeLeft and disables the mission text once the count is below zero.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Match;

public sealed class TextTimer : Component
{
    public UiText? Missiontext;
    public float timeLeft = 3f; // seconds

    protected override void OnFrame()
    {
        timeLeft -= Time.FrameDuration;
        if (timeLeft < 0 && Missiontext != null) Missiontext.Enabled = false;
    }
}

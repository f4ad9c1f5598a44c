/*
 * Counts frame time down and, once below zero, switches its object on every frame.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Match;

public sealed class ButtonTimer : Component
{
    public GameObject? gameObjects;
    public float timeLeft = 5f; // seconds

    protected override void OnFrame()
    {
        timeLeft -= Time.FrameDuration;
        if (timeLeft < 0) gameObjects?.SetActive(true);
    }
}

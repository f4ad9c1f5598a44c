using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.Levels;

/// <summary>Keeps a level's enemy still until the player comes near, so enemies wait along the course instead of marching into its pits.</summary>
public sealed class WakeNear : Component
{
    public const float Distance = 14f;      // world units from the player along the level

    public PlayerDirection? mover;
    public Transform? player;               // the player's chest
    public bool awake;

    protected override void OnStart()
    {
        if (mover != null) mover.Enabled = false;
    }

    protected override void OnStep()
    {
        if (awake || mover == null || player == null) return;
        if (MathF.Abs(player.Position.X - mover.Transform.Position.X) >= Distance) return;
        awake = true;
        mover.Enabled = true;
    }
}

using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>
/// Keeps a spawner's drop range a little ahead of and above the player, so that what it drops
/// falls into the fight wherever on the long survival course the player has got to; and holds
/// the spawner while the run's end screen is up, so nothing new hangs frozen in the air.
/// </summary>
public sealed class DropNearPlayer : Component
{
    public Createrrain? spawner;
    public string target = "Corps";
    public float aheadMin = 9f;     // world units in front of the player
    public float aheadMax = 18f;
    public float aboveMin = 5f;     // world units above the player's torso
    public float aboveMax = 9f;
    public float leftLimit = float.MinValue;
    public float rightLimit = float.MaxValue;

    Transform? player;
    barre[] bars = Array.Empty<barre>();

    protected override void OnStart()
    {
        player = GameObject.Find(target)?.Transform;
        var found = new List<barre>();
        foreach (var bar in GameObject.FindAll<barre>())
            if (!bar.SurvivalModeOff) found.Add(bar);
        bars = found.ToArray();
    }

    protected override void OnStep()
    {
        if (spawner == null) return;
        bool over = false;
        for (int i = 0; i < bars.Length; i++) over |= bars[i].Hp <= 0f;
        if (spawner.GameObject.ActiveSelf == over) spawner.GameObject.SetActive(!over);
        if (player == null) return;
        var at = player.Position;
        spawner.MinPosition = Math.Clamp(at.X + aheadMin, leftLimit, rightLimit);
        spawner.MaxPosition = Math.Clamp(at.X + aheadMax, leftLimit, rightLimit);
        spawner.hauteurObjectmin = at.Y + aboveMin;
        spawner.hauteurObjectmax = at.Y + aboveMax;
    }
}

using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>Puts the equipped character at the spawn point.</summary>
public sealed class CharacterSelect : Component
{
    /// <summary>One template per character, 0 to 21.</summary>
    public Prefab?[] chars = [];
    public Transform? spawnpoint;
    public GameObject? player;
    public int charselect;

    protected override void OnStart()
    {
        charselect = StoredKeys.Character.Get();
        if (charselect < 0 || charselect >= chars.Length || chars[charselect] is not { } template || spawnpoint == null) return;
        player = template.Instantiate(spawnpoint.Position, spawnpoint.Rotation);
    }
}

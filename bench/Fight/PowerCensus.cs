using System.Reflection;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Progression;
using Hingefight.Harness;

namespace Hingefight.Bench;

/// <summary>
/// Counts, over the frames that count, how often the powers of one weapon went off in a series:
/// the sounds its power components and what they launch play (read from their clip fields when a
/// round starts; the hit sounds of its strikes left out), and how often a fighter went through a portal. Runs between
/// frames, outside what the weighing counts.
/// </summary>
sealed class PowerCensus(Series series, int weapon)
{
    readonly HashSet<string> clips = new();
    readonly List<Portal> portals = new();
    readonly List<int> transitLeft = new();
    int loadSeen = -1;

    public int Sounds { get; private set; }
    public int Transits { get; private set; }
    public long Steps { get; private set; }

    public void AfterFrame(bool counted, long steps)
    {
        var host = series.Host;
        if (host.Scenes.LoadCount != loadSeen)
        {
            loadSeen = host.Scenes.LoadCount;
            Collect(host.Scenes.ActiveScene);
        }
        var played = host.Audio.Played;
        if (counted)
        {
            Steps += steps;
            for (int i = 0; i < played.Count; i++)
                if (clips.Contains(played[i].ClipName)) Sounds++;
        }
        host.Audio.ClearPlayed();
        for (int i = 0; i < portals.Count; i++)
        {
            int left = portals[i].TimeUndoRotation;
            if (counted && left > transitLeft[i]) Transits++;
            transitLeft[i] = left;
        }
    }

    void Collect(Scene scene)
    {
        clips.Clear();
        foreach (bool red in new[] { false, true })
            foreach (var name in WeaponObjects.Names(weapon, red))
                if (scene.Find(name) is { } part)
                    foreach (var c in part.GetComponentsInChildren<Component>(includeInactive: true))
                        if (c is not CollisionWeapon) AddClips(c);
        portals.Clear();
        portals.AddRange(scene.FindAll<Portal>(includeInactive: true));
        transitLeft.Clear();
        transitLeft.AddRange(portals.Select(p => p.TimeUndoRotation));
    }

    void AddClips(object o)
    {
        foreach (var f in o.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var value = f.GetValue(o);
            if (value is AudioClip clip) clips.Add(clip.Name);
            else if (value is ControllerCycle cycle && cycle.PowerAbility is { } power) clips.Add(power.Name);
        }
    }
}

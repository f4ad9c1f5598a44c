using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>Kill counters bound to buttons of the story scenes; only the first is stored.</summary>
public sealed class KillPlus : Component
{
    public int kill;
    public int kill2, kill3, kill4, kill5, kill6, kill7, kill8, kill9;

    public void Kill1()
    {
        kill = StoredKeys.KillLeft.Get(kill) - 1;
        StoredKeys.KillLeft.Set(kill);
    }

    public void Kill2() => kill2++;
    public void Kill3() => kill3++;
    public void Kill4() => kill4++;
    public void Kill5() => kill5++;
    public void Kill6() => kill6++;
    public void Kill7() => kill7++;
    public void Kill8() => kill8++;
    public void Kill9() => kill9++;
}

using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>On the first launch, creates the wins counter the prizes read.</summary>
public sealed class Statistic : Component
{
    protected override void OnWake()
    {
        if (!StoredKeys.PlayTime.Exists) StoredKeys.PlayTime.Set(0);
        Prefs.Save();
    }
}

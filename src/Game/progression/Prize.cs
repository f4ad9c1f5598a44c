using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>
/// The coins and souls a won level pays, scaled by the wins counter. The counter is at least 1
/// here: it starts at 0 and the review prompt sets it back to 0, which would pay a story player
/// nothing.
/// </summary>
public sealed class Prize : Component
{
    public const int GoldLow = 10, GoldHigh = 500;
    public const int SoulLow = 10, SoulHigh = 50;

    public int goldprize;
    public int soulprize;
    public TextMesh? goldnumber;
    public TextMesh? soulnumber;
    public bool doubletime;
    /// <summary>Set once the prize has gone to the store, so a second press pays nothing.</summary>
    public bool saved;

    protected override void OnStart()
    {
        int p = Math.Max(1, StoredKeys.PlayTime.Get(StoredKeys.PlayTimePrizeDefault));
        goldprize = Rand.Range(GoldLow * p, GoldHigh * p);
        soulprize = Rand.Range(SoulLow * p, SoulHigh * p);
    }

    protected override void OnFrame()
    {
        if (goldnumber != null) goldnumber.Text = goldprize.ToString(CultureInfo.InvariantCulture);
        if (soulnumber != null) soulnumber.Text = soulprize.ToString(CultureInfo.InvariantCulture);
    }

    public void Double()
    {
        if (doubletime || saved) return;
        goldprize *= 2;
        soulprize *= 2;
        doubletime = true;
    }

    public void Save()
    {
        if (saved) return;
        saved = true;
        StoredKeys.Money.Set(StoredKeys.Money.Get() + goldprize);
        StoredKeys.Soul.Set(StoredKeys.Soul.Get() + soulprize);
        Prefs.Save();
    }
}

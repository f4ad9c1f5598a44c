/*
 * Rereads the stored coin total every frame, so a purchase or a saved prize shows without anything
 * notifying the counter.
 */
using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>The coin counter.</summary>
public sealed class MoneyUpdate : Component
{
    public TextMesh? Money;
    public int gold;

    protected override void OnFrame()
    {
        gold = StoredKeys.Money.Get();
        if (Money != null) Money.Text = gold.ToString(CultureInfo.InvariantCulture);
    }
}

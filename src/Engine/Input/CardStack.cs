namespace Hingefight.Engine;

/// <summary>
/// The cards open over a screen (a pause card, an end-of-run card, a platform's intermission),
/// the last opened on top. The card on top owns the input: everything behind it (the screen's
/// taps, its keys, the joysticks' virtual fingers, the overlay's pointers) leaves input alone
/// while any card is open, and a card takes the presses it answers so nothing sees them after it.
/// </summary>
public sealed class CardStack
{
    readonly List<object> open = new();

    public object? Top => open.Count > 0 ? open[^1] : null;
    public bool Any => open.Count > 0;

    public void Open(object card)
    {
        open.Remove(card);
        open.Add(card);
    }

    public void Close(object card) => open.Remove(card);

    public bool IsTop(object card) => Top == card;
}

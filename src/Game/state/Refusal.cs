using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>The card that says why an action was refused (Go with a locked accessory), with OK.</summary>
public sealed class Refusal : Component
{
    public const string CardName = "Refusal card";
    public TextMesh? reason;
    /// <summary>The reason's second line, if it has one.</summary>
    public TextMesh? hint;

    protected override void OnWake()
    {
        if (GetComponent<Card>() is { } card) card.pressed = _ => GameObject.SetActive(false);
    }

    /// <summary>Opens the scene's refusal card with a reason (a line break starts its second line); false when the scene has none.</summary>
    public static bool Show(string text)
    {
        var refusal = GameObject.FindAll<Refusal>(includeInactive: true).FirstOrDefault();
        if (refusal == null) return false;
        var lines = text.Split('\n', 2);
        if (refusal.reason != null) refusal.reason.Text = lines[0];
        if (refusal.hint != null) refusal.hint.Text = lines.Length > 1 ? lines[1] : "";
        refusal.GameObject.SetActive(true);
        return true;
    }
}

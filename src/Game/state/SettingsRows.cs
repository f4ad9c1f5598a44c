/*
 * Connects the buttons of the settings card to the stored settings and writes the current values
 * back into its rows. OnWake hooks Pressed to the Card, which passes in the tapped object, and its
 * name selects the action. Most presses end in Show, which reads everything again from storage, so
 * the rows keep no copy of their own. Rebinding a key takes two steps: Listen leaves a callback on
 * the Card, and that callback stores the key and refreshes the rows.
 */
using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>
/// What the settings card's buttons do, and the values its rows show: the two volumes, full
/// screen, smooth edges (taken when the window next opens), each side's four steering keys (pressed, a key waits for the next key pressed), the
/// reset of the keys, and Done.
/// </summary>
public sealed class SettingsRows : Component
{
    /// <summary>
    /// Pressed matches these against object names, so the card's buttons must carry exactly these
    /// names.
    /// </summary>
    public const string MusicDown = "Music-", MusicUp = "Music+", EffectsDown = "Effects-", EffectsUp = "Effects+";
    public const string FullScreenName = "FullScreen", AntiAliasingName = "AntiAliasing", ResetName = "ResetKeys", DoneName = "SettingsDone";
    public const string BlueKeyPrefix = "BlueKey", RedKeyPrefix = "RedKey";

    public TextMesh? musicValue;
    public TextMesh? effectsValue;
    public TextMesh? fullScreenValue;
    public TextMesh? antiAliasingValue;
    /// <summary>Blue's four, then red's four.</summary>
    public TextMesh[] keyLabels = Array.Empty<TextMesh>();
    /// <summary>A refused key's reason, or what the card is waiting for.</summary>
    public TextMesh? message;
    Card? card;

    protected override void OnWake()
    {
        card = GetComponent<Card>();
        if (card != null) card.pressed = Pressed;
    }

    /// <summary>
    /// Runs each time the card is switched on, so an old message is gone and changes made meanwhile
    /// are shown.
    /// </summary>
    protected override void OnEnable()
    {
        if (message != null) message.Text = "";
        Show();
    }

    void Pressed(GameObject button)
    {
        var gm = GameManager.instance;
        string name = button.Name;
        // Cleared before the switch, so the smooth edges note and the key prompt set inside it
        // remain visible.
        if (message != null) message.Text = "";
        switch (name)
        {
            // StepVolume needs the GameManager to apply the new volume at once; without one the
            // button does nothing.
            case MusicDown: if (gm != null) Settings.StepVolume(gm, StoredKeys.MusicVolume, -1); break;
            case MusicUp: if (gm != null) Settings.StepVolume(gm, StoredKeys.MusicVolume, 1); break;
            case EffectsDown: if (gm != null) Settings.StepVolume(gm, StoredKeys.EffectsVolume, -1); break;
            case EffectsUp: if (gm != null) Settings.StepVolume(gm, StoredKeys.EffectsVolume, 1); break;
            case FullScreenName: Settings.ToggleFullScreen(); break;
            case AntiAliasingName:
                Settings.NextAntiAliasing();
                if (message != null) message.Text = "Smooth edges change when the game next starts";
                break;
            case ResetName: KeyBindings.Reset(); break;
            // Returns instead of breaking, as a closed card needs no refresh; OnEnable does it on
            // the next opening.
            case DoneName: GameObject.SetActive(false); return;
            default:
                if (KeySlot(name) is { } slot) Listen(slot.red, slot.index);
                break;
        }
        Show();
    }

    /// <summary>
    /// Splits a button name into side and slot: "RedKey2" gives (true, 2). "BlueKey4" and names
    /// without a slot number give null, and the press is ignored.
    /// </summary>
    static (bool red, int index)? KeySlot(string name)
    {
        bool red = name.StartsWith(RedKeyPrefix, StringComparison.Ordinal);
        string prefix = red ? RedKeyPrefix : BlueKeyPrefix;
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !int.TryParse(name.AsSpan(prefix.Length), out int i) || i is < 0 or > 3) return null;
        return (red, i);
    }

    void Listen(bool red, int index)
    {
        if (card == null) return;
        if (message != null) message.Text = "Press a key for " + (red ? "red" : "blue") + " " + KeyBindings.SlotNames[index].ToLowerInvariant() + " (Esc keeps it)";
        // The callback runs later, when the card delivers a key. A null key leaves the binding
        // alone; a refused one leaves its reason in the message.
        card.listening = key =>
        {
            string? refused = key is { } k ? KeyBindings.Rebind(red, index, k) : null;
            if (message != null) message.Text = refused ?? "";
            Show();
        };
    }

    void Show()
    {
        if (musicValue != null) musicValue.Text = Settings.Percent(StoredKeys.MusicVolume.Get());
        if (effectsValue != null) effectsValue.Text = Settings.Percent(StoredKeys.EffectsVolume.Get());
        if (fullScreenValue != null) fullScreenValue.Text = Settings.FullScreen ? "On" : "Off";
        if (antiAliasingValue != null) antiAliasingValue.Text = Settings.AntiAliasingLabel;
        var blue = KeyBindings.Read(red: false);
        var red = KeyBindings.Read(red: true);
        // Labels 0 to 3 take blue's keys and 4 to 7 red's, so label 5 shows red[1]. A shorter
        // array is filled as far as it goes.
        for (int i = 0; i < keyLabels.Length && i < 8; i++)
            keyLabels[i].Text = KeyBindings.NameOf(i < 4 ? blue[i] : red[i - 4]);
    }
}

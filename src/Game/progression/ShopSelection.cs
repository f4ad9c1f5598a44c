using System.Globalization;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>
/// The shop's picked character: its preview, name, weapon and price, one button that buys or
/// equips it, and a line that says why a purchase was refused.
/// </summary>
public sealed class ShopSelection : Component
{
    public StatusControl? status;
    public int selected;
    public GameObject?[] previews = new GameObject?[StoryCharacters.Count];
    /// <summary>The picked tile's frame, one per character.</summary>
    public GameObject?[] marks = new GameObject?[StoryCharacters.Count];
    /// <summary>The padlock on each tile of a character not owned yet.</summary>
    public GameObject?[] locks = new GameObject?[StoryCharacters.Count];
    public TextMesh? nameText;
    public TextMesh? weaponText;
    public TextMesh? actionLabel;
    public TextMesh? message;
    public AudioClip? refusal;
    public AudioClip? done;
    /// <summary>The keyboard's focus: moving it onto a tile previews that character.</summary>
    public MenuFocus? focus;
    public MenuButton?[] tiles = new MenuButton?[StoryCharacters.Count];
    /// <summary>The buy or equip button, where a picked tile sends the focus.</summary>
    public MenuButton? action;
    MenuButton? focused;

    protected override void OnStart() => selected = Math.Clamp(StoredKeys.Character.Get(), 0, StoryCharacters.Highest);

    protected override void OnFrame()
    {
        if (focus?.current is { } now && now != focused)
        {
            focused = now;
            int tile = Array.IndexOf(tiles, now);
            if (tile >= 0) Select(tile);
        }
        if (status == null) return;
        var row = StoryCharacters.All[selected];
        for (int i = 0; i < StoryCharacters.Count; i++)
        {
            bool owned = status.Owns(i);
            previews[i]?.SetActive(i == selected);
            marks[i]?.SetActive(i == selected);
            locks[i]?.SetActive(!owned);
            if (status.equip[i] is { } equip) equip.Enabled = owned;
        }
        if (nameText != null) nameText.Text = row.Name;
        if (weaponText != null) weaponText.Text = "fights with the " + WeaponLabels.Label(row.Weapon);
        if (actionLabel != null)
            actionLabel.Text = !status.Owns(selected) ? "Buy for " + Decimal(row.Souls)
                : status.character == selected ? "Equipped" : "Equip";
    }

    public void Select(int n)
    {
        if (n is < 0 or > StoryCharacters.Highest) return;
        if (n != selected) Say("");
        selected = n;
    }

    /// <summary>A tile pressed: its character is picked and the focus goes to the button that buys or equips it.</summary>
    public void Pick(int n)
    {
        Select(n);
        if (focus != null && action != null) focused = focus.current = action;
    }

    /// <summary>Buys the picked character, or equips it once owned.</summary>
    public void Act()
    {
        if (status == null) return;
        var row = StoryCharacters.All[selected];
        if (status.Owns(selected))
        {
            status.Choose(selected);
            Say(row.Name + " is your fighter.");
            return;
        }
        int souls = StoredKeys.Soul.Get();
        if (souls < row.Souls)
        {
            Refuse("Not enough souls: " + Decimal(row.Souls - souls) + " more needed.");
            return;
        }
        status.Unlock(selected);
        Say(row.Name + " joins you. Press again to equip.");
        Play(done);
    }

    public void UpgradeHealth() => Upgrade(status == null ? null : status.HPUP, "Health");

    public void UpgradePower() => Upgrade(status == null ? null : status.PowerUP, "Power");

    void Upgrade(Action? buy, string what)
    {
        if (buy == null) return;
        if (StoredKeys.Money.Get() < StatusControl.UpgradePrice)
        {
            Refuse("Not enough coins: an upgrade costs " + Decimal(StatusControl.UpgradePrice) + ".");
            return;
        }
        buy();
        Say(what + " +" + Decimal(StatusControl.UpgradeStep) + ".");
        Play(done);
    }

    void Refuse(string why)
    {
        Say(why);
        Play(refusal);
    }

    void Say(string line)
    {
        if (message != null) message.Text = line;
    }

    static void Play(AudioClip? clip) => GameManager.instance?.PlayMenuSound(clip);

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

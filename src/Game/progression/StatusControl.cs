using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>The shop: two upgrades bought with coins and the characters bought with souls and equipped.</summary>
public sealed class StatusControl : Component
{
    public const int UpgradePrice = 1000; // coins
    public const int UpgradeStep = 10;
    public const string UnlockedText = "UNLOCKED";
    public const string EquippedText = "EQUIPPED";
    public const string EquipText = "EQUIP";

    public TextMesh? Health;
    public TextMesh? Power;
    public TextMesh? money;
    public TextMesh? soul;
    /// <summary>One per character from 1 to 21 (index 0 unused): shows "UNLOCKED" once bought.</summary>
    public readonly TextMesh?[] axe = new TextMesh?[StoryCharacters.Count];
    /// <summary>One per character: "EQUIPPED" or "EQUIP".</summary>
    public readonly TextMesh?[] equip = new TextMesh?[StoryCharacters.Count];
    public int hp;
    public int pw;
    public int Money;
    public int Soul;
    public int unlock;
    public int character;
    public int unlockreq;

    protected override void OnStart()
    {
        character = StoredKeys.Character.Get();
        unlock = StoredKeys.CharacterUnlock.Get();
        for (int i = 1; i <= Math.Min(unlock, StoryCharacters.Highest); i++) Show(axe[i], UnlockedText);
    }

    protected override void OnFrame()
    {
        Read();
        Show(Health, Decimal(hp));
        Show(Power, Decimal(pw));
        Show(money, Decimal(Money));
        Show(soul, Decimal(Soul));
        for (int i = 0; i < StoryCharacters.Count; i++) Show(equip[i], character == i ? EquippedText : EquipText);
    }

    public void HPUP()
    {
        Read();
        if (Money < UpgradePrice) return;
        Money -= UpgradePrice;
        StoredKeys.Money.Set(Money);
        hp += UpgradeStep;
        StoredKeys.Hp.Set(hp);
        Prefs.Save();
    }

    public void PowerUP()
    {
        Read();
        if (Money < UpgradePrice) return;
        Money -= UpgradePrice;
        StoredKeys.Money.Set(Money);
        pw += UpgradeStep;
        StoredKeys.Stamina.Set(pw);
        Prefs.Save();
    }

    /// <summary>
    /// Buys character n. One already owned is not sold again: paying for it would also lower
    /// "CharacterUnlock" and take back every character above it.
    /// </summary>
    public void Unlock(int n)
    {
        Read();
        unlockreq = n;
        if (StoryCharacters.Get(n) is not { Number: >= 1 } row) return;
        if (n <= unlock || Soul < row.Souls) return;
        Soul -= row.Souls;
        StoredKeys.Soul.Set(Soul);
        unlock = n;
        StoredKeys.CharacterUnlock.Set(n);
        Prefs.Save();
        for (int i = 1; i <= n; i++) Show(axe[i], UnlockedText);
    }

    public void Choose(int n)
    {
        character = n;
        if (StoredKeys.CharacterUnlock.Get() < n) return;
        StoredKeys.Character.Set(n);
        Prefs.Save();
    }

    /// <summary>Whether character n is owned: number 0 always, the others once bought.</summary>
    public bool Owns(int n) => n >= 0 && n <= unlock;

    void Read()
    {
        hp = StoredKeys.Hp.Get();
        pw = StoredKeys.Stamina.Get();
        Money = StoredKeys.Money.Get();
        Soul = StoredKeys.Soul.Get();
        character = StoredKeys.Character.Get();
        unlock = StoredKeys.CharacterUnlock.Get();
    }

    static void Show(TextMesh? text, string value)
    {
        if (text != null) text.Text = value;
    }

    static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

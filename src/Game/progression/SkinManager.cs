using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Progression;

/// <summary>
/// Marks the accessory pictures whose skin is owned as accessible, and shows a lock over a shown
/// accessory that is not. The owned set is read once per menu scene load.
/// </summary>
public sealed class SkinManager : Component
{
    const float DataDelay = 0.1f;   // seconds: after every picture has woken
    const float LockStart = 0.2f;   // seconds
    const float LockRate = 0.2f;    // seconds

    public SkinBleu[] skinB = [];
    public SkinRouge[] skinR = [];
    public GameManager? Gmanaj;
    public int SkinMaskNumber;
    public int limitNumber;
    public int SkinAssetNumber;
    public GameObject? VerrouBleu;
    public GameObject? VerrouRouge;

    protected override void OnStart()
    {
        Gmanaj = GameManager.instance;
        Invoke(DataSkin, DataDelay);
        InvokeRepeating(activeSkin, LockStart, LockRate);
    }

    public void DataSkin()
    {
        if (Gmanaj == null) return;
        SkinMaskNumber = Gmanaj.SkinNumber;
        skinB = GameObject.FindAll<SkinBleu>(includeInactive: true).ToArray();
        skinR = GameObject.FindAll<SkinRouge>(includeInactive: true).ToArray();
        limitNumber = HighestPowerOfTwo(SkinMaskNumber);
        for (int i = 0; i < skinB.Length; i++)
        {
            SkinAssetNumber = i;
            CheckAvailableSkin();
        }
    }

    // A picture is accessible exactly when its bit is owned: the set is taken apart greedily,
    // from the highest power down, and each power taken is compared with the picture's bit.
    void CheckAvailableSkin()
    {
        int i = SkinAssetNumber;
        if (Owns(skinB[i].UnlockNum)) skinB[i].Accessible = true;
        // The red list is walked with the blue index; one shorter than the blue one is skipped past its end.
        if (i < skinR.Length && Owns(skinR[i].UnlockNum)) skinR[i].Accessible = true;
    }

    bool Owns(int unlockNum)
    {
        if (unlockNum is < 0 or > 30) return false;
        int wanted = 1 << unlockNum;
        int rest = SkinMaskNumber;
        for (int power = limitNumber; power >= 1; power >>= 1)
        {
            if (rest < power) continue;
            rest -= power;
            if (power == wanted) return true;
        }
        return false;
    }

    public void activeSkin()
    {
        if (Gmanaj == null || !Gmanaj.CharCustomize) return;
        // With no accessory shown the lock goes too, rather than staying over an empty head.
        VerrouBleu?.SetActive(skinB.Any(s => Shown(s) && !s.Accessible));
        VerrouRouge?.SetActive(skinR.Any(s => Shown(s) && !s.Accessible));
    }

    static bool Shown(Component picture) => picture.GetComponent<SpriteRenderer>() is { Enabled: true };

    static int HighestPowerOfTwo(int value)
    {
        if (value <= 0) return 0;
        int power = 1;
        while (power <= value / 2) power <<= 1;
        return power;
    }
}

using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The "GameManager" object of the menu scene with its starting picks and options. Fight fixtures
/// that start without the menu build the same object.
/// </summary>
public static class GameManagerPrefab
{
    public const int StartAiLevel = 3;
    public const int StartWeaponBlue = 1; // "Sword"
    public const int StartWeaponRed = 2;  // "Hammer"
    public const float StartVolume = 0.8f;
    // The colour table's entries nearest the side colours, so the first tap steps to a neighbour.
    public const int StartSkinBlue = 12;
    public const int StartSkinRed = 10;

    public static GameManager Build()
    {
        var gm = new GameObject(ObjectNames.GameManager).AddComponent<GameManager>();
        gm.AiLevel = StartAiLevel;
        gm.player2Te = "AI Lv" + StartAiLevel;
        gm.OnePlayer = true;
        gm.HealthBar = true;
        gm.Outline1 = true;
        gm.Outline2 = true;
        gm.weaponB = StartWeaponBlue;
        gm.weaponR = StartWeaponRed;
        // The sides' own colours until a player picks one from the table.
        gm.skinColor = Palette.Blue;
        gm.skinColor2 = Palette.Red;
        gm.player1Skin = StartSkinBlue;
        gm.player2Skin = StartSkinRed;
        gm.VolumeMax = StartVolume;
        gm.Volume = StartVolume;
        return gm;
    }
}

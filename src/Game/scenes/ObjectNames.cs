using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>
/// The names by which components find the game's shared objects. The builders name the objects
/// from here and every lookup reads its name from here, as the stored keys are read from theirs.
/// A fighter's own parts are named in <see cref="FighterSide"/>.
/// </summary>
public static class ObjectNames
{
    /// <summary>The kept game-state object; a component reaches it as GameManager.instance.</summary>
    public const string GameManager = "GameManager";
    public const string MainCamera = Camera.MainCameraName;
    /// <summary>The fight's audio source for hits and powers.</summary>
    public const string SoundEffect = "SoundEffect";
    /// <summary>The advertising glue of the menu and the fight.</summary>
    public const string Admob = "Admob";
    /// <summary>The banner shown when a round is over.</summary>
    public const string EndMessage = "EndMessage";
    /// <summary>A weapon's push field.</summary>
    public const string KnockBack = "KnockBack";
    public const string LeftJoystick = "Left Joystick";
    public const string RightJoystick = "Right Joystick";
    /// <summary>The customisation screen's fighters, blue and red.</summary>
    public const string BluePreview = "Stick Bleu";
    public const string RedPreview = "Stick Jaune";
    public const string Player2Text = "Text Player2";
    /// <summary>The blue fighter's health bar: the rewarded continue and the enemies find it by name.</summary>
    public const string BlueBar = "Barre vert";
    /// <summary>The survival end card's score lines.</summary>
    public const string ScoreText = "Text Score";
    public const string BestScoreText = "Best Text Score";
    /// <summary>The fight's review prompt.</summary>
    public const string Review = "Review";
    /// <summary>The card that shows a skin just won.</summary>
    public const string SkinSuccess = "SkinSuccess";
    /// <summary>The customisation screen's red panel, its weapon labels and the computer's level button.</summary>
    public const string RedPanel = "Player Droite";
    public const string BlueWeaponText = "Text B weapon";
    public const string RedWeaponText = "Text R weapon";
    public const string AiLevel = "AiLevel";
    /// <summary>The knife power's body double: it may touch hazards without a knock-out.</summary>
    public const string Slice = "Slice Teleportation";
}

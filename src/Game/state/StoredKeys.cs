using Hingefight.Engine;

namespace Hingefight.Game.State;

/// <summary>An integer kept between launches, with the value a reader assumes when it is absent.</summary>
public sealed record IntKey(string Name, int Default)
{
    public int Get() => Prefs.GetInt(Name, Default);
    /// <summary>For the few readers whose own default differs from the usual one.</summary>
    public int Get(int readerDefault) => Prefs.GetInt(Name, readerDefault);
    public void Set(int value) => Prefs.SetInt(Name, value);
    public bool Exists => Prefs.HasKey(Name);
}

public sealed record FloatKey(string Name, float Default)
{
    public float Get() => Prefs.GetFloat(Name, Default);
    /// <summary>For records that must be beatable: a stored NaN or infinity reads as the default.</summary>
    public float GetFinite() => Get() is var v && float.IsFinite(v) ? v : Default;
    public void Set(float value) => Prefs.SetFloat(Name, value);
    public bool Exists => Prefs.HasKey(Name);
}

/// <summary>A text key holding an encoded array (see PlayerPrefsX); absent means "not set".</summary>
public sealed record TextKey(string Name)
{
    public bool Exists => Prefs.HasKey(Name);
}

public sealed record StringKey(string Name, string Default)
{
    public string Get() => Prefs.GetString(Name, Default);
    public void Set(string value) => Prefs.SetString(Name, value);
    public void Delete() => Prefs.DeleteKey(Name);
}

/// <summary>A family of integer keys named by a prefix and a level index: "isFinished3".</summary>
public sealed record IndexedIntKey(string Prefix, int Default)
{
    public IntKey this[int index] => new(Prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture), Default);
}

/// <summary>
/// Every key the game keeps in the preference store, with its type and default. Every reader and
/// writer goes through this table, so a name or a default exists exactly once.
/// </summary>
public static class StoredKeys
{
    /// <summary>Owned skins as a bit set; bit 0 is the default skin.</summary>
    public static readonly IntKey Skin = new("skin", 1);
    /// <summary>Best survival score.</summary>
    public static readonly FloatKey HighScore = new("HighScore", 0f);
    /// <summary>Wins of the blue fighter since the last review prompt.</summary>
    public static readonly IntKey PlayTime = new("PlayTime", 0);
    /// <summary>The prize screen reads an absent "PlayTime" as 1, the knock-out as 0.</summary>
    public const int PlayTimePrizeDefault = 1;
    /// <summary>A story-scene counter; its reader passes its own `kill` value as the default.</summary>
    public static readonly IntKey KillLeft = new("KillLeft", 0);
    public static readonly IntKey Money = new("MONEY", 0);
    public static readonly IntKey Soul = new("SOUL", 0);
    public static readonly IntKey Hp = new("HP", 100);
    public static readonly IntKey Stamina = new("STAMINA", 100);
    /// <summary>Equipped character, 0 to 21.</summary>
    public static readonly IntKey Character = new("Character", 0);
    /// <summary>Characters 1 up to this number are unlocked.</summary>
    public static readonly IntKey CharacterUnlock = new("CharacterUnlock", 0);
    /// <summary>Story level finished; only exactly 1 counts.</summary>
    public static readonly IndexedIntKey IsFinished = new("isFinished", 0);
    /// <summary>Stars won in a story level, 0 to 3 (the key's spelling is the stored one).</summary>
    public static readonly IndexedIntKey StarsCount = new("startsCount", 0);
    /// <summary>Camera position on the level map, a three-component vector.</summary>
    public static readonly TextKey CurrentCamPos = new("currentCamPos");
    /// <summary>Next story level to load, up to 4.</summary>
    public static readonly IntKey Level = new("LEVEL", 0);
    /// <summary>Story progress; above 1 the story button opens the level map.</summary>
    public static readonly IntKey Story = new("Story", 0);

    // Settings and the first-fight lesson.
    /// <summary>1 once the first-fight lesson has been shown.</summary>
    public static readonly IntKey LessonSeen = new("LessonSeen", 0);
    /// <summary>0 to 1; the music plays at this share of the effects' loudness rule.</summary>
    public static readonly FloatKey MusicVolume = new("MusicVolume", 1f);
    public static readonly FloatKey EffectsVolume = new("EffectsVolume", 1f);
    /// <summary>1: the window covers the screen.</summary>
    public static readonly IntKey FullScreen = new("FullScreen", 0);
    /// <summary>The window's size at the last quit, in pixels.</summary>
    public static readonly IntKey WindowWidth = new("WindowWidth", 1280);
    public static readonly IntKey WindowHeight = new("WindowHeight", 720);
    /// <summary>
    /// Smoothed edges in the window: 1 on, 0 off; absent (the default, -1) the window decides by its
    /// renderer, off for a software one, where it costs a fight frame four times the time. Read when
    /// the window opens.
    /// </summary>
    public static readonly IntKey AntiAliasing = new("AntiAliasing", -1);
    /// <summary>A side's steering keys, up, left, down, right, as key names apart by spaces.</summary>
    public static readonly StringKey KeysBlue = new("KeysBlue", "W A S D");
    public static readonly StringKey KeysRed = new("KeysRed", "Up Left Down Right");
}

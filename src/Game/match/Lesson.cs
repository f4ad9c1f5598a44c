using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Match;

/// <summary>
/// The lesson card: the keys and the push, hold, let go of the powers. Shown once by itself at a
/// player's first fight, which waits behind it, and again from the pause card's "Controls".
/// </summary>
public sealed class Lesson : Component
{
    /// <summary>The first-fight card (the fight waits behind it and the store remembers it); otherwise the pause card's.</summary>
    public bool first;
    bool pausedByMe;

    protected override void OnWake()
    {
        if (GetComponent<Card>() is { } card) card.pressed = _ => Close();
    }

    /// <summary>At the start of a fight: the first-fight card shows if this player has never seen it.</summary>
    public static bool Due => EngineHost.Current.Options.Interactive && StoredKeys.LessonSeen.Get() == 0;

    protected override void OnEnable()
    {
        if (!first || EngineHost.Current.Paused) return;
        EngineHost.Current.Paused = true;
        pausedByMe = true;
    }

    protected override void OnDisable()
    {
        if (!pausedByMe) return;
        pausedByMe = false;
        EngineHost.Current.Paused = false;
    }

    public void Close()
    {
        if (first) StoredKeys.LessonSeen.Set(1);
        GameObject.SetActive(false);
    }
}

/// <summary>Opens the first-fight lesson on the fight's first frame when it is due.</summary>
public sealed class LessonAtFirstFight : Component
{
    public GameObject? card;

    protected override void OnStart()
    {
        if (card != null && Lesson.Due) card.SetActive(true);
    }
}

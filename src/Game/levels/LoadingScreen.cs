using Hingefight.Engine;
using Hingefight.Game.State;

namespace Hingefight.Game.Levels;

/// <summary>
/// What the loading screens share: once started, a pulsing "Loading..." text, a three-second
/// wait, then the target scene loaded in the background until it takes over.
/// </summary>
public abstract class LoadingScreen : Component
{
    public const string LoadingWords = "Loading...";
    public const float WaitSeconds = 3f;

    public bool loadScene;
    public TextMesh? loadingText;
    public int levelx;

    /// <summary>Whether the screen starts in this frame.</summary>
    protected abstract bool StartNow();

    /// <summary>The scene to load after the wait; none when another component loads it.</summary>
    protected abstract string? Target();

    protected override void OnFrame()
    {
        if (!loadScene && StartNow())
        {
            loadScene = true;
            if (loadingText != null) loadingText.Text = LoadingWords;
            StartRoutine(Load());
        }
        if (loadScene && loadingText != null) loadingText.Color = loadingText.Color.WithAlpha(Pulse(Time.Now));
    }

    /// <summary>Rises from 0 to 1 in one second and falls back in the next.</summary>
    public static float Pulse(float seconds)
    {
        float t = seconds % 2f;
        return t <= 1f ? t : 2f - t;
    }

    IEnumerator<Wait> Load()
    {
        levelx = StoredKeys.Level.Get();
        yield return Wait.Seconds(WaitSeconds);
        if (Target() is not { } target) yield break;
        var op = EngineHost.Current.Scenes.LoadSceneAsync(target);
        yield return Wait.Until(() => op.IsDone);
    }
}

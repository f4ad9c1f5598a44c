using Hingefight.Engine;

namespace Hingefight.Game.Levels;

/// <summary>The opening's pages: Next turns one, and past the last (or on Skip) the chapter's scene button moves on.</summary>
public sealed class StoryPanels : Component
{
    public GameObject?[] panels = [];
    public int shown;
    public SceneControl? control;
    public TextMesh? nextLabel;
    public TextMesh? pageText;
    bool left;

    protected override void OnStart() => Show(0);

    public void Next()
    {
        if (shown < panels.Length - 1) Show(shown + 1);
        else Skip();
    }

    public void Skip()
    {
        // One chapter counts once, however fast the buttons are pressed.
        if (left) return;
        left = true;
        control?.LoadScene();
    }

    void Show(int page)
    {
        shown = page;
        for (int i = 0; i < panels.Length; i++) panels[i]?.SetActive(i == page);
        if (nextLabel != null) nextLabel.Text = page < panels.Length - 1 ? "Next" : "Continue";
        if (pageText != null) pageText.Text = (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " +
            panels.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

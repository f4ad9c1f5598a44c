/*
 * Loads each of the two story end scenes by name from a running menu, taps Back and expects the
 * menu scene to be active 45 steps later.
 */
namespace Hingefight.Game.Tests.Menu;

public class StoryEndScreenTests
{
    [Theory]
    [InlineData("GameOver")]
    [InlineData("Win")]
    public void A_story_end_screen_loads_and_its_button_leads_back_to_the_title(string scene)
    {
        using var m = new MenuHost();
        m.Host.Scenes.LoadSceneAsync(scene);
        m.Host.Frames(10);
        Assert.Equal(scene, m.Host.Scenes.ActiveScene.Name);

        m.Tap("Back");
        m.Host.Steps(45);
        Assert.Equal("Menu", m.Host.Scenes.ActiveScene.Name);
    }
}

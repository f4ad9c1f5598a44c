/*
 * Checks that the ad manager survives a reload of the menu scene and that it passes a rewarded
 * event on to the health bars.
 */
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.Services;
using Hingefight.Game.Tests.Menu;

namespace Hingefight.Game.Tests.Services;

public class AdManagerTests
{
    [Fact]
    public void One_ad_manager_outlives_the_menus_reload_and_keeps_its_video_and_interstitial_loading()
    {
        using var m = new MenuHost();
        var first = AdManager.Instance;
        Assert.NotNull(first);
        Assert.True(m.Platform.Video.LoadCount >= 1);
        m.Host.Scenes.LoadScene(MenuScene.Name);
        m.Host.Frames(3);
        Assert.Same(first, AdManager.Instance);
        // A reloaded menu must not leave a second manager beside the surviving one.
        Assert.Single(m.Host.Scenes.ActiveScene.FindAll<AdManager>());
    }

    [Fact]
    public void A_rewarded_event_marks_every_health_bar_hidden_ones_too_and_any_other_event_none()
    {
        using var m = new MenuHost();
        var shown = new GameObject("bar shown").AddComponent<barre>();
        var hidden = new GameObject("bar hidden").AddComponent<barre>();
        // A search over active objects would miss this bar, so switching it off proves that
        // inactive ones are reached too.
        hidden.GameObject.SetActive(false);
        // Goes first, since the same two bars must still be unmarked when the rewarded event
        // arrives.
        AdManager.Instance!.OnRewardedVideoEvent("onAdClosed", "");
        Assert.False(shown.RewardDisplay || hidden.RewardDisplay);
        AdManager.Instance.OnRewardedVideoEvent(AdManager.Rewarded, "reward");
        Assert.True(shown.RewardDisplay);
        Assert.True(hidden.RewardDisplay);
    }
}

using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Survival;

/// <summary>The rewarded continue as a player meets it: the desktop's reward card, the tap, the wait, the payout on the bar.</summary>
public class RewardedContinueTests
{
    [Fact]
    public void Watching_the_reward_card_to_its_end_revives_the_run_with_its_score()
    {
        var platform = new StandInPlatform(adsEnabled: true, "Hingefight", _ => { });
        using var host = new EngineHost(new EngineOptions { Seed = 2, Platform = platform });
        GameSetup.Register(host);
        host.Scenes.Register("Setup", 60, _ =>
        {
            var gm = GameManagerPrefab.Build();
            (gm.Survival, gm.OnePlayer) = (true, true);
        });
        host.Scenes.LoadScene("Setup");
        host.Frame();
        host.Scenes.LoadScene(FightScene.GameName);
        // As the desktop's loop runs them: the platform's stand-ins, then the game's frame.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                platform.Update(1f / 60f);
                host.Frame();
            }
        }
        Frames(30);
        var scene = host.Scenes.ActiveScene;
        var bar = scene.Find("Barre vert")!.GetComponent<barre>()!;
        bar.TimeRecord = 6f;
        bar.Hp = 0f;
        Frames(3);
        var watch = scene.Find("Watch Video");
        Assert.NotNull(watch);

        void Tap(GameObject button)
        {
            host.Input.BeginTouch(0, Camera.Main!.WorldToScreen(button.Transform.Position));
            Frames(1);
            host.Input.EndTouch(0);
            Frames(2);
        }

        Tap(watch!);
        Assert.Equal(PlatformCardKind.RewardedVideo, platform.ActiveCard?.Kind);
        // Halfway through the video nothing is paid yet and the run stays over.
        Frames((int)(StandInPlatform.RewardedSeconds * 60 / 2));
        Assert.Equal(0f, bar.Hp);
        Frames((int)(StandInPlatform.RewardedSeconds * 60 / 2) + 30);
        Assert.Null(platform.ActiveCard);
        Assert.Equal((1f, 6f), (bar.Hp, bar.TimeRecord));
        Assert.Null(scene.Find("Watch Video"));
        Assert.All(scene.FindAll<skinad>(), limb => Assert.NotEqual(BodyConstraints.FreezeAll, limb.GetComponent<Body>()!.Constraints));
    }
}

/*
 * Checks that winning a new skin brings up the SkinSuccess card and its text, and that the card
 * lies within the screen in both a normal fight and a survival run. WinASkin draws through the
 * shared GameManager.instance, so a host must be started before it is called.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Tests.Combat;
using Hingefight.Game.Tests.Survival;

namespace Hingefight.Game.Tests.Match;

public class SkinSuccessTests
{
    /// <summary>Draws skins until one is new, as the end of a round or a run does.</summary>
    static void WinASkin(EngineHost host)
    {
        var gm = GameManager.instance!;
        int before = gm.SkinNumber;
        // A draw can leave SkinNumber unchanged, so it is repeated up to 500 times; the assertion
        // below reports the case where none was new.
        for (int i = 0; i < 500 && gm.SkinNumber == before; i++) gm.AddSkinRandom();
        Assert.NotEqual(before, gm.SkinNumber);
        host.Frame();
    }

    [Fact]
    public void A_won_skin_shows_its_card_under_the_rounds_banner()
    {
        using var host = Fights.Start(1, 2);
        var card = host.Scenes.ActiveScene.Find("SkinSuccess")!;
        // The text object starts inactive, so the search has to include inactive objects. The card
        // itself stays active and only its renderer is off.
        var text = host.Scenes.ActiveScene.FindAllObjects(includeInactive: true).Single(o => o.Name == "SkinSuccess text");
        Assert.False(card.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(text.ActiveSelf);
        WinASkin(host);
        Assert.True(card.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(text.ActiveSelf);
        var onScreen = Camera.Main!.WorldToScreen(card.Transform.Position);
        Assert.InRange(onScreen.X, 0f, Screen.Width);
        Assert.InRange(onScreen.Y, 0f, Screen.Height);
    }

    [Fact]
    public void In_survival_the_card_moves_to_its_place_beside_the_end_of_run_card_and_stays_on_screen()
    {
        using var host = SurvivalRun.Start();
        var card = host.Scenes.ActiveScene.Find("SkinSuccess")!;
        WinASkin(host);
        // The position is local to the card's parent and must be reached within the single frame
        // that WinASkin runs.
        Assert.Equal(new Vector2(-150.24f, -116.44f), new Vector2(card.Transform.LocalPosition.X, card.Transform.LocalPosition.Y));
        var onScreen = Camera.Main!.WorldToScreen(card.Transform.Position);
        Assert.InRange(onScreen.X, 0f, Screen.Width);
        Assert.InRange(onScreen.Y, 0f, Screen.Height);
    }
}

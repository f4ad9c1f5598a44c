/*
 * Checks how skins are owned, drawn and worn, by driving the GameManager of a menu started in a
 * MenuHost. Owned skins are the bits of one integer, held in SkinNumber and stored under the key
 * "skin". The draw tests read the host's log and preferences to see what AddSkinRandom did; the
 * picture tests run frames or steps first and then read the SkinBleu and SkinRouge components.
 */
using Hingefight.Engine;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Tests.Menu;

namespace Hingefight.Game.Tests.Progression;

public class SkinTests
{
    [Fact]
    public void A_won_skin_stores_the_whole_owned_set_including_a_grant_held_in_memory()
    {
        using var m = new MenuHost(beforeLoad: h => h.Prefs.SetFloat("HighScore", 9f));
        var gm = m.Gm;
        Assert.Equal(GameManager.VeteranSkins, gm.SkinNumber);
        Assert.False(m.Host.Prefs.HasKey("skin"));

        while (!m.Host.Log.Contains("New SKIN")) gm.AddSkinRandom();

        int stored = m.Host.Prefs.GetInt("skin");
        // Leaves the new bit alone only if the stored number also holds the veteran bits, which
        // until the win were in memory and not in the preferences.
        int won = stored - GameManager.VeteranSkins;
        // A power of two shares no bit with the number below it: 8 & 7 is 0, but 12 & 11 is 8,
        // which would mean two new bits.
        Assert.True(won > 0 && (won & (won - 1)) == 0, $"one new bit, got {stored}");
        Assert.Equal(0, GameManager.VeteranSkins & won);
        Assert.InRange(System.Numerics.BitOperations.Log2((uint)won), 1, 12);
        Assert.Equal(stored, gm.SkinNumber);
    }

    [Fact]
    public void With_every_skin_owned_nothing_is_ever_stored()
    {
        using var m = new MenuHost();
        // Sets bits 0 to 22, so a draw can only hit a skin already owned.
        m.Gm.SkinNumber = (1 << 23) - 1;

        for (int i = 0; i < 300; i++) m.Gm.AddSkinRandom();

        Assert.False(m.Host.Prefs.HasKey("skin"));
        Assert.Contains("SKIN déja possédé", m.Host.Log.Lines);
        Assert.DoesNotContain("New SKIN", m.Host.Log.Lines);
    }

    [Fact]
    public void About_one_round_in_seven_draws_a_skin()
    {
        using var m = new MenuHost();
        m.Gm.SkinNumber = (1 << 23) - 1;
        const int rounds = 7000;

        for (int i = 0; i < rounds; i++) m.Gm.AddSkinRandom();

        int draws = m.Host.Log.Lines.Count(l => l == "SKIN déja possédé");
        // 7000 rounds at one in seven give 1000 draws on average with a standard deviation near
        // 29, so a margin of 120 is about four deviations.
        Assert.InRange(draws, rounds / 7 - 120, rounds / 7 + 120);
    }

    /// <summary>
    /// Bit 0 opens pictures 1 to 3; in the second row bit 5 opens picture 8 and bit 22 picture 25,
    /// three above the bit.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(1 | 1 << 5 | 1 << 22, new[] { 1, 2, 3, 8, 25 })]
    public void Only_pictures_whose_skin_bit_is_owned_become_accessible(int owned, int[] accessible)
    {
        using var m = new MenuHost(beforeLoad: h => h.Prefs.SetInt("skin", owned));
        m.Host.Frames(30);

        var blue = GameObject.FindAll<SkinBleu>(includeInactive: true);
        var red = GameObject.FindAll<SkinRouge>(includeInactive: true);
        Assert.Equal(AccessoryShapes.Count - 1, blue.Count);
        Assert.Equal(accessible, blue.Where(s => s.Accessible).Select(s => s.num).Order());
        Assert.Equal(accessible, red.Where(s => s.Accessible).Select(s => s.num).Order());
    }

    [Fact]
    public void An_accessory_without_a_picture_shows_nothing_and_lets_the_fight_start()
    {
        using var m = new MenuHost();
        m.TapTag("Player1");
        m.Host.Frames(30);
        m.Gm.AccesorieB = 0;
        m.Host.Steps(15);

        Assert.DoesNotContain(GameObject.FindAll<SkinBleu>(), s => s.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Null(GameObject.Find("VerrouBleu"));
        Assert.True(MenuControls.StartCheck());
    }

    [Fact]
    public void Accessory_one_takes_the_body_colour()
    {
        using var m = new MenuHost();
        m.TapTag("Player1");
        m.Gm.AccesorieR = 1;
        m.Gm.skinColor2 = new Color(0, 1, 1);
        m.Host.Steps(2);

        var cap = GameObject.FindAll<SkinRouge>().Single(s => s.num == 1).GetComponent<SpriteRenderer>()!;
        Assert.True(cap.Enabled);
        // Not owned on a fresh install: worn as a faint ghost of the body colour.
        Assert.Equal(new Color(0, 1, 1, CustomizeRefresh.LockedGhost), cap.Color);
    }
}

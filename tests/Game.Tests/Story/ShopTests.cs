/*
 * Checks the shop: upgrades paid in coins, characters paid in souls, and the way tiles, button and
 * keyboard work together. Purses, statistics and ownership live in StoredKeys, so a test fills
 * them, acts through a tap, a key or a StatusControl call, and reads them back. Several tests run
 * a frame before reading labels, to let the texts catch up. CharacterUnlock holds the highest
 * character owned, and those below it count as owned too.
 */
using Hingefight.Engine;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;

namespace Hingefight.Game.Tests.Story;

public class ShopTests
{
    /// <summary>
    /// 999 is one coin short and changes nothing, 1000 is just enough and leaves 0, and 1500 leaves
    /// 500.
    /// </summary>
    [Theory]
    [InlineData("Health Upgrade", 999, 999, 100)]
    [InlineData("Health Upgrade", 1000, 0, 110)]
    [InlineData("Power Upgrade", 999, 999, 100)]
    [InlineData("Power Upgrade", 1500, 500, 110)]
    public void An_upgrade_costs_a_thousand_coins_and_adds_ten(string button, int coins, int coinsAfter, int statAfter)
    {
        using var s = new StoryHost(StoryScenes.Shop, () => StoredKeys.Money.Set(coins));
        s.Tap(button);

        var stat = button.StartsWith("Health") ? StoredKeys.Hp : StoredKeys.Stamina;
        // The statistic not bought must stay at 100, which catches a button that raises the wrong
        // key.
        var other = button.StartsWith("Health") ? StoredKeys.Stamina : StoredKeys.Hp;
        Assert.Equal(coinsAfter, StoredKeys.Money.Get());
        Assert.Equal(statAfter, stat.Get());
        Assert.Equal(100, other.Get());
        s.Host.Frame();
        Assert.Equal(statAfter.ToString(), Find(button.Split(' ')[0]).Text);
        bool refused = coinsAfter == coins;
        Assert.Equal(refused, Find("Shop Message").Text.StartsWith("Not enough coins"));
    }

    [Fact]
    public void A_first_launch_shows_full_statistics_and_empty_purses()
    {
        using var s = new StoryHost(StoryScenes.Shop);
        Assert.Equal(["100", "100", "0", "0"], new[] { "Health", "Power", "Coins", "Souls" }.Select(n => Find(n).Text));
        Assert.Equal("EQUIPPED", s.Get<StatusControl>().equip[0]!.Text);
    }

    /// <summary>
    /// Character 21 costs 999900, so one soul less is refused; 0 and 22 are not for sale, so even
    /// 5000000 buys nothing.
    /// </summary>
    [Theory]
    [InlineData(21, 999899, false)]
    [InlineData(21, 999900, true)]
    [InlineData(1, 900, true)]
    [InlineData(22, 5000000, false)]
    [InlineData(0, 5000000, false)]
    public void A_character_is_bought_with_its_price_in_souls(int n, int souls, bool bought)
    {
        using var s = new StoryHost(StoryScenes.Shop, () => StoredKeys.Soul.Set(souls));
        var shop = s.Get<StatusControl>();
        shop.Unlock(n);
        s.Host.Frame();

        int price = StoryCharacters.Get(n)?.Souls ?? 0;
        Assert.Equal(bought ? souls - price : souls, StoredKeys.Soul.Get());
        Assert.Equal(bought ? n : 0, StoredKeys.CharacterUnlock.Get());
        // Buying a character opens the ones below it as well: after 21, the labels 1 to 21 read
        // UNLOCKED.
        if (bought) Assert.All(Enumerable.Range(1, n), i => Assert.Equal("UNLOCKED", shop.axe[i]!.Text));
    }

    [Fact]
    public void A_character_already_owned_is_not_sold_again_and_keeps_those_above_it()
    {
        using var s = new StoryHost(StoryScenes.Shop, () =>
        {
            StoredKeys.Soul.Set(100000);
            StoredKeys.CharacterUnlock.Set(5);
        });
        s.Get<StatusControl>().Unlock(3);
        Assert.Equal(100000, StoredKeys.Soul.Get());
        // Storing 3 here would take characters 4 and 5 away from the player.
        Assert.Equal(5, StoredKeys.CharacterUnlock.Get());
    }

    [Fact]
    public void The_shop_equips_only_owned_characters_while_the_plain_chooser_equips_any()
    {
        using var s = new StoryHost(StoryScenes.Shop, () => StoredKeys.CharacterUnlock.Set(4));
        var shop = s.Get<StatusControl>();
        shop.Choose(5);
        s.Host.Frame();
        // A refused choice must not even create the key; character 0 then still shows as equipped.
        Assert.False(StoredKeys.Character.Exists);
        Assert.Equal("EQUIPPED", shop.equip[0]!.Text);
        Assert.Equal("EQUIP", shop.equip[5]!.Text);

        shop.Choose(4);
        Assert.Equal(4, StoredKeys.Character.Get());

        var chooser = new GameObject("Chooser").AddComponent<CharacterChoose>();
        // Unlike the shop, this component does not hold the choice to what is owned: 5 is above
        // the owned 4 and is stored all the same.
        chooser.Choose(5);
        Assert.Equal(5, StoredKeys.Character.Get());
    }

    [Fact]
    public void Picking_a_tile_then_the_shop_button_buys_it_and_a_second_press_equips_it()
    {
        using var s = new StoryHost(StoryScenes.Shop, () => StoredKeys.Soul.Set(1000));
        s.Tap("Character 2");
        s.Tap("Buy Or Equip");
        // Character 2 costs 6900, so 1000 souls leave 5900 missing.
        Assert.Equal("Not enough souls: 5900 more needed.", Find("Shop Message").Text);
        Assert.Equal(0, StoredKeys.CharacterUnlock.Get());

        s.Tap("Character 1");
        s.Tap("Buy Or Equip");
        Assert.Equal(100, StoredKeys.Soul.Get());
        s.Tap("Buy Or Equip");
        Assert.Equal(1, StoredKeys.Character.Get());
        s.Host.Frame();
        Assert.Equal("Equipped", Find("Label", under: "Buy Or Equip").Text);
    }

    [Fact]
    public void The_keyboard_browses_the_characters_and_enter_on_one_leads_to_its_buy_button()
    {
        using var s = new StoryHost(StoryScenes.Shop, () => StoredKeys.Soul.Set(900));
        var pick = s.Get<ShopSelection>();
        var focus = GameObject.FindAll<MenuFocus>().Single();
        Assert.Equal("Buy Or Equip", focus.current!.GameObject.Name);
        s.Press(Key.Right);
        Assert.Equal("Character 18", focus.current!.GameObject.Name);
        // Moving the focus onto a tile is enough to pick it; Enter has not been pressed.
        Assert.Equal("Reaper", Find("Picked Name").Text);
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Right }) s.Press(key);
        Assert.Equal("Character 1", focus.current!.GameObject.Name);
        Assert.Equal(1, pick.selected);
        Assert.Equal("Ember", Find("Picked Name").Text);

        // The first Enter only moves to the buy button, the second spends the 900 souls and the
        // third equips.
        s.Press(Key.Enter);
        Assert.Equal("Buy Or Equip", focus.current!.GameObject.Name);
        s.Press(Key.Enter);
        Assert.Equal(1, StoredKeys.CharacterUnlock.Get());
        s.Press(Key.Enter);
        Assert.Equal(1, StoredKeys.Character.Get());
    }

    /// <summary>
    /// Takes the first object of that name that has a TextMesh and throws if there is none; under
    /// limits the search to direct children of a parent so named.
    /// </summary>
    static TextMesh Find(string name, string? under = null) =>
        EngineHost.Current.Scenes.ActiveScene.FindAllObjects()
            .Where(o => o.Name == name && (under == null || o.Transform.Parent?.GameObject.Name == under))
            .Select(o => o.GetComponent<TextMesh>()).First(t => t != null)!;
}

using System.Numerics;
using _CLIENT.Scripts.MetaScene;
using Cradle.Engine;
using Cradle.Game.Resort;
using Cradle.Game.Scenes;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>Coins lying in the resort, and the zones and points bought with crystals.</summary>
public class CoinAndZoneTests
{
    /// <summary>Pools zone and pool 1 bought, pool 1 dirty with <paramref name="coins"/> coins lying by it.</summary>
    private static Action<GameData> CoinsByPool(int coins) => d =>
    {
        ResortOpen(d);
        d.metaZonesCurrentCosts = new List<int> { 0, 0 };
        d.metaPointCleared = d.metaCoinsCollected = true;
        d.metaRestPointsDatas = new List<GameData.MetaRestPointData> { MetaRestPoint.DefaultRecord() with { isDirty = true, coinsCount = coins } };
    };

    private static Coin FirstCoin() => World.FindObjectsOfType<Coin>().First();

    [Fact]
    public void A_picked_up_coin_credits_exactly_its_value_after_its_flight_and_only_once()
    {
        using var f = new ResortFixture(CoinsByPool(3));
        Assert.Equal(3, Count("Coin"));
        f.Play(1f); // they fall to the ground by the pool
        var coins = World.FindObjectsOfType<Coin>();
        float cost = coins[0].Cost;
        Assert.Equal(Point(0).GetCoinCost(), cost);

        f.PutPlayer(coins[0].transform.position with { Y = 0 });
        int picked = coins.Count(c => c.isCollected);
        Assert.InRange(picked, 1, 3);
        coins[0].Move(); // a second contact with a picked coin changes nothing
        Assert.Equal(10 * picked, Count("CoinIcon"));
        f.Play(0.55f);
        Assert.Equal(0f, Data.coinsCount);
        f.Play(0.3f);
        Assert.Equal(cost * picked, Data.coinsCount);
        Assert.Equal(3 - picked, Data.metaRestPointsDatas[0].coinsCount);
        Assert.Equal(0, Count("CoinIcon"));
    }

    /// <summary>
    /// Walking past a coin picks it up where the player sees the figure over it: round the feet, and further on the
    /// side away from the camera, where the upright figure is drawn over the ground behind its feet.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, true)]  // away from the camera: under the figure's back and head on screen
    [InlineData(0.5f, true)]   // towards the camera, at the feet
    [InlineData(-1.4f, false)]
    [InlineData(0.9f, false)]
    public void Walking_past_a_coin_picks_it_up_where_the_figure_is_drawn_over_it(float coinDz, bool picked)
    {
        using var f = new ResortFixture(CoinsByPool(1));
        var coin = FirstCoin();
        coin._rigidbody.MovePosition(new Vector3(0, 1f, 0)); // onto the middle of the path, where it falls
        f.Play(1.5f);
        var at = coin.transform.position;
        f.PutPlayer(new Vector3(at.X + 1.6f, 0, at.Z - coinDz));
        Input.SetKey(Key.A, true); // across the path, past it
        f.Play(0.7f);
        Input.SetKey(Key.A, false);
        Assert.True(Player.transform.position.X < at.X - 0.9f, "the walk did not pass the coin");
        Assert.Equal(picked, coin.isCollected);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(int.MaxValue)]
    public void Any_number_of_coins_lies_as_a_bounded_number_of_coins_that_together_pay_them_all(int coins)
    {
        using var f = new ResortFixture(CoinsByPool(coins));
        Assert.Equal(MetaRestPoint.MaxCoinObjects, Count("Coin"));
        f.Play(1f);
        float cost = Point(0).GetCoinCost();
        foreach (var coin in World.FindObjectsOfType<Coin>()) coin.Move();
        f.Play(1f);

        Assert.Equal(cost * (float)coins, Data.coinsCount);
        Assert.Equal(0, Data.metaRestPointsDatas[0].coinsCount);
        Assert.Equal(0, Count("Coin"));
    }

    [Fact]
    public void A_coin_in_flight_when_the_player_leaves_lies_there_again_and_is_credited_once()
    {
        using var f = new ResortFixture(CoinsByPool(1));
        f.Play(1f);
        f.PutPlayer(FirstCoin().transform.position with { Y = 0 });
        f.Play(0.2f);
        One<LoadMainSceneButton>().LoadLevel();
        f.Step();
        Assert.Equal(FloorScenes.First, SceneManager.ActiveScene!.name);
        Assert.Equal(0f, Data.coinsCount);

        Assert.Equal(1, Data.metaRestPointsDatas[0].coinsCount); // still counted at its point
        // The visit starts where the last one left, on the coin's spot: it is picked up as it comes back.
        f.Load(MetaScene.Name);
        f.Play(2f);
        Assert.Equal(Point(0).GetCoinCost(), Data.coinsCount);
        Assert.Equal(0, Data.metaRestPointsDatas[0].coinsCount);
    }

    [Fact]
    public void Buying_the_pools_zone_and_then_pool_one_flies_crystals_and_opens_each()
    {
        using var f = new ResortFixture();
        var zone = Item(0);
        var pool1 = Item(1);
        Assert.False(pool1.IsCanOpen());
        Assert.True(pool1._lockIcon!.activeSelf);
        Assert.False(Point(0).gameObject.activeSelf);

        f.PutPlayer(ResortLayout.ZoneOffer(ResortLayout.Zones[0]));
        Assert.Same(zone, BuyButton.CurrentZone);
        Assert.True(BuyButton._buttonBuy.gameObject.activeInHierarchy);
        int cost = zone.CurrentCost;
        Assert.Equal(5, cost);
        BuyButton.BuyCurrentZone();
        Assert.Equal(10 - cost, Data.crystalsCount);
        Assert.Equal(5, Count("Crystal"));
        Assert.False(BuyButton._view.activeSelf);
        f.Play(0.6f);
        Assert.Equal(0, Count("Crystal"));
        Assert.True(zone.IsOpened);
        Assert.Contains(Debug.Captured, l => l.EndsWith("[ANALYTICS] Zone open: Pools", StringComparison.Ordinal));
        Assert.False(zone._closed.activeSelf);
        Assert.True(zone._opened.activeSelf);
        Assert.False(pool1._lockIcon.activeSelf, "the pool's lock goes with its prerequisite");
        Assert.True(pool1._costContainer.activeSelf);

        // Through the open gate, into pool 1's place, and buy it: a price of 3 flies 3 crystals.
        f.PutPlayer(Point(0)._movePoint.position + new Vector3(-1.5f, 0, 0));
        f.Play(0.2f);
        Assert.Same(pool1, BuyButton.CurrentZone);
        BuyButton.BuyCurrentZone();
        Assert.Equal(3, Count("Crystal"));
        f.Play(0.6f);
        Assert.True(Point(0).gameObject.activeInHierarchy);
        Assert.Equal(new[] { 0, 0 }, Data.metaZonesCurrentCosts.Take(2));
        Assert.Equal(2, Data.crystalsCount);
    }

    [Fact]
    public void Without_enough_crystals_the_offer_shows_the_way_to_more_instead_of_the_buy_button()
    {
        using var f = new ResortFixture(d => { ResortOpen(d); d.crystalsCount = 2; });
        f.PutPlayer(ResortLayout.ZoneOffer(ResortLayout.Zones[0]));
        Assert.True(BuyButton._view.activeSelf);
        Assert.False(BuyButton._buttonBuy.gameObject.activeSelf);
        Assert.True(BuyButton._buttonRv.gameObject.activeSelf);
        // It opens the ordinary wheel, where crystals are one prize of several: it promises a spin, not crystals.
        Assert.Equal("Spin the wheel", BuyButton._buttonRv.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
        BuyButton.BuyCurrentZone();
        Assert.Equal(2, Data.crystalsCount);

        Data.AddCrystals(10); // crystals from elsewhere: the offer updates at once
        Assert.True(BuyButton._buttonBuy.gameObject.activeSelf);
    }

    /// <summary>The pools zone open, pools 1 and 2 for sale; pool 2's place moved up to overlap pool 1's by 2 along z.</summary>
    private static (ResortFixture f, MetaZoneToOpen pool1, MetaZoneToOpen pool2) OverlappingPools()
    {
        var f = new ResortFixture(d => { ResortOpen(d); d.metaZonesCurrentCosts = new List<int> { 0, 3, 8 }; });
        var pool2 = Item(2);
        pool2.transform.position += new Vector3(0, 0, 2.8f);
        return (f, Item(1), pool2);
    }

    [Theory]
    // where the character stands in turn (A: pool 1's place only, AB: both, B: pool 2's only, out) → the item on offer
    [InlineData("A", "pool 1")]
    [InlineData("A AB", "pool 2")]
    [InlineData("A AB A", "pool 1")] // back in the first one alone: it is offered again
    [InlineData("B AB B", "pool 2")]
    [InlineData("A AB out", "none")]
    public void Leaving_an_overlapping_item_offers_the_one_still_stood_in(string path, string offered)
    {
        var (f, pool1, pool2) = OverlappingPools();
        using (f)
        {
            var at = Point(0)._movePoint.position + new Vector3(-1.5f, 0, 0); // inside pool 1's place, like a player buying it
            float z1 = pool1.transform.position.Z, z2 = pool2.transform.position.Z;
            var spots = new Dictionary<string, Vector3>
            {
                ["A"] = at with { Z = z1 + 1.2f },
                ["AB"] = at with { Z = (z1 + z2) / 2 },
                ["B"] = at with { Z = z2 - 1.2f },
                ["out"] = ResortLayout.PlayerStart,
            };
            foreach (var spot in path.Split(' '))
            {
                f.PutPlayer(spots[spot]);
                f.Play(0.2f);
            }
            var current = BuyButton.CurrentZone;
            Assert.Equal(offered, current == pool1 ? "pool 1" : current == pool2 ? "pool 2" : current is null ? "none" : current.name);
        }
    }

    [Theory]
    // saved prices of pool 1 and pool 2 (pool 1 comes first) → pool 2's look, opened, its point in the scene
    [InlineData(3, 0, true, false, false)] // free, but its prerequisite is still for sale: open look, nothing opens
    [InlineData(0, 0, true, true, true)]
    [InlineData(0, 8, false, false, false)]
    public void A_free_item_opens_nothing_while_its_prerequisite_is_closed(int pool1Cost, int pool2Cost, bool openLook, bool opened, bool pointActive)
    {
        using var f = new ResortFixture(d => { ResortOpen(d); d.metaZonesCurrentCosts = new List<int> { 0, pool1Cost, pool2Cost }; });
        var pool2 = Item(2);
        Assert.Equal(openLook, pool2._opened.activeSelf);
        Assert.Equal(!openLook, pool2._closed.activeSelf);
        Assert.Equal(!openLook, pool2.GetComponent<Collider>()!.enabled); // an open look is never offered
        Assert.Equal(opened, pool2.IsOpened);
        Assert.Equal(pointActive, Point(1).gameObject.activeSelf);
    }
}

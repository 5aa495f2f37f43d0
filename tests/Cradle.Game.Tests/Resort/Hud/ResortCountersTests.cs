using _CLIENT.Scripts.MetaScene;
using static Cradle.Game.Tests.Resort.ResortFixture;

namespace Cradle.Game.Tests.Resort;

/// <summary>The resort HUD's coin and crystal counters.</summary>
public class ResortCountersTests
{
    [Theory]
    // counter, amount saved, amount gained in the resort
    [InlineData("coins", 1500, 500)]
    [InlineData("coins", 0, 40)]
    [InlineData("crystals", 40, 20)]
    public void The_counters_show_the_saved_amounts_at_once_and_count_only_later_changes(string counter, int saved, int gained)
    {
        using var f = new ResortFixture(d =>
        {
            ResortOpen(d);
            if (counter == "coins") d.coinsCount = saved; else d.crystalsCount = saved;
        });
        var hud = One<MetaUIManager>();
        var text = (counter == "coins" ? hud._coinsCounter : hud._crystalsCounter)._text;
        Assert.Equal(((float)saved).GetShortNumber(), text.text); // on the first frame, no count up from 0

        if (counter == "coins") Data.AddCoins(gained); else Data.AddCrystals(gained);
        f.Play(0.1f);
        Assert.NotEqual(((float)saved).GetShortNumber(), text.text);
        Assert.NotEqual(((float)(saved + gained)).GetShortNumber(), text.text); // on its way
        f.Play(0.3f);
        Assert.Equal(((float)(saved + gained)).GetShortNumber(), text.text);
    }
}

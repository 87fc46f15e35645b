using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Tests.Progression;

/// <summary>The bonus summary's ten lines, on a bare record with the scene's start values.</summary>
public class BonusSummaryTests
{
    private static GameManager Record(Action<GameManager> set)
    {
        _ = new MageLegions.Engine.Core.World();
        var gm = new MageLegions.Engine.Core.GameObject("Record").AddComponent<GameManager>();
        MainSceneValues.Apply(gm);
        set(gm);
        return gm;
    }

    /// <summary>
    /// Splits on the platform's newline, so the line indexes in the tests hold only if the summary
    /// is joined with the same one.
    /// </summary>
    private static string[] Lines(string summary) => summary.Split(Environment.NewLine);

    [Fact]
    public void Without_bonuses_every_line_shows_zero()
    {
        var lines = Lines(MageUpgrades.EnglishBonus(Record(_ => { })));
        Assert.Equal(10, lines.Length);
        Assert.Equal("Health upgrade: +0%", lines[0]);
        Assert.Equal("Melee lifesteal: 0%", lines[2]);
        Assert.Equal("Spells reduced cooldown: 0%", lines[7]);
        Assert.Equal("Round victory gold: +0%", lines[9]);
    }

    [Theory]
    [InlineData(0, "Health upgrade: +10%", "生命值: +10%")]
    [InlineData(5, "Projectile speed: +100%", "投射物速度: +100%")]
    [InlineData(7, "Spells reduced cooldown: 8%", "法术冷却降低: 8%")]
    [InlineData(1, "Melee damage: +35%", "近战伤害: + 35%")]
    public void The_bonuses_in_force_show_as_rounded_percentages(int line, string english, string chinese)
    {
        var gm = Record(g =>
        {
            g.healthUpgrade = 1.1f;
            g.projectilesBoughtBonus = 1;
            // Four factors of 0.98 multiply to about 0.922, a reduction of 7.8%, which rounds to
            // the 8% expected in both languages.
            g.spellCooldownUpgrade = 0.98f * 0.98f * 0.98f * 0.98f;
            g.meleeDamageUpgrade = 1.35f;
        });
        Assert.Equal(english, Lines(MageUpgrades.EnglishBonus(gm))[line]);
        Assert.Equal(chinese, Lines(MageUpgrades.ChineseBonus(gm))[line]);
    }
}

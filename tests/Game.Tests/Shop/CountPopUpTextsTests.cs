/*
 * Checks the Chinese texts of the pop-ups that ask how many units of a type to field. One test
 * calls SetChinese directly and compares literal strings; the other starts a scene whose stored
 * language is already Chinese.
 */
using MageLegions.Game.Content.Units;
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

public class CountPopUpTextsTests
{
    [Fact]
    public void Chinese_is_written_into_every_pop_up_and_twice_gives_the_same_texts()
    {
        var f = new ShopFixture();
        var t = f.Gm.settings!.chooseNumberTranslations!;
        t.SetChinese();
        // The texts are copied into tuples before the second call, so the comparison catches a
        // translation that appends to or otherwise depends on the text already there.
        var once = t.popUps.Select(p => (p.howMany!.text, p.min!.text, p.max!.text, p.moveSpeed!.text, p.back!.text, p.ifLockUnit!.text)).ToList();
        t.SetChinese();
        Assert.Equal(once, t.popUps.Select(p => (p.howMany!.text, p.min!.text, p.max!.text, p.moveSpeed!.text, p.back!.text, p.ifLockUnit!.text)));

        Assert.Equal("选择使用多少骑士", t.For(PlayerUnitType.Knight).howMany!.text);
        Assert.Equal("选择使用多少矮人构装", t.For(PlayerUnitType.DwarvenConstruct).howMany!.text);
        Assert.All(t.popUps, p => Assert.Equal(("最小值", "最大值", "移动速度", "返回"), (p.min!.text, p.max!.text, p.moveSpeed!.text, p.back!.text)));
        Assert.Equal("如果你锁定这个单位，它将不会受到“自动使用更高级别的单位”设置的影响", t.For(PlayerUnitType.Apprentice).ifLockUnit!.text);
        // The comparison is exact: the Apprentice sentence just above has no closing full stop, so
        // it does not count towards the 24.
        Assert.Equal(24, t.popUps.Count(p => p.ifLockUnit!.text == "如果你锁定这个单位，它将不会受到“自动使用更高级别的单位”设置的影响。"));
        // Both name lists are sorted before comparison, so row order is free, but a type missing,
        // doubled or extra on either side fails.
        Assert.Equal(ShopRoster.Types.Select(x => x.Owned).Order(), ChooseNumberTranslations.Rows.Select(r => PlayerUnitTable.Of(r.Type).Owned).Order());
    }

    [Fact]
    public void A_scene_started_in_chinese_shows_the_chinese_pop_ups()
    {
        // The preference is written through the fixture's constructor argument, so it is in place
        // when the scene starts; 1 selects Chinese.
        var f = new ShopFixture(p => p.SetInt("Language", 1));
        Assert.True(f.Gm.chinese);
        Assert.False(f.Gm.english);
        Assert.Equal("选择使用多少步兵", f.Gm.settings!.chooseNumberTranslations!.For(PlayerUnitType.Footman).howMany!.text);
    }
}

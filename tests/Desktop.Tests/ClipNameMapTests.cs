/*
 * Checks how a clip's name is turned into the name of a synthesized sound: by whole keywords, with
 * a neutral blip when none fits.
 */
using MageLegions.Desktop.Host;

namespace MageLegions.Desktop.Tests;

public class ClipNameMapTests
{
    /// <summary>
    /// A trailing digit picks the variant, as in "SpellCast2" to magic2, and no digit gives variant
    /// 1. The 9 in "HeartDeath9" also ends at death1. Names that are already synth names map to
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData("SwordHit", "blade1")]
    [InlineData("bladeSwing3", "blade3")]
    [InlineData("ArrowShot", "arrow1")]
    [InlineData("bow_release", "arrow1")]
    [InlineData("MagicMissile", "magic1")]
    [InlineData("SpellCast2", "magic2")]
    [InlineData("BigExplosion", "explosion1")]
    [InlineData("HealSound", "heal1")]
    [InlineData("GoldCoins", "coin1")]
    [InlineData("ErrorBeep", "error1")]
    [InlineData("ButtonClick", "button1")]
    [InlineData("UnitDeath2", "death2")]
    [InlineData("DyingScream", "death1")]
    [InlineData("UnitDie", "death1")]
    [InlineData("MenuMusic", "menu")]
    [InlineData("BattleMusic", "battle")]
    [InlineData("DefeatMusic", "defeat")]
    [InlineData("VictoryFanfare", "victory")]
    [InlineData("RoundWin", "victory")]
    [InlineData("blade2", "blade2")]
    [InlineData("battle", "battle")]
    [InlineData("HeartDeath9", "death1")]
    public void MapsClipNamesByKeyword(string clip, string synth) => Assert.Equal(synth, ClipNameMap.SynthNameFor(clip));

    /// <summary>
    /// These hide "die", "win" and "bow" inside longer words, which a plain substring search would
    /// match.
    /// </summary>
    [Theory]
    [InlineData("SoldierAttack")]
    [InlineData("WindGust")]
    [InlineData("ElbowBump")]
    [InlineData("")]
    [InlineData("   ")]
    public void KeywordsInsideOtherWordsGiveTheNeutralBlip(string clip) => Assert.Equal(ClipNameMap.Blip, ClipNameMap.SynthNameFor(clip));
}

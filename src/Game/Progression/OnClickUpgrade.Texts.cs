
/*
 * Writes a spell card's badges and texts from the level its spell has on the run record.
 * RandomNumbers calls FindCorrectSpell for a card with the spell flag; the record's language then
 * picks WriteEnglish or WriteChinese, and SpellCards.First picks the spell. Both writers turn the
 * level into an index with LevelShown, show one badge while hiding the other, and take the
 * description from SpellCardTexts. Nothing here watches the level, so the texts stay as written
 * until the next call.
 */
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Progression;

/// <summary>Spell card texts, rewritten at every deal so that the card always describes the level it leads to.</summary>
public partial class OnClickUpgrade
{
    /// <summary>The "new spell" label in Chinese.</summary>
    public const string ChineseNewSpell = "新法术";

    public void FindCorrectSpell()
    {
        // With no run record the comparison with true fails, so the English path runs and
        // WriteEnglish returns before it touches the card.
        if (Gm?.chinese == true) SetTextSpellsChinese();
        else SetTextSpellsEnglish();
    }

    public void SetTextSpellsEnglish()
    {
        // TypeChosen looks the spell up with ChoiceOrder, not TextOrder, so both orders must lead
        // to the same spell for the text to match what the card gives. Without a match the card
        // keeps its old texts.
        var s = SpellCards.First(this, SpellCards.TextOrder);
        if (s != null) WriteEnglish(s);
    }

    public void SetTextSpellsChinese()
    {
        var s = SpellCards.First(this, SpellCards.TextOrder);
        if (s != null) WriteChinese(s);
    }

    /// <summary>
    /// These name the spell directly and check neither the card's flags nor the record's language.
    /// </summary>
    public void SetTextRainOfDeath() => WriteEnglish(SpellCards.RainOfDeath);
    public void SetTextBless() => WriteEnglish(SpellCards.Bless);
    public void SetTextToxicBlast() => WriteEnglish(SpellCards.ToxicBlast);
    public void SetTextFireTornado() => WriteEnglish(SpellCards.FireTornado);
    public void SetTextChainLightning() => WriteEnglish(SpellCards.ChainLightning);
    public void SetTextImpendingDoom() => WriteEnglish(SpellCards.ImpendingDoom);
    public void SetTextSummonMelee() => WriteEnglish(SpellCards.SummonMelee);
    public void SetTextSummonRanged() => WriteEnglish(SpellCards.SummonRanged);
    public void SetTextChainHeal() => WriteEnglish(SpellCards.HealingWave);
    public void SetTextFrostShock() => WriteEnglish(SpellCards.FrostShock);
    public void SetTextTeleport() => WriteEnglish(SpellCards.Teleport);

    public void SetTextRainOfDeathChinese() => WriteChinese(SpellCards.RainOfDeath);
    public void SetTextBlessChinese() => WriteChinese(SpellCards.Bless);
    public void SetTextToxicBlastChinese() => WriteChinese(SpellCards.ToxicBlast);
    public void SetTextFireTornadoChinese() => WriteChinese(SpellCards.FireTornado);
    public void SetTextChainLightningChinese() => WriteChinese(SpellCards.ChainLightning);
    public void SetTextImpendingDoomChinese() => WriteChinese(SpellCards.ImpendingDoom);
    public void SetTextSummonMeleeChinese() => WriteChinese(SpellCards.SummonMelee);
    public void SetTextSummonRangedChinese() => WriteChinese(SpellCards.SummonRanged);
    public void SetTextChainHealChinese() => WriteChinese(SpellCards.HealingWave);
    public void SetTextFrostShockChinese() => WriteChinese(SpellCards.FrostShock);
    public void SetTextTeleportChinese() => WriteChinese(SpellCards.Teleport);

    /// <summary>
    /// English: a new spell shows its badge (and, unlike the scene's description of some cards, always the
    /// numbers the spell starts with); a learned one its level badge, level label and description.
    /// </summary>
    private void WriteEnglish(SpellCard s)
    {
        var g = Gm;
        if (g == null) return;
        int level = LevelShown(s, g);
        if (level < 0) return;
        // The card's own cooldown reference wins over the record's. A null text leaves the old
        // description standing, though the badges below still change.
        var text = SpellCardTexts.English(s.Spell, level, g, abilityCD ?? g.abilitiesCD);
        if (level == 0)
        {
            newSpell?.SetActive(true);
            levelOfSpell?.SetActive(false);
        }
        else
        {
            newSpell?.SetActive(false);
            levelOfSpell?.SetActive(true);
            if (levelOfSpellText != null) levelOfSpellText.text = SpellCardTexts.EnglishLevelLabel(level);
        }
        if (spellDescription != null && text != null) spellDescription.text = text;
    }

    /// <summary>
    /// Unlike the English writer, this one also sets the font style, the "new spell" label and, at
    /// some levels, the title. The first two come before the level check, so they are written even
    /// when LevelShown returns -1 and the rest is skipped.
    /// </summary>
    private void WriteChinese(SpellCard s)
    {
        var g = Gm;
        if (g == null) return;
        if (spellDescription != null) spellDescription.fontStyle = FontStyle.Normal;
        if (newSpellText != null) newSpellText.text = ChineseNewSpell;
        int level = LevelShown(s, g);
        if (level < 0) return;
        if (level == 0)
        {
            newSpell?.SetActive(true);
            levelOfSpell?.SetActive(false);
            if (spellTitleName != null) spellTitleName.text = s.ChineseTitle;
            // For this spell the label also goes into the level text; other spells leave that text
            // alone at level 0.
            if (s.Spell == AbilitiesCooldown.SpellTypes.DeathFromAbove && levelOfSpellText != null) levelOfSpellText.text = ChineseNewSpell;
        }
        else
        {
            // At level 1 the title is written just for cards that ask for it; at levels 2 and 3 it
            // keeps whatever it held.
            if (level == 1 && s.ChineseTitleAtLevelOne && spellTitleName != null) spellTitleName.text = s.ChineseTitle;
            newSpell?.SetActive(false);
            levelOfSpell?.SetActive(true);
            if (levelOfSpellText != null) levelOfSpellText.text = SpellCardTexts.ChineseLevelLabel(s.Spell, level);
        }
        var text = SpellCardTexts.Chinese(s.Spell, level, g, abilityCD ?? g.abilitiesCD);
        if (spellDescription != null && text != null) spellDescription.text = text;
    }

    /// <summary>The spell's level as a card text index 0 to 3; -1 from level 4 on (the card writes nothing).</summary>
    private static int LevelShown(SpellCard s, GameManager g)
    {
        // Levels are stored as floats and must match exactly: 2 gives index 2, while 2.5 or 4
        // gives -1.
        float level = s.Level(g);
        return level is 0f or 1f or 2f or 3f ? (int)level : -1;
    }
}
